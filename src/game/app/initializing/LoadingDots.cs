using System.Text;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>A loading text followed by 0 to 3 dots; the missing dots are drawn transparent, so the width never moves.</summary>
public static class LoadingDots
{
    public const float CycleSeconds = 1.5f;

    public static string Text(string label, int dots)
    {
        dots = Math.Clamp(dots, 0, 3);
        // A text that already ends with an ellipsis gets the moving dots in its place.
        label = label.TrimEnd('…', '.', ' ');
        return new StringBuilder(label).Append('.', dots).Append("<color=#00000000>").Append('.', 3 - dots).Append("</color>").ToString();
    }

    /// <summary>The number of dots shown at a point of the linear 0-to-3 tween, rounded to the nearest.</summary>
    public static int At(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);
}
