using System.Text.Json.Serialization;
using Brisquel.RaRudozaded.API;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// A table's configuration as the server sends it: smallest chip, limit per bet kind, allowed kinds, tutorial done.
/// A missing list of kinds allows every kind; missing limits take the built-in ones.
/// </summary>
public sealed class RouletteConfig : APIResponseObject
{
    public const string AVAILABLE_BET_TYPE_STRING_PREFIX = "betTypes";

    /// <summary>
    /// Stands in where no table is open (help texts, random bets in tools): a new one each time, so that nothing one
    /// run or screen writes into it reaches another.
    /// </summary>
    public static RouletteConfig BuiltIn => new() { result = true };

    public string? tableIdentifier;
    public int minimumChipValue;
    public int[]? maxBetByType;
    public int[] maxBetByTypeStub = [100, 200, 300, 300, 400, 600, 1800, 1800, 1800, 1200, 1200, 200];
    public string? betTypesAvailable;
    public bool hasDoneTutorial;

    [JsonIgnore] private List<RouletteBetType>? validBetTypes;

    public int GetMaxBetByType(RouletteBetType betType)
    {
        var index = (int)betType;
        if (maxBetByType is { } limits && index >= 0 && index < limits.Length) return limits[index];
        return index >= 0 && index < maxBetByTypeStub.Length ? maxBetByTypeStub[index] : 0;
    }

    /// <summary>The allowed kinds; every kind when the server sent no flags.</summary>
    [JsonIgnore]
    public List<RouletteBetType> ValidBetTypes =>
        validBetTypes ??= string.IsNullOrEmpty(betTypesAvailable)
            ? [.. Enum.GetValues<RouletteBetType>().OrderBy(t => (int)t)]
            : GetAvailableBetTypesFromString(betTypesAvailable);

    public static List<RouletteBetType> GetAvailableBetTypesFromString(string availableBetTypesStringWithPrefix)
    {
        var flags = availableBetTypesStringWithPrefix.Replace(AVAILABLE_BET_TYPE_STRING_PREFIX, "", StringComparison.Ordinal);
        var types = new List<RouletteBetType>();
        foreach (var type in Enum.GetValues<RouletteBetType>().OrderBy(t => (int)t))
            if ((int)type < flags.Length && flags[(int)type] == '1') types.Add(type);
        return types;
    }

    public bool IsBetTypeAllowed(RouletteBetType type) => ValidBetTypes.Contains(type);

    public RouletteBetType GetRandomBetType(Random random) => ValidBetTypes[random.Next(0, ValidBetTypes.Count)];

    /// <summary>Whether a table can be opened with it: the server accepted it and its chips are worth something.</summary>
    [JsonIgnore]
    public bool IsPlayable => result && minimumChipValue > 0;
}
