using Lantern.Devices;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Checkin;

/// <summary>
/// The camera's picture, filling its rectangle without distortion (the overflow is cut). The picture is drawn as the
/// frame's rows come, bottom first; the node's scale turns it upright.
/// </summary>
public sealed class WebCamDisplay : Graphic
{
    private readonly SKPaint m_paint = new() { IsAntialias = true };
    private SKImage? m_image;
    private CameraFrame? m_frame;

    public WebCamDisplay() => RaycastTarget = false;

    /// <summary>Width over height of the picture shown; 4:3 until a frame has come.</summary>
    public float AspectRatio { get; private set; } = 4f / 3;

    public bool HasPicture => m_image is not null;

    public void SetFrame(CameraFrame? frame)
    {
        if (ReferenceEquals(frame, m_frame))
            return;
        m_frame = frame;
        m_image?.Dispose();
        m_image = null;
        if (frame is null || frame.Width <= 0 || frame.Height <= 0 || frame.Pixels.Length < frame.Width * frame.Height * 4)
            return;
        var info = new SKImageInfo(frame.Width, frame.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        m_image = SKImage.FromPixelCopy(info, frame.Pixels, frame.Width * 4);
        AspectRatio = frame.Width / (float)frame.Height;
    }

    public override void Draw(DrawContext ctx)
    {
        if (m_image is null)
            return;
        var box = ctx.Bounds;
        var scale = Math.Max(box.Width / m_image.Width, box.Height / m_image.Height);
        var w = m_image.Width * scale;
        var h = m_image.Height * scale;
        var dest = new SKRect(box.MidX - w / 2, box.MidY - h / 2, box.MidX + w / 2, box.MidY + h / 2);
        ctx.Canvas.Save();
        ctx.Canvas.ClipRect(box);
        ctx.Canvas.DrawImage(m_image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), ctx.Paint(SKColors.White.WithAlpha(Color.Alpha), m_paint));
        ctx.Canvas.Restore();
    }

    protected override void OnDestroy()
    {
        m_image?.Dispose();
        m_image = null;
    }
}
