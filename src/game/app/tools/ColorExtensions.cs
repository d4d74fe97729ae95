/*
 * Replaces a colour's alpha from a fraction: 0.5 becomes 128, 2 clamps to 255.
 */
using SkiaSharp;

namespace Brisquel.RaRudozaded.Tools;

public static class ColorExtensions
{
    public static SKColor WithAlpha(SKColor color, float alpha) => color.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255));
}
