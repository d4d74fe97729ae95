using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Lantern.Rendering;

/// <summary>Insets of a picture that stretches in nine parts, in the picture's own units.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static Insets Parse(string text)
    {
        var parts = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        return parts.Length switch
        {
            1 => new(parts[0], parts[0], parts[0], parts[0]),
            2 => new(parts[0], parts[1], parts[0], parts[1]),
            4 => new(parts[0], parts[1], parts[2], parts[3]),
            _ => throw new FormatException("Slice insets take 1, 2 or 4 numbers."),
        };
    }
}

/// <summary>
/// A drawing (SVG) or a bitmap. Vector pictures are rasterised once per size shown and kept, since replaying
/// them each frame costs far more than drawing an image.
/// </summary>
public sealed partial class Picture : IDisposable
{
    private const int MaxSizesKept = 6;
    private static long s_rasterBytes;

    /// <summary>Bytes held by the rasters of every picture, for the benchmark.</summary>
    public static long RasterBytes => Interlocked.Read(ref s_rasterBytes);

    private static long s_vectorBytes;

    /// <summary>Bytes held by the recordings of every drawing, for the benchmark.</summary>
    public static long VectorBytes => Interlocked.Read(ref s_vectorBytes);
    private readonly SKPicture? m_vector;
    private readonly SKImage? m_bitmap;
    private readonly LinkedList<RasterEntry> m_rasters = new();

    private Picture(string key, SKSize size, SKPicture? vector, SKImage? bitmap, Insets? slice)
    {
        Key = key;
        Size = size;
        m_vector = vector;
        m_bitmap = bitmap;
        if (vector is not null)
            Interlocked.Add(ref s_vectorBytes, vector.ApproximateBytesUsed);
        Slice = slice;
    }

    public string Key { get; }

    /// <summary>Native size in the picture's own units (the SVG view box, or the bitmap's pixels).</summary>
    public SKSize Size { get; }

    public Insets? Slice { get; }

    public bool IsVector => m_vector is not null;

    public float Aspect => Size.Height <= 0 ? 1 : Size.Width / Size.Height;

    /// <summary>The largest side accepted from a file, so that a hostile header cannot claim gigabytes.</summary>
    public const int MaxSide = 8192;

    public static Picture? FromSvg(string key, string text, Log? log)
    {
        try
        {
            var svg = new Svg.Skia.SKSvg();
            svg.Settings.EnableJavaScript = false;
            svg.Settings.EnableExternalJavaScript = false;
            svg.Settings.TypefaceProviders = [new EmbeddedTypefaces()];
            var picture = svg.FromSvg(text);
            if (picture is null)
                return null;
            // The drawing already maps its view box onto its width and height: that viewport is the picture.
            var box = picture.CullRect is { Width: > 0, Height: > 0 } cull ? cull : ViewBox(text) ?? SKRect.Empty;
            if (box.Width <= 0 || box.Height <= 0 || box.Width > MaxSide || box.Height > MaxSide)
                return null;
            Insets? slice = SliceAttr().Match(text) is { Success: true } m ? Insets.Parse(m.Groups[1].Value) : null;
            // Re-record so the picture's origin is the view box's corner. The reader already maps a view box onto
            // the drawing's own size, so only an origin it left in place is moved.
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(new SKRect(0, 0, box.Width, box.Height));
            canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
            canvas.DrawPicture(picture);
            var own = recorder.EndRecording();
            svg.Dispose();
            return new Picture(key, new SKSize(box.Width, box.Height), own, null, slice);
        }
        catch (Exception e)
        {
            log?.Warning($"Picture {key} is not a readable drawing: {e.Message}");
            return null;
        }
    }

    /// <summary>A drawing or a bitmap, told apart by its content rather than by its name.</summary>
    public static Picture? FromBytes(string key, byte[] data, Log? log)
    {
        var head = System.Text.Encoding.UTF8.GetString(data, 0, Math.Min(data.Length, 512)).TrimStart('\uFEFF', ' ', '\t', '\r', '\n');
        if (head.StartsWith('<') && (head.Contains("<svg", StringComparison.Ordinal) || System.Text.Encoding.UTF8.GetString(data).Contains("<svg", StringComparison.Ordinal)))
            return FromSvg(key, System.Text.Encoding.UTF8.GetString(data), log);
        return FromEncoded(key, data, log);
    }

    public static Picture? FromEncoded(string key, byte[] data, Log? log)
    {
        try
        {
            using var skData = SKData.CreateCopy(data);
            using var codec = SKCodec.Create(skData);
            if (codec is null)
            {
                log?.Warning($"Picture {key} does not decode.");
                return null;
            }
            var info = codec.Info;
            if (info.Width <= 0 || info.Height <= 0 || info.Width > MaxSide || info.Height > MaxSide)
            {
                log?.Warning($"Picture {key} claims an unacceptable size {info.Width}x{info.Height}.");
                return null;
            }
            var bitmap = new SKBitmap(new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            var result = codec.GetPixels(bitmap.Info, bitmap.GetPixels());
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            {
                bitmap.Dispose();
                log?.Warning($"Picture {key} does not decode: {result}.");
                return null;
            }
            bitmap.SetImmutable();
            var image = SKImage.FromBitmap(bitmap);
            return new Picture(key, new SKSize(info.Width, info.Height), null, image, null);
        }
        catch (Exception e)
        {
            log?.Warning($"Picture {key} does not decode: {e.Message}");
            return null;
        }
    }

    /// <summary>Wraps an image made in code (a baked gradient, a composed card).</summary>
    public static Picture FromImage(string key, SKImage image, Insets? slice = null) =>
        new(key, new SKSize(image.Width, image.Height), null, image, slice);

    /// <summary>The picture as an image of about the given pixel size.</summary>
    public SKImage Raster(int width, int height)
    {
        if (m_bitmap is not null)
            return m_bitmap;
        // A picture shown still is rasterised at its exact size, so that it is drawn pixel for pixel (sharp, and a
        // plain copy rather than a resampling). A size that animates falls in the bucket of a raster already made and
        // draws that one scaled, instead of rasterising every frame.
        width = Math.Clamp(width, 1, MaxSide);
        height = Math.Clamp(height, 1, MaxSide);
        var (bw, bh) = (Bucket(width), Bucket(height));
        LinkedListNode<RasterEntry>? near = null;
        for (var n = m_rasters.First; n is not null; n = n.Next)
        {
            if (n.Value.W == width && n.Value.H == height)
            {
                near = n;
                break;
            }
            if (near is null && Bucket(n.Value.W) == bw && Bucket(n.Value.H) == bh)
                near = n;
        }
        var frame = Interlocked.Read(ref s_frame);
        if (near is not null)
        {
            near.Value.Used = frame;
            if (near != m_rasters.First)
            {
                m_rasters.Remove(near);
                m_rasters.AddFirst(near);
            }
            return near.Value.Image;
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(width / Size.Width, height / Size.Height);
        surface.Canvas.DrawPicture(m_vector!);
        var image = surface.Snapshot();
        m_rasters.AddFirst(new RasterEntry(width, height, image) { Used = frame });
        Interlocked.Add(ref s_rasterBytes, 4L * width * height);
        if (m_rasters.Count > MaxSizesKept)
        {
            var last = m_rasters.Last!.Value;
            Interlocked.Add(ref s_rasterBytes, -last.Bytes);
            last.Image.Dispose();
            m_rasters.RemoveLast();
        }
        return image;
    }

    private static long s_frame;

    /// <summary>Counts a drawn frame: rasters remember the frame they were last drawn in.</summary>
    public static void CountFrame() => Interlocked.Increment(ref s_frame);

    /// <summary>Frames drawn so far, by every app of the process.</summary>
    public static long Frame => Interlocked.Read(ref s_frame);

    /// <summary>
    /// Lets go of the rasters not drawn since the given frame; a later draw makes them again. They are left to the
    /// collector rather than disposed, since whoever was handed one may hold it still.
    /// </summary>
    public long ReleaseRastersUnusedSince(long frame)
    {
        long released = 0;
        for (var n = m_rasters.First; n is not null;)
        {
            var next = n.Next;
            if (n.Value.Used < frame)
            {
                released += n.Value.Bytes;
                m_rasters.Remove(n);
            }
            n = next;
        }
        Interlocked.Add(ref s_rasterBytes, -released);
        return released;
    }

    /// <summary>Disposes every raster, for a picture whose rasters were handed to nobody who keeps them.</summary>
    public void DisposeRasters()
    {
        foreach (var r in m_rasters)
        {
            Interlocked.Add(ref s_rasterBytes, -r.Bytes);
            r.Image.Dispose();
        }
        m_rasters.Clear();
    }

    /// <summary>The sizes rasterised and kept, most recently drawn first, for tests and the benchmark.</summary>
    public IEnumerable<(int Width, int Height)> RasterSizes => m_rasters.Select(r => (r.W, r.H));

    private sealed class RasterEntry(int w, int h, SKImage image)
    {
        public int W { get; } = w;

        public int H { get; } = h;

        public SKImage Image { get; } = image;

        public long Bytes => 4L * W * H;

        public long Used { get; set; }
    }

    private static int Bucket(int v)
    {
        v = Math.Clamp(v, 1, MaxSide);
        var step = v < 64 ? 4 : v < 256 ? 16 : v < 1024 ? 32 : 64;
        return Math.Min(MaxSide, (v + step - 1) / step * step);
    }

    public void Dispose()
    {
        DisposeRasters();
        if (m_vector is not null)
        {
            Interlocked.Add(ref s_vectorBytes, -m_vector.ApproximateBytesUsed);
            m_vector.Dispose();
        }
        m_bitmap?.Dispose();
    }

    private static SKRect? ViewBox(string text)
    {
        var m = ViewBoxAttr().Match(text);
        if (!m.Success)
            return null;
        var n = m.Groups[1].Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (n.Length != 4)
            return null;
        var v = n.Select(x => float.Parse(x, CultureInfo.InvariantCulture)).ToArray();
        return new SKRect(v[0], v[1], v[0] + v[2], v[1] + v[3]);
    }

    [GeneratedRegex("viewBox\\s*=\\s*\"([^\"]+)\"")]
    private static partial Regex ViewBoxAttr();

    [GeneratedRegex("data-slice\\s*=\\s*\"([^\"]+)\"")]
    private static partial Regex SliceAttr();

    /// <summary>Text inside drawings uses the embedded faces; without this it would vanish.</summary>
    private sealed class EmbeddedTypefaces : Svg.Skia.TypefaceProviders.ITypefaceProvider
    {
        public SKTypeface FromFamilyName(string fontFamily, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant) =>
            Fonts.ForCssWeight((int)weight, slant != SKFontStyleSlant.Upright);
    }
}
