using System.Numerics;
using Lantern.Scenes;
using SkiaSharp;

namespace Corvanthe.Driver;

/// <summary>Where things are on the canvas and how a frame looks, for tests that judge what a player sees.</summary>
public static class OnScreen
{
    /// <summary>The node's rectangle on the canvas (y up), as the smallest box around its four corners.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(Node node)
    {
        var r = node.Rect;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in new Vector2[] { new(r.X, r.Y), new(r.X, r.Y + r.Height), new(r.X + r.Width, r.Y), new(r.X + r.Width, r.Y + r.Height) })
        {
            var p = node.LocalToRoot(c);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>The frame's mean brightness, 0 to 255, over a grid of samples.</summary>
    public static double Brightness(TestApp app)
    {
        using var image = app.Render();
        using var bitmap = SKBitmap.FromImage(image);
        double sum = 0;
        var n = 0;
        for (var y = 8; y < bitmap.Height; y += 24)
            for (var x = 8; x < bitmap.Width; x += 24)
            {
                var c = bitmap.GetPixel(x, y);
                sum += 0.3 * c.Red + 0.59 * c.Green + 0.11 * c.Blue;
                n++;
            }
        return sum / Math.Max(1, n);
    }
}
