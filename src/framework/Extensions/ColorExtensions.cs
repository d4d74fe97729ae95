/*
 * Writes colours as upper-case hex text, two digits per channel and no leading sign, with alpha
 * last where it is included.
 */
using System.Globalization;
using SkiaSharp;

namespace Morrowgate;

public static class ColorExtensions
{
    public static string ToHexStringRGB(this SKColor c) =>
        string.Format(CultureInfo.InvariantCulture, "{0:X2}{1:X2}{2:X2}", c.Red, c.Green, c.Blue);

    public static string ToHexStringRGBA(this SKColor c) =>
        string.Format(CultureInfo.InvariantCulture, "{0:X2}{1:X2}{2:X2}{3:X2}", c.Red, c.Green, c.Blue, c.Alpha);

    /// <summary>From four channels of 0 to 1, each times 255 cut toward zero.</summary>
    public static string ToHexStringRGB(float r, float g, float b) =>
        string.Format(CultureInfo.InvariantCulture, "{0:X2}{1:X2}{2:X2}", FloatToHexInt(r), FloatToHexInt(g), FloatToHexInt(b));

    public static string ToHexStringRGBA(float r, float g, float b, float a) =>
        string.Format(CultureInfo.InvariantCulture, "{0:X2}{1:X2}{2:X2}{3:X2}", FloatToHexInt(r), FloatToHexInt(g), FloatToHexInt(b), FloatToHexInt(a));

    /// <summary>
    /// Cuts rather than rounds: 0.5 gives 127, written 7F. There is no clamping, so callers keep f
    /// within 0 to 1; 2 would give 510, which prints as three digits, 1FE.
    /// </summary>
    public static int FloatToHexInt(float f) => (int)(f * 255);
}
