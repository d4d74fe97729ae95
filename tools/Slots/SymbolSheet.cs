/*
 * Draws one PNG sheet per symbol size, with a row for each classic machine and a column for each
 * symbol, and prints the path of each file written. A test app is started and entered before looks
 * and art are read, and stays entered until the last sheet is saved. An existing sheet of the same
 * name is overwritten.
 */
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Driver;
using Brisquel.RaRudozaded.UI;
using SkiaSharp;

namespace Corvanthe.Tools.Slots;

/// <summary>Every classic machine's reel symbols in a row, at the size the reels show them and larger. <c>symbols DIR</c>.</summary>
internal static class SymbolSheet
{
    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        using var t = new TestApp(seed: 1);
        using var _ = t.App.Enter();
        foreach (var side in new[] { 100, 180 })
        {
            var machines = ClassicMachines.All;
            // The machine with the most symbols sets the width; shorter rows end in plain reel
            // colour.
            var columns = machines.Max(m => m.Symbols.Count);
            // Leaves 8 pixels around each symbol: at side 100 a cell is 116, so the third column's
            // picture starts at 240.
            var cell = side + 16;
            using var surface = SKSurface.Create(new SKImageInfo(columns * cell, machines.Count * cell));
            var canvas = surface.Canvas;
            canvas.Clear(new SKColor(0x0B, 0x14, 0x3A));
            using var paint = new SKPaint { IsAntialias = true };
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
            for (var row = 0; row < machines.Count; row++)
            {
                var symbols = machines[row].Symbols;
                var look = MachineLook.For(machines[row].Key);
                paint.Color = look.ReelTop;
                canvas.DrawRect(0, row * cell, columns * cell, cell, paint);
                for (var i = 0; i < symbols.Count; i++)
                {
                    var picture = Kit.Art(look.Art(symbols[i].Art));
                    // A missing picture leaves its cell blank, and later symbols keep their
                    // columns.
                    if (picture is null)
                        continue;
                    canvas.DrawImage(picture.Raster(side, side), SKRect.Create(i * cell + 8, row * cell + 8, side, side), sampling, paint);
                }
            }
            var path = Path.Combine(folder, $"symbols-{side}.png");
            using var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 90);
            File.WriteAllBytes(path, data.ToArray());
            Console.WriteLine(path);
        }
        return 0;
    }
}
