using Lantern.Rendering;
using SkiaSharp;
using Xunit;

namespace Corvanthe.Tests.Lobby;

/// <summary>A lobby left open: only what moves is drawn again, and the window still shows what a whole frame would.</summary>
public sealed class IdleLobbyTests
{
    [Fact]
    public void A_lobby_left_open_redraws_only_what_moves_and_shows_the_same_picture()
    {
        using var game = Lobby.Enter();
        game.SettleInLobby();
        game.Run(2);
        var damage = new FrameDamage();
        var info = new SKImageInfo(game.App.Screen.PixelWidth, game.App.Screen.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var kept = SKSurface.Create(info);
        var window = (long)info.Width * info.Height;
        long redrawn = 0;
        var frames = 0;
        using var start = game.Render();
        for (var i = 0; i < 90; i++)
        {
            game.Frame();
            var rects = damage.Collect(game.App);
            if (i == 0)
            {
                Assert.True(damage.Whole, "the first frame is drawn whole");
                kept.Canvas.Clear(SKColors.Black);
                Renderer.Draw(game.App, kept.Canvas);
                continue;
            }
            Assert.False(damage.Whole, $"frame {i}: the whole lobby was drawn again though little of it moves");
            Renderer.Draw(game.App, kept.Canvas, rects);
            redrawn += rects.Sum(r => (long)r.Width * r.Height);
            frames++;
        }
        var share = redrawn / (double)(window * frames);
        Assert.True(share < 0.2, $"{share:P0} of the window was drawn again each frame");
        using var shown = kept.Snapshot();
        using var whole = game.Render();
        Assert.True(Differs(start, whole) > 100, "nothing moved in the lobby in three seconds: its animations stopped");
        // Sprites that pulse in size and share a picture may be drawn from a raster of a neighbouring size, which
        // depends on the order they are drawn in: the edges of the bonus panel's four chips differ a little.
        var off = Differs(shown, whole, tolerance: 3);
        Assert.True(off < window / 1000, $"{off} pixels of the kept picture differ from the whole frame");
        game.AssertNoErrors();
    }

    [Fact]
    public void A_lobby_where_nothing_changes_draws_nothing_and_a_change_is_drawn()
    {
        using var game = Lobby.Enter();
        game.SettleInLobby();
        var damage = new FrameDamage();
        damage.Collect(game.App);
        Assert.True(damage.Whole);
        // Frames without a step: the tree is the same, so nothing is to be drawn.
        Assert.Empty(damage.Collect(game.App));
        var label = game.In(() => game.App.Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<Lantern.UI.Label>()).First(l => l.Text.Length > 0 && l.Node.ActiveInHierarchy));
        game.In(() => label.Text += "!");
        var rects = damage.Collect(game.App);
        Assert.NotEmpty(rects);
        Assert.False(damage.Whole, "a label's change spoilt the whole window");
        damage.Invalidate();
        Assert.True(damage.Collect(game.App) is [var all] && all == SKRectI.Create(0, 0, game.App.Screen.PixelWidth, game.App.Screen.PixelHeight));

        // A graphic that draws of its own accord is drawn with the whole window, and so is the frame after it faded,
        // though it is the last thing drawn.
        var clock = game.In(() => Renderer.SortedRoots(game.App)[^1].AddChild("Clock").Add(new Ticking()));
        var fade = game.In(() => clock.Node.Add(new Lantern.UI.CanvasGroup()));
        damage.Collect(game.App);
        Assert.True(damage.Whole);
        Assert.True(damage.Collect(game.App) is [_] && damage.Whole);
        game.In(() => fade.Alpha = 0);
        damage.Collect(game.App);
        Assert.True(damage.Whole, "the place where the clock drew was left as it was");
        Assert.Empty(damage.Collect(game.App));
    }

    private sealed class Ticking : Lantern.UI.Graphic
    {
        public override void Draw(Lantern.UI.DrawContext ctx) =>
            ctx.Canvas.DrawRect(ctx.Bounds, ctx.Paint(new SKColor((byte)App.Time.FrameCount, 0, 0)));
    }

    private static int Differs(SKImage a, SKImage b, int tolerance = 0)
    {
        using var pa = SKBitmap.FromImage(a);
        using var pb = SKBitmap.FromImage(b);
        var count = 0;
        for (var y = 0; y < pa.Height; y++)
        {
            for (var x = 0; x < pa.Width; x++)
            {
                var ca = pa.GetPixel(x, y);
                var cb = pb.GetPixel(x, y);
                if (Math.Abs(ca.Red - cb.Red) > tolerance || Math.Abs(ca.Green - cb.Green) > tolerance || Math.Abs(ca.Blue - cb.Blue) > tolerance)
                    count++;
            }
        }
        return count;
    }
}
