/*
 * Reads saved pictures back from disk and draws them as thumbnails in rows, left to right in the
 * order of the list, each with its file name beneath.
 */
using SkiaSharp;

namespace Corvanthe.Tools;

/// <summary>Lays pictures out in a grid with their names, to see many screens at a glance.</summary>
internal static class ContactSheet
{
    public static void Write(IReadOnlyList<string> pictures, string path, int columns = 4, int cellWidth = 480)
    {
        // With no pictures there would be no rows and so no surface to create; no file is written.
        if (pictures.Count == 0)
            return;
        // Room for a 16:9 picture and 36 pixels for its name: 480 wide gives 270 + 36 = 306.
        var cellHeight = cellWidth * 9 / 16 + 36;
        // Rounds up, so a last row that is only partly filled counts: 9 pictures in 4 columns give
        // 12 / 4 = 3.
        var rows = (pictures.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cellWidth, rows * cellHeight));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(24, 16, 36));
        using var font = new SKFont(Lantern.Rendering.Fonts.Get(Lantern.Rendering.FontWeight.Bold), 20);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var i = 0; i < pictures.Count; i++)
        {
            using var image = SKImage.FromEncodedData(pictures[i]);
            // A file that cannot be decoded leaves its cell blank, without moving those after it.
            if (image is null)
                continue;
            var x = i % columns * cellWidth;
            var y = i / columns * cellHeight;
            var dest = SKRect.Create(x + 4, y + 4, cellWidth - 8, (cellWidth - 8) * image.Height / (float)image.Width);
            canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            canvas.DrawText(Path.GetFileNameWithoutExtension(pictures[i]), x + 8, y + cellHeight - 10, font, paint);
        }
        using var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }
}
