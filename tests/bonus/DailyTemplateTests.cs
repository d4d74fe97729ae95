/*
 * Checks how a daily-bonus template picture is cut into sprites at fixed places measured from the
 * bottom edge, and that a picture too small for that layout gives none. Template paints a known
 * rectangle, so that a test can tell by colour which area a sprite came from.
 */
using Brisquel.RaRudozaded.Screens;
using Lantern.Rendering;
using SkiaSharp;
using Xunit;

namespace Corvanthe.Tests.Bonus;

public class DailyTemplateTests
{
    private static Picture Template(int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size));
        // The received look's rectangle (800, 1512 from the bottom) painted green, to find it again.
        surface.Canvas.Clear(SKColors.White);
        using var green = new SKPaint { Color = SKColors.Green };
        // Skia measures y from the top, so the bottom offset is turned over: for 2048 the
        // rectangle starts at 2048 - 1512 - 536 = 0, the upper edge.
        surface.Canvas.DrawRect(SKRect.Create(800, size - 1512 - 536, 400, 536), green);
        return Picture.FromImage("template", surface.Snapshot());
    }

    [Fact]
    public void A_full_size_template_is_cut_into_its_five_pictures_measured_from_the_bottom()
    {
        var sprites = DailyBonusTemplateSprites.Cut(Template(2048));
        Assert.Equal(new SKSize(400, 536), sprites.futureDaySprite!.Size);
        Assert.Equal(new SKSize(400, 536), sprites.checkSprite!.Size);
        Assert.Equal(new SKSize(2048, 1512), sprites.backgroundSprite!.Size);
        Assert.Equal(new Insets(80, 170, 80, 100), sprites.currentDaySprite!.Slice);
        Assert.Null(sprites.checkSprite.Slice);
        using var received = SKBitmap.FromImage(sprites.receivedDaySprite!.Raster(400, 536));
        Assert.Equal(SKColors.Green, received.GetPixel(200, 268));
        using var current = SKBitmap.FromImage(sprites.currentDaySprite.Raster(400, 536));
        Assert.Equal(SKColors.White, current.GetPixel(200, 268));
    }

    [Theory]
    [InlineData(2047)]
    [InlineData(512)]
    public void A_template_smaller_than_the_layout_provides_nothing(int size)
    {
        // 2047 is one pixel short of the layout, so it tests the limit itself; a null template
        // gives an empty result too.
        var sprites = DailyBonusTemplateSprites.Cut(Template(size));
        Assert.Null(sprites.futureDaySprite);
        Assert.Null(sprites.backgroundSprite);
        Assert.Null(DailyBonusTemplateSprites.Cut(null).currentDaySprite);
    }
}
