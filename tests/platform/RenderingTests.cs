/*
 * Renders one frame of a small scene and reads its pixels back, to show that a stretched image
 * reaches the corner and that the text of a later sibling is drawn over it.
 */
using Corvanthe.Driver;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class RenderingTests
{
    [Fact]
    public void A_stretched_image_fills_the_frame_and_a_label_draws_over_it()
    {
        using var t = new Corvanthe.Driver.TestApp();
        using (t.App.Enter())
        {
            t.App.Scenes.Register("s", scene =>
            {
                var root = scene.AddRoot("Canvas");
                root.AddComponent<Canvas>();
                root.AddChild("Bg").Stretch().Add(new Image { Color = new SKColor(0x12, 0x08, 0x26) });
                root.AddChild("Text").Stretch().Add(new Label { Text = "Bonjour", FontSize = 200, Color = SKColors.White });
            });
            t.App.Scenes.Load("s");
        }
        t.Frame();
        using var image = t.Render();
        using var pixels = SKBitmap.FromImage(image);
        Assert.Equal(new SKColor(0x12, 0x08, 0x26), pixels.GetPixel(5, 5));
        // Takes 340 samples along the row y = 360. The background's red is 0x12, or 18, so a value
        // over 200 can only come from the label.
        var white = 0;
        for (var x = 300; x < 980; x += 2)
            if (pixels.GetPixel(x, 360).Red > 200)
                white++;
        Assert.True(white > 20, "the label drew no white text across the middle");
        t.AssertNoErrors();
    }
}
