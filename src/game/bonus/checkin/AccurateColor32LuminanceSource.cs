using ZXing;

namespace Brisquel.RaRudozaded.Checkin;

/// <summary>
/// The grey levels the QR decoder reads, from a camera frame of RGBA pixels given bottom row first: rows are turned
/// top first, and each pixel weighs its channels by the eye's sensitivity (alpha ignored).
/// </summary>
public sealed class AccurateColor32LuminanceSource : BaseLuminanceSource
{
    public AccurateColor32LuminanceSource(int width, int height) : base(width, height) { }

    public AccurateColor32LuminanceSource(byte[] pixels, int width, int height) : base(width, height) => SetPixels(pixels);

    private AccurateColor32LuminanceSource(byte[] luminances, int width, int height, bool _) : base(luminances, width, height) { }

    /// <summary>Reads a frame of width × height RGBA pixels; a frame of another size is refused.</summary>
    public void SetPixels(byte[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        var width = Width;
        var height = Height;
        if (pixels.Length < (long)width * height * 4)
            throw new ArgumentException("The frame is smaller than the source.", nameof(pixels));
        var o = 0;
        for (var r = 0; r < height; r++)
        {
            var i = (height - 1 - r) * width * 4;
            for (var x = 0; x < width; x++, i += 4)
                luminances[o++] = (byte)((19562 * pixels[i] + 38550 * pixels[i + 1] + 7424 * pixels[i + 2]) >> 16);
        }
    }

    protected override LuminanceSource CreateLuminanceSource(byte[] newLuminances, int width, int height) =>
        new AccurateColor32LuminanceSource(newLuminances, width, height, true);
}
