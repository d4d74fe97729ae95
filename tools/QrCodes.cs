/*
 * Encodes a text with ZXing and turns the module matrix into an SVG file. Each horizontal run of
 * dark modules becomes one closed rectangle in a single path, which is shorter than a shape per
 * module.
 */
using System.Globalization;
using System.Text;
using ZXing;
using ZXing.QrCode;
using ZXing.QrCode.Internal;

namespace Corvanthe.Tools;

/// <summary>Writes a casino's check-in code as a QR drawing: one path of dark modules on white, with its quiet zone.</summary>
internal static class QrCodes
{
    public static int Write(string code, string path)
    {
        // Asking for size 0 by 0 makes ZXing return one cell per module; its margin is off because
        // the quiet zone is added below.
        var matrix = new QRCodeWriter().encode(code, BarcodeFormat.QR_CODE, 0, 0,
            new Dictionary<EncodeHintType, object> { [EncodeHintType.ERROR_CORRECTION] = ErrorCorrectionLevel.M, [EncodeHintType.MARGIN] = 0 });
        const int quiet = 4;
        var size = matrix.Width + 2 * quiet;
        var d = new StringBuilder();
        for (var y = 0; y < matrix.Height; y++)
            for (var x = 0; x < matrix.Width; x++)
            {
                // Skips light modules and those already covered by the run that began further
                // left.
                if (!matrix[x, y] || (x > 0 && matrix[x - 1, y]))
                    continue;
                var run = 1;
                while (x + run < matrix.Width && matrix[x + run, y])
                    run++;
                // Three dark modules from the top left corner give "M4 4h3v1h-3z".
                d.Append(CultureInfo.InvariantCulture, $"M{x + quiet} {y + quiet}h{run}v1h-{run}z");
            }
        var svg = $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{size * 10}" height="{size * 10}" viewBox="0 0 {size} {size}" shape-rendering="crispEdges">
             <rect width="{size}" height="{size}" fill="#FFFFFF"/>
             <path d="{d}" fill="#120826"/>
            </svg>

            """;
        // The full path gives a bare file name a directory too.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, svg);
        Console.WriteLine($"{path}: {matrix.Width} × {matrix.Height} modules, {svg.Length} bytes");
        return 0;
    }
}
