/*
 * Turns a drawn number into what its panel shows: pocket colour, digits and the pair of even
 * chances it wins. ShowDrawnNumber fills everything and then shows the panel; Hide keeps the
 * values.
 */
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The colour of a pocket.</summary>
public enum PocketColour
{
    Green,
    Red,
    Black,
}

/// <summary>The panel that names the drawn number, on its colour, with its two even chances ("Impair et Manque").</summary>
public sealed class RouletteDrawnNumberUI : Component
{
    public bool Shown { get; private set; }

    public int Number { get; private set; }

    public PocketColour Background { get; private set; }

    public string numberText { get; private set; } = "";

    public string detailText { get; private set; } = "";

    public static PocketColour ColourOf(int number) =>
        number == 0 ? PocketColour.Green : RouletteHelpers.RedNumbers.Contains(number) ? PocketColour.Red : PocketColour.Black;

    /// <summary>
    /// Zero is handled first because it wins no even chance, yet it would pass the tests below as
    /// "Pair" and "Manque". For 7, the remainder 1 gives "Impair".
    /// </summary>
    public static string DetailOf(int number) =>
        number == 0 ? "" : $"{(number % 2 == 1 ? "Impair" : "Pair")} et {(number <= RouletteHelpers.LAST_LOW_NUMBER ? "Manque" : "Passe")}";

    public void ShowDrawnNumber(int number)
    {
        Number = number;
        Background = ColourOf(number);
        numberText = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        detailText = DetailOf(number);
        Shown = true;
    }

    public void Hide() => Shown = false;
}
