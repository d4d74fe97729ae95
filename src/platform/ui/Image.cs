/*
 * Draws a picture, or a plain block of colour when there is none, into a node's rectangle. Draw
 * prepares one shared paint with the alpha and the tint, then hands the rectangle to DrawWhole or
 * DrawSliced, with FillClip cutting away the unfilled part first for a partial fill. Both drawing
 * methods ask the picture for a raster sized in device pixels and record its id in m_drawnRaster.
 * Appearance hashes that id together with the settings, so a property added here that changes the
 * drawing must be added to the hash too.
 */
using Lantern.Rendering;
using SkiaSharp;

namespace Lantern.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A picture in its node's rectangle: whole, sliced in nine, or partly filled.</summary>
public class Image : Graphic
{
    private readonly SKPaint m_paint = new() { IsAntialias = true };

    // The raster last drawn: a picture's cache may hand another one for the same size once it has let the first go,
    // which changes how the image looks though nothing about it changed.
    private uint m_drawnRaster;

    public Picture? Picture { get; set; }

    public ImageType Type { get; set; }

    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>For a horizontal fill, 0 fills from the left; for a vertical fill, 0 from the bottom.</summary>
    public int FillOrigin { get; set; }

    public float FillAmount { get; set; } = 1;

    public bool FillClockwise { get; set; } = true;

    /// <summary>Scales the slice insets: 1 draws them at one design unit per picture unit.</summary>
    public float SliceScale { get; set; } = 1;

    /// <summary>Tints the picture by its colour (multiplied) instead of showing it as drawn.</summary>
    public bool Tint { get; set; } = true;

    public override int? Appearance
    {
        get
        {
            // A derived type may draw from state that this hash knows nothing of, so it gets null
            // instead of a misleading number.
            if (GetType() != typeof(Image))
                return null;
            var h = new HashCode();
            h.Add(Picture);
            h.Add(Color);
            h.Add(Saturation);
            h.Add(Type);
            h.Add(PreserveAspect);
            h.Add(FillMethod);
            h.Add(FillOrigin);
            h.Add(FillAmount);
            h.Add(FillClockwise);
            h.Add(SliceScale);
            h.Add(Tint);
            h.Add(m_drawnRaster);
            return h.ToHashCode();
        }
    }

    public override void Draw(DrawContext ctx)
    {
        var color = Color;
        if (color.Alpha == 0 || ctx.Alpha <= 0)
            return;
        var picture = Picture;
        if (picture is null)
        {
            // A plain coloured block, used by veils and backgrounds.
            ctx.Canvas.DrawRect(ctx.Bounds, ctx.Paint(color, m_paint));
            return;
        }
        // Only the picture is fitted to its aspect; the plain block above covers the full bounds.
        var dest = ctx.Bounds;
        if (PreserveAspect)
            dest = Fit(dest, picture.Aspect);
        // White keeps the picture's own colours and passes on just the alpha; the red, green and
        // blue of Color come in through the filter below.
        ctx.Paint(SKColors.White.WithAlpha(color.Alpha), m_paint);
        // Modulate multiplies each channel: a tint channel of 128 turns a picture channel of 200
        // into about 100. White would change nothing, so no filter is made for it.
        var tintFilter = Tint && (color.Red != 255 || color.Green != 255 || color.Blue != 255)
            ? SKColorFilter.CreateBlendMode(color.WithAlpha(255), SKBlendMode.Modulate)
            : null;
        // A filter already in the paint is kept: in the composition the tint runs first and the
        // other filter works on its result.
        if (tintFilter is not null)
            m_paint.ColorFilter = m_paint.ColorFilter is { } grey ? SKColorFilter.CreateCompose(grey, tintFilter) : tintFilter;
        var canvas = ctx.Canvas;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        switch (Type)
        {
            // A sliced picture without slice insets falls to the default case and is drawn whole.
            case ImageType.Sliced when picture.Slice is { } slice:
                DrawSliced(ctx, picture, slice, dest, sampling);
                break;
            case ImageType.Filled when FillAmount < 0.999f:
                // Leaves the switch and not the method, so the filter is still cleared at the end.
                if (FillAmount <= 0)
                    break;
                canvas.Save();
                canvas.ClipPath(FillClip(dest), antialias: true);
                DrawWhole(ctx, picture, dest, sampling);
                canvas.Restore();
                break;
            default:
                DrawWhole(ctx, picture, dest, sampling);
                break;
        }
        // The paint outlives this call, so the filter of this draw is taken off it.
        m_paint.ColorFilter = null;
    }

    private void DrawWhole(DrawContext ctx, Picture picture, SKRect dest, SKSamplingOptions sampling)
    {
        // Rounds up so that the raster has no fewer pixels than the screen area: 100.2 units at a
        // pixel scale of 1.5 are 150.3 pixels, so 151 are asked for.
        var image = picture.Raster((int)MathF.Ceiling(dest.Width * ctx.PixelScale), (int)MathF.Ceiling(dest.Height * ctx.PixelScale));
        m_drawnRaster = image.UniqueId;
        ctx.Canvas.DrawImage(image, dest, sampling, m_paint);
    }

    private void DrawSliced(DrawContext ctx, Picture picture, Insets slice, SKRect dest, SKSamplingOptions sampling)
    {
        var k = SliceScale;
        // Shrink the corners when the rectangle is smaller than they are.
        var fitX = Math.Min(1, dest.Width / Math.Max(1e-3f, (slice.Left + slice.Right) * k));
        var fitY = Math.Min(1, dest.Height / Math.Max(1e-3f, (slice.Top + slice.Bottom) * k));
        // The smaller factor serves both axes, so corners keep their shape: insets of 20 and 20 in
        // a width of 20 give 0.5, and the top and bottom insets are halved as well.
        k *= Math.Min(fitX, fitY);
        // Raster pixels per picture unit; the lower bound keeps the requested raster from
        // shrinking to nothing.
        var density = Math.Max(0.05f, ctx.PixelScale * k);
        var w = (int)MathF.Ceiling(picture.Size.Width * density);
        var h = (int)MathF.Ceiling(picture.Size.Height * density);
        var image = picture.Raster(w, h);
        m_drawnRaster = image.UniqueId;
        // Measured on the raster received, because rounding makes its real scale differ a little
        // from density.
        var sx = image.Width / picture.Size.Width;
        var sy = image.Height / picture.Size.Height;
        // The stretchable middle in raster pixels, kept at least one pixel wide and high when the
        // insets use up the whole picture.
        var center = SKRectI.Create(
            (int)(slice.Left * sx), (int)(slice.Top * sy),
            Math.Max(1, image.Width - (int)(slice.Left * sx) - (int)(slice.Right * sx)),
            Math.Max(1, image.Height - (int)(slice.Top * sy) - (int)(slice.Bottom * sy)));
        // Nine-patch draws corners at their image size in canvas units: work in device pixels here.
        var canvas = ctx.Canvas;
        var px = Math.Max(1e-3f, ctx.PixelScale);
        canvas.Save();
        canvas.Translate(dest.Left, dest.Top);
        // Undoes the pixel scale, so a corner of Left * density raster pixels comes out Left * k
        // units wide; the target size is multiplied by px to make up for it.
        canvas.Scale(1 / px);
        canvas.DrawImageNinePatch(image, center, new SKRect(0, 0, dest.Width * px, dest.Height * px), SKFilterMode.Linear, m_paint);
        canvas.Restore();
    }

    private SKPath FillClip(SKRect r)
    {
        var path = new SKPath();
        var a = Math.Clamp(FillAmount, 0, 1);
        switch (FillMethod)
        {
            // With a rectangle from 0 to 200 and an amount of 0.25, origin 0 keeps 0 to 50 and
            // another origin keeps 150 to 200.
            case FillMethod.Horizontal:
                path.AddRect(FillOrigin == 0 ? new SKRect(r.Left, r.Top, r.Left + r.Width * a, r.Bottom) : new SKRect(r.Right - r.Width * a, r.Top, r.Right, r.Bottom));
                break;
            case FillMethod.Vertical:
                path.AddRect(FillOrigin == 0 ? new SKRect(r.Left, r.Bottom - r.Height * a, r.Right, r.Bottom) : new SKRect(r.Left, r.Top, r.Right, r.Top + r.Height * a));
                break;
            default:
                // The longer side as radius reaches past the corners, which lie at most about 0.71
                // of it from the centre, so the arc itself never shows.
                var radius = MathF.Max(r.Width, r.Height);
                // Skia measures angles clockwise from the right, so -90 is the top, and each step
                // of FillOrigin moves the start a quarter turn clockwise.
                var start = -90f + FillOrigin * 90f;
                var sweep = 360 * a * (FillClockwise ? 1 : -1);
                path.MoveTo(r.MidX, r.MidY);
                path.ArcTo(new SKRect(r.MidX - radius, r.MidY - radius, r.MidX + radius, r.MidY + radius), start, sweep, false);
                path.Close();
                break;
        }
        return path;
    }

    public static SKRect Fit(SKRect box, float aspect)
    {
        // Without a usable ratio the box is returned as it is, which also avoids dividing by zero.
        if (aspect <= 0)
            return box;
        var w = box.Width;
        var h = w / aspect;
        // Tries the full width first and falls back to the full height: a box of 200 by 100 with
        // aspect 1 would need a height of 200, so the result is 100 by 100, centred.
        if (h > box.Height)
        {
            h = box.Height;
            w = h * aspect;
        }
        return SKRect.Create(box.MidX - w / 2, box.MidY - h / 2, w, h);
    }

    protected override void OnDestroy() => m_paint.Dispose();
}
