namespace Brisquel.RaRudozaded.Roulette;

/// <summary>What the table says about a bet kind: its French name and its limit at the opened table.</summary>
public static class RouletteBetTypeExtensions
{
    public static string? LocalizedName(this RouletteBetType type) => type switch
    {
        RouletteBetType.StraightUp => "Simple",
        RouletteBetType.SplitH or RouletteBetType.SplitV => "Cheval",
        RouletteBetType.Street => "Transversale",
        RouletteBetType.Trio => "Trio",
        RouletteBetType.Corner => "Carré",
        RouletteBetType.SixLine => "Sixain",
        RouletteBetType.RedOrBlack => "Rouge / Noir",
        RouletteBetType.OddOrEven => "Pair / Impair",
        RouletteBetType.LowOrHigh => "Manque / Passe",
        RouletteBetType.Dozens => "Douzaine",
        RouletteBetType.Column => "Colonne",
        _ => null,
    };

    /// <summary>The opened table's limit for one zone of this kind (the built-in one while no table is open).</summary>
    public static int MaxBetForType(this RouletteBetType type) =>
        (RouletteController.config ?? RouletteConfig.BuiltIn).GetMaxBetByType(type);
}
