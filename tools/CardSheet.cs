/*
 * Draws the deck on a single 1580 by 870 image, 13 cards to a row, and saves it as a PNG. The app
 * is entered for the whole method, as the card pictures are fetched and rasterised within it.
 */
using Brisquel.RaRudozaded;
using Corvanthe.Driver;
using SkiaSharp;

namespace Corvanthe.Tools;

/// <summary>The 52 faces and the back laid out on the felt, to check every card at a glance.</summary>
internal static class CardSheet
{
    public static string Write(string folder)
    {
        using var t = new TestApp(seed: 1);
        using var _ = t.App.Enter();
        const int columns = 13, cell = 120, height = 170;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell + 20, 5 * height + 20));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x07, 0x3D, 0x27));
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        var database = PlayingCardDatabase.Shared;
        // Index 52 is the back, alone on a fifth row. Index 15 falls in column 2, row 1, at x =
        // 255, y = 185.
        for (var i = 0; i <= 52; i++)
        {
            var picture = i < 52 ? database.GetCardSprite((PlayingCard)i) : database.Back;
            // A missing picture leaves its cell empty and the other cards keep their places, so
            // the gap shows which card it is.
            if (picture is null)
                continue;
            var x = 10 + i % columns * cell + 5;
            var y = 10 + i / columns * height + 5;
            var w = cell - 10;
            var h = w * picture.Size.Height / picture.Size.Width;
            canvas.DrawImage(picture.Raster((int)w, (int)h), SKRect.Create(x, y, w, h), sampling, paint);
        }
        var path = Path.Combine(folder, "cards-sheet.png");
        using var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }
}
