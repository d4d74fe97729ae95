/*
 * Keeps a list of particles that a win throws upward and lets them fall, fade and vanish. Burst
 * adds them, Step moves and drops them, and Draw only paints the current state, so nothing moves
 * unless Step is called with the elapsed time. Positions are fractions of the box, which Step and
 * Draw turn to and from lengths with the box's size.
 */
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>Coins and sparks thrown up by a win, in proportion to its size.</summary>
public sealed class CoinBurstGraphic : Graphic
{
    private sealed class Particle
    {
        /// <summary>
        /// X and Y are fractions of the box, while Vx and Vy are lengths per second, so Step needs
        /// the box's size to combine them.
        /// </summary>
        public float X, Y, Vx, Vy, Spin, Angle, Life, Size;
        public bool Spark;
    }

    private readonly List<Particle> particles = [];
    private readonly SKPaint paint = new() { IsAntialias = true };
    private Lantern.Rendering.Picture? coin;

    public CoinBurstGraphic() => RaycastTarget = false;

    public int Count => particles.Count;

    /// <summary>Throws <paramref name="count"/> coins from a point of the box (0..1 each way, y down).</summary>
    public void Burst(int count, float x = 0.5f, float y = 0.55f)
    {
        var random = Lantern.App.Current.Random;
        for (var i = 0; i < count; i++)
        {
            // Straight up is -PI/2 because y grows downward; the spread is 1.1 radians to either
            // side.
            var angle = -MathF.PI / 2 + (float)(random.NextDouble() - 0.5) * 2.2f;
            var speed = 700 + (float)random.NextDouble() * 900;
            particles.Add(new Particle
            {
                X = x,
                Y = y,
                Vx = MathF.Cos(angle) * speed,
                Vy = MathF.Sin(angle) * speed,
                Spin = (float)(random.NextDouble() - 0.5) * 12,
                Life = 2.2f + (float)random.NextDouble(),
                Size = 38 + (float)random.NextDouble() * 30,
                Spark = i % 3 == 0,
            });
        }
    }

    public void Clear() => particles.Clear();

    public void Step(float dt, float width, float height)
    {
        // Runs backward so that RemoveAt shifts only particles already stepped.
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Vy += 1500 * dt;
            // Width and height are divisors here and must not be zero.
            p.X += p.Vx * dt / width;
            p.Y += p.Vy * dt / height;
            p.Angle += p.Spin * dt;
            p.Life -= dt;
            if (p.Life <= 0 || p.Y > 1.2f) particles.RemoveAt(i);
        }
    }

    public override void Draw(DrawContext ctx)
    {
        if (particles.Count == 0) return;
        coin ??= UI.Kit.Art("currency/coin");
        var image = coin?.Raster((int)(64 * ctx.PixelScale), (int)(64 * ctx.PixelScale));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        foreach (var p in particles)
        {
            var x = p.X * ctx.Width;
            var y = p.Y * ctx.Height;
            // Life is in seconds, so a particle stays opaque until its last second and then fades:
            // 0.4 left gives 40% opacity.
            var alpha = Math.Clamp(p.Life, 0, 1) * ctx.Alpha;
            if (p.Spark)
            {
                paint.Color = new SKColor(0xFF, 0xF3, 0xC4).WithAlpha((byte)(255 * alpha));
                ctx.Canvas.DrawCircle(x, y, p.Size * 0.12f, paint);
                continue;
            }
            if (image is null) continue;
            ctx.Canvas.Save();
            ctx.Canvas.Translate(x, y);
            // A coin turning over: its width follows the spin.
            ctx.Canvas.Scale(MathF.Max(0.15f, MathF.Abs(MathF.Cos(p.Angle))), 1);
            paint.Color = SKColors.White.WithAlpha((byte)(255 * alpha));
            ctx.Canvas.DrawImage(image, SKRect.Create(-p.Size / 2, -p.Size / 2, p.Size, p.Size), sampling, paint);
            ctx.Canvas.Restore();
        }
    }
}
