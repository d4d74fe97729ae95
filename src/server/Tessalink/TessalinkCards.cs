using Corvanthe.Server.Content;

namespace Corvanthe.Server.Tessalink;

/// <summary>A loyalty card that the casino group issued, with the euros on it.</summary>
public sealed record TessalinkCard(string Number, int Euros);

/// <summary>The cards of tessalink.json: the only numbers that can be linked to an account.</summary>
public sealed class TessalinkCards
{
    public const string File = "tessalink.json";

    private readonly Dictionary<string, TessalinkCard> m_byNumber;

    private TessalinkCards(Dictionary<string, TessalinkCard> byNumber) => m_byNumber = byNumber;

    public IReadOnlyCollection<TessalinkCard> All => m_byNumber.Values;

    public TessalinkCard? Find(string number) => m_byNumber.GetValueOrDefault(number);

    /// <summary>A number as printed, blanks removed; null when it cannot be a card number.</summary>
    public static string? Normalise(string? text)
    {
        var number = string.Concat((text ?? "").Where(c => c != ' '));
        return number.Length is >= 8 and <= 19 && number.All(char.IsAsciiDigit) ? number : null;
    }

    public static TessalinkCards Load(ContentSource source)
    {
        var cards = new Dictionary<string, TessalinkCard>(StringComparer.Ordinal);
        foreach (var node in source.ReadJson(File)["cards"].Items(minCount: 1))
        {
            var number = node["number"];
            var normalised = Normalise(number.Text()) ?? throw number.Error("a card number has 8 to 19 digits");
            if (!cards.TryAdd(normalised, new TessalinkCard(normalised, node["euros"].Int(0, 100_000))))
                throw number.Error("this card is listed twice");
        }
        return new TessalinkCards(cards);
    }
}
