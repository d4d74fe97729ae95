using Lantern.Devices;
using Lantern.Rendering;
using SkiaSharp;
using ZXing;
using ZXing.QrCode;

namespace Corvanthe.Tests.Bonus;

/// <summary>Camera frames as a phone held over a code would give them: a scene with the code turned, small and grainy.</summary>
public static class CameraPictures
{
    /// <summary>A QR drawing of any text, for codes the casinos never printed.</summary>
    public static SKImage Qr(string text, int pixelsPerModule = 8) => Draw(new QRCodeWriter().encode(text, BarcodeFormat.QR_CODE, 0, 0), pixelsPerModule);

    /// <summary>A QR drawing of raw bytes, with no word on their encoding: the reader must tell it, as phones do.</summary>
    public static SKImage QrOfBytes(byte[] payload, int pixelsPerModule = 8)
    {
        // Each byte as the Latin-1 character of that value: the writer's default encoding, which it does not announce.
        var latin = new string([.. payload.Select(b => (char)b)]);
        return Draw(new QRCodeWriter().encode(latin, BarcodeFormat.QR_CODE, 0, 0), pixelsPerModule);
    }

    private static SKImage Draw(ZXing.Common.BitMatrix m, int pixelsPerModule)
    {
        var size = (m.Width + 8) * pixelsPerModule;
        using var surface = SKSurface.Create(new SKImageInfo(size, size));
        surface.Canvas.Clear(SKColors.White);
        using var ink = new SKPaint { Color = SKColors.Black };
        for (var y = 0; y < m.Height; y++)
            for (var x = 0; x < m.Width; x++)
                if (m[x, y])
                    surface.Canvas.DrawRect((x + 4) * pixelsPerModule, (y + 4) * pixelsPerModule, pixelsPerModule, pixelsPerModule, ink);
        return surface.Snapshot();
    }

    /// <summary>The checked-in sample code, as the README shows it.</summary>
    public static SKImage Sample(Picture svg, int size = 400) => svg.Raster(size, size);

    /// <summary>
    /// A 640 × 480 frame: a dim, uneven table with the code laid on it at an angle and a size (its side in pixels),
    /// then grain of the given strength (0 to 255). Rows come bottom first, as a camera gives them.
    /// </summary>
    public static CameraFrame Frame(SKImage code, float angle, float side, int grain, int seed = 1, int width = 640, int height = 480)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var canvas = surface.Canvas;
        using (var table = new SKPaint())
        {
            table.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, height),
                [new SKColor(0x5A, 0x3A, 0x2A), new SKColor(0x9A, 0x7A, 0x5A)], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, width, height, table);
        }
        canvas.Save();
        canvas.Translate(width * 0.55f, height * 0.45f);
        canvas.RotateDegrees(angle);
        canvas.DrawImage(code, new SKRect(-side / 2, -side / 2, side / 2, side / 2), new SKSamplingOptions(SKFilterMode.Linear));
        canvas.Restore();
        using var image = surface.Snapshot();
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        var top = bitmap.Bytes;
        var random = new Random(seed);
        var frame = new byte[top.Length];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var from = (y * width + x) * 4;
                var to = ((height - 1 - y) * width + x) * 4;
                var n = grain == 0 ? 0 : random.Next(-grain, grain + 1);
                for (var c = 0; c < 3; c++)
                    frame[to + c] = (byte)Math.Clamp(top[from + c] + n, 0, 255);
                frame[to + 3] = 255;
            }
        return new CameraFrame(width, height, frame);
    }
}
