using Brisquel.RaRudozaded.UI;
using Lantern;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The coin fountains and the confetti of a win: particles that only a payout draws, over everything else.</summary>
public sealed partial class RouletteTableView
{
    private void DrawFountains(SKCanvas c)
    {
        if (UI.Fountains.Count == 0) return;
        coin ??= App.Pictures.Get("art/currency/coin.svg")?.Raster(64, 64);
        using var light = new SKPaint { IsAntialias = true };
        using var coinPaint = new SKPaint();
        foreach (var fountain in UI.Fountains)
        {
            var t = fountain.Age;
            var fade = Math.Clamp((CoinFountain.Lifetime - t) / 1f, 0, 1);
            var origin = new SKPoint(width * 0.62f, height * 1.02f);
            // A glow that swells then fades behind the coins: a baked glow drawn large costs a blit, not a gradient.
            var glowR = height * (fountain.Big ? 0.42f : 0.3f) * Math.Min(1, t / 0.6f);
            // Rings of light, solid fills: on a software canvas far cheaper than a gradient or a scaled glow.
            for (var ring = 0; ring < 2; ring++)
            {
                light.Color = new SKColor(0xFF, 0xD8, 0x6A, (byte)(44 * fade));
                var r = glowR * (1 - ring * 0.35f);
                c.DrawOval(new SKRect(origin.X - r * 1.3f, height * 0.55f - r, origin.X + r * 1.3f, height * 0.55f + r), light);
            }
            var count = fountain.Big ? 90 : 40;
            for (var i = 0; i < count; i++)
            {
                var born = Hash(i, 1) * 1.6f;
                var age = t - born;
                if (age <= 0 || age > 2.6f) continue;
                var vx = (Hash(i, 2) - 0.5f) * width * 0.9f;
                var vy = height * (1.1f + Hash(i, 3) * 0.8f) * (fountain.Big ? 1.15f : 0.9f);
                var x = origin.X + vx * age;
                var y = origin.Y - vy * age + 0.5f * height * 1.6f * age * age;
                var size = height * (0.025f + Hash(i, 4) * 0.02f);
                var flip = MathF.Abs(MathF.Cos(age * (4 + 6 * Hash(i, 5))));
                if (coin is null) continue;
                // A coin turning about its vertical axis: its width follows the cosine of its turn.
                var half = size * Math.Max(0.15f, flip);
                coinPaint.Color = SKColors.White.WithAlpha((byte)(255 * fade));
                c.DrawImage(coin, new SKRect(x - half, y - size, x + half, y + size), new SKSamplingOptions(SKFilterMode.Linear), coinPaint);
            }
        }
    }

    private void DrawConfetti(SKCanvas c)
    {
        if (!UI.ConfettiShown || UI.ConfettiAge > 8) return;
        SKColor[] colours = [Theme.Gold, Theme.Ruby, Theme.Emerald, Theme.Indigo, Theme.Ivory, new SKColor(0xFF, 0x8F, 0xD0)];
        using var paint = new SKPaint { IsAntialias = true };
        var t = UI.ConfettiAge;
        for (var i = 0; i < 160; i++)
        {
            var start = Hash(i, 7) * 1.5f;
            var age = t - start;
            if (age <= 0) continue;
            var x = Hash(i, 8) * width + MathF.Sin(age * (1.5f + Hash(i, 9) * 2) + i) * width * 0.03f;
            var y = -height * 0.05f + age * height * (0.18f + Hash(i, 10) * 0.2f);
            if (y > height * 1.05f) continue;
            var size = height * (0.008f + Hash(i, 11) * 0.008f);
            paint.Color = colours[i % colours.Length].WithAlpha((byte)(255 * Math.Clamp(8 - t, 0, 1)));
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(age * (120 + Hash(i, 12) * 240));
            c.Scale(1, MathF.Abs(MathF.Cos(age * 5 + i)) + 0.2f);
            c.DrawRect(-size, -size * 0.5f, size * 2, size, paint);
            c.Restore();
        }
    }

    /// <summary>A fixed pseudo-random value in [0, 1) for a particle: every run draws the same fountain.</summary>
    private static float Hash(int i, int salt)
    {
        var h = (uint)(i * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return (h ^ (h >> 16)) % 10000 / 10000f;
    }
}
