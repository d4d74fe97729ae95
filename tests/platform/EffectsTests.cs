/*
 * Checks image effects and layer caching by reading back pixels from Skia surfaces. The first test
 * runs `Effects` on a half-red picture. The second draws a whole app through `Renderer` and uses
 * `Counting`, a graphic that counts its own draws, to tell a replayed cache from a fresh drawing.
 */
using System.Numerics;
using Lantern.Rendering;
using Lantern.UI;
using SkiaSharp;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class EffectsTests
{
    /// <summary>
    /// Fills its bounds with red, so one pixel proves it is visible while `Draws` tells how often
    /// it was really drawn.
    /// </summary>
    private sealed class Counting : Graphic
    {
        public int Draws { get; private set; }

        public override void Draw(DrawContext ctx)
        {
            Draws++;
            using var p = new SKPaint { Color = SKColors.Red };
            ctx.Canvas.DrawRect(ctx.Bounds, p);
        }
    }

    [Fact]
    public void A_blur_spreads_an_edge_and_a_grey_copy_loses_its_colour()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        surface.Canvas.Clear(SKColors.Black);
        using (var p = new SKPaint { Color = SKColors.Red })
            surface.Canvas.DrawRect(0, 0, 32, 64, p);
        using var sharp = surface.Snapshot();
        using var soft = Effects.Blur(sharp, 4);
        using var softPixels = soft.PeekPixels();
        // Red ends at x = 32. Two pixels beyond, the blur must give a middling red, neither black
        // nor full; at x = 4, 28 pixels inside, the colour must stay almost pure.
        var justOutside = softPixels.GetPixelColor(34, 32);
        Assert.InRange(justOutside.Red, 30, 220);
        Assert.True(softPixels.GetPixelColor(4, 32).Red > 240);
        using var grey = Effects.Grey(sharp);
        using var greyPixels = grey.PeekPixels();
        var g = greyPixels.GetPixelColor(8, 8);
        Assert.Equal(g.Red, g.Green);
        Assert.Equal(g.Green, g.Blue);
    }

    [Fact]
    public void A_cached_layer_draws_its_children_once_until_invalidated()
    {
        using var t = new TestApp();
        // The canvas is 1920 by 1080 units, so this screen is a quarter of its scale and the
        // panel's centre (960, 540) falls on pixel (240, 135).
        t.App.Screen.Resize(480, 270);
        var panel = TestApp.Box(t.Canvas(), "panel", 960, 540, 400, 400);
        var layer = panel.AddComponent<CachedLayer>();
        var child = panel.AddChild("child").Stretch().AddComponent<Counting>();
        using var surface = SKSurface.Create(new SKImageInfo(480, 270));
        for (var i = 0; i < 3; i++)
            Renderer.Draw(t.App, surface.Canvas);
        Assert.Equal(1, child.Draws);
        // Read after the third frame, when the child was not drawn again, so the red must come
        // from the cached picture.
        using (var image = surface.Snapshot())
        using (var pixels = image.PeekPixels())
            Assert.Equal(SKColors.Red, pixels.GetPixelColor(240, 135));
        layer.Invalidate();
        Renderer.Draw(t.App, surface.Canvas);
        Assert.Equal(2, child.Draws);

        var snapshot = Effects.BlurredSnapshot(t.App, veil: new SKColor(0, 0, 0, 100));
        // A quarter of the screen each way, rounded down: 480 / 4 = 120 and 270 / 4 = 67.5, giving
        // 67.
        Assert.Equal(new SKSize(120, 67), snapshot.Size);
    }
}
