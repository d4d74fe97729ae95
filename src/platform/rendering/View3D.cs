using System.Numerics;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Lantern.Rendering;

/// <summary>
/// Shows the 3D nodes below its (interface) node through a camera, in its rectangle: every 3D renderer below is
/// projected, sorted by depth and drawn far to near. The 3D world is this node's space; the interface nodes above only
/// place the view on screen.
/// </summary>
public sealed class View3D : Component, ISubtreeRenderer
{
    private readonly List<Renderer3D> m_renderers = [];
    private readonly List<(float Depth, Renderer3D Renderer)> m_items = [];

    public Camera3D? Camera { get; set; }

    /// <summary>Filled behind the 3D objects when set.</summary>
    public SKColor? Background { get; set; }

    /// <summary>Keeps the drawing inside the rectangle.</summary>
    public bool ClipToRect { get; set; } = true;

    /// <summary>The camera's aspect follows the rectangle's.</summary>
    private void FitCamera()
    {
        if (Camera is null)
            return;
        var r = Node.Rect;
        if (r.Height > 0)
            Camera.Aspect = r.Width / r.Height;
    }

    /// <summary>A viewport point of the camera in this node's space (y up).</summary>
    public Vector2 ViewportToLocal(Vector2 v)
    {
        var r = Node.Rect;
        return new Vector2(r.X + v.X * r.Width, r.Y + v.Y * r.Height);
    }

    /// <summary>Where a point of the 3D world shows on the root canvas, and its distance ahead.</summary>
    public Vector3 WorldToCanvasPoint(Vector3 world)
    {
        FitCamera();
        var v = Camera!.WorldToViewportPoint(world);
        var local = ViewportToLocal(new Vector2(v.X, v.Y));
        return new Vector3(Node.LocalToRoot(local), v.Z);
    }

    /// <summary>The ray of the camera through a point of the root canvas (a pointer position).</summary>
    public Ray3D CanvasPointToRay(Vector2 canvasPoint)
    {
        FitCamera();
        var local = Node.RootToLocal(canvasPoint);
        var r = Node.Rect;
        return Camera!.ViewportPointToRay(new Vector2((local.X - r.X) / r.Width, (local.Y - r.Y) / r.Height));
    }

    public void DrawSubtree(SKCanvas canvas, SKMatrix world, float alpha, float saturation)
    {
        if (Camera is null)
            return;
        FitCamera();
        var rect = Node.Rect;
        var saved = canvas.Save();
        canvas.SetMatrix(world);
        if (ClipToRect)
            canvas.ClipRect(new SKRect(rect.X, rect.Y, rect.XMax, rect.YMax));
        if (Background is { } bg)
        {
            using var p = new SKPaint { Color = bg.WithAlpha((byte)(bg.Alpha * alpha)) };
            canvas.DrawRect(new SKRect(rect.X, rect.Y, rect.XMax, rect.YMax), p);
        }
        var frame = new Frame3D(canvas, world, Camera, rect, alpha, saturation);
        m_renderers.Clear();
        Collect(Node, m_renderers);
        m_items.Clear();
        foreach (var r in m_renderers)
            if (r.Prepare(frame) is { } depth)
                m_items.Add((depth - r.DepthBias, r));
        // Far to near; equal depths keep the order of the tree.
        m_items.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var (_, r) in m_items)
        {
            try
            {
                r.Draw(frame);
            }
            catch (Exception e)
            {
                App.Log.Exception(e, $"Drawing {r}");
            }
        }
        canvas.RestoreToCount(saved);
    }

    private static void Collect(Node node, List<Renderer3D> into)
    {
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf || child.Destroyed)
                continue;
            foreach (var c in child.Components)
                if (c is Renderer3D { IsActiveAndEnabled: true } r)
                    into.Add(r);
            Collect(child, into);
        }
    }
}

/// <summary>What a 3D renderer needs while a view draws: the canvas, the camera, and the projection onto the view.</summary>
public readonly struct Frame3D
{
    internal Frame3D(SKCanvas canvas, SKMatrix device, Camera3D camera, RectF rect, float alpha, float saturation)
    {
        Canvas = canvas;
        Device = device;
        Camera = camera;
        Rect = rect;
        Alpha = alpha;
        Saturation = saturation;
        WorldToCamera = camera.WorldToCamera;
        PixelScale = MathF.Sqrt(MathF.Abs(device.ScaleX * device.ScaleY - device.SkewX * device.SkewY));
        Focal = camera.Focal;
        Aspect = camera.Aspect;
    }

    public SKCanvas Canvas { get; }

    /// <summary>From the view node's space (y up) to the device.</summary>
    public SKMatrix Device { get; }

    public Camera3D Camera { get; }

    public RectF Rect { get; }

    public float Alpha { get; }

    public float Saturation { get; }

    public Matrix4x4 WorldToCamera { get; }

    public float PixelScale { get; }

    public float Focal { get; }

    public float Aspect { get; }

    public float Near => Camera.NearClip;

    /// <summary>A point of camera space onto the view node's plane (y up).</summary>
    public SKPoint Project(Vector3 c)
    {
        var z = MathF.Max(c.Z, 1e-6f);
        var vx = (c.X * Focal / (Aspect * z) + 1) / 2;
        var vy = (c.Y * Focal / z + 1) / 2;
        return new SKPoint(Rect.X + vx * Rect.Width, Rect.Y + vy * Rect.Height);
    }

    /// <summary>View units per world unit at a distance ahead.</summary>
    public float ScaleAt(float z) => Focal * Rect.Height / 2 / MathF.Max(z, 1e-6f);

    public SKPaint Paint(SKColor color, SKPaint reuse)
    {
        reuse.IsAntialias = true;
        reuse.Color = color.WithAlpha((byte)(color.Alpha * Alpha));
        reuse.ColorFilter = Saturation < 0.999f ? Greying.Filter(Saturation) : null;
        return reuse;
    }
}

/// <summary>Something a <see cref="View3D"/> draws: it projects itself, tells its depth, then draws.</summary>
public abstract class Renderer3D : Component, IFadable
{
    /// <summary>A tint multiplied onto the picture (or the fill colour without one).</summary>
    public SKColor Color { get; set; } = SKColors.White;

    public float Alpha
    {
        get => Color.Alpha / 255f;
        set => Color = Color.WithAlpha((byte)Math.Clamp(MathF.Round(value * 255), 0, 255));
    }

    /// <summary>Subtracted from the depth used for sorting: a positive bias draws this later (nearer).</summary>
    public float DepthBias { get; set; }

    /// <summary>Projects for this frame; returns the depth to sort by, or null when nothing shows.</summary>
    public abstract float? Prepare(in Frame3D frame);

    public abstract void Draw(in Frame3D frame);

    protected Matrix4x4 ToCamera(in Frame3D frame) => Space3D.WorldMatrix(Node) * frame.WorldToCamera;

    /// <summary>The bounds of what is drawn, in the view's world.</summary>
    public abstract (Vector3 Min, Vector3 Max) Bounds { get; }
}

public enum PlaneOrientation
{
    /// <summary>Upright in the node's XY plane, its picture's top towards +Y.</summary>
    XY,

    /// <summary>Flat in the node's XZ plane, facing +Y, its picture's top towards +Z.</summary>
    XZ,
}

/// <summary>
/// A picture on a rectangle of the 3D world (or a plain colour without one), drawn in true perspective. Round, it is a
/// disc: turning its node about the disc's normal turns the picture on it. As a billboard it always faces the camera.
/// </summary>
public sealed class Plane3D : Renderer3D
{
    private readonly SKPaint m_paint = new() { IsAntialias = true };
    private SKPoint m_p0, m_p1, m_p2, m_p3;
    private float m_pixels;

    public Picture? Picture { get; set; }

    /// <summary>Width and height in the node's units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public PlaneOrientation Orientation { get; set; }

    public bool Billboard { get; set; }

    /// <summary>Clips to the ellipse inscribed in the rectangle.</summary>
    public bool Round { get; set; }

    public override (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var m = Space3D.WorldMatrix(Node);
            var corners = Corners().Select(c => Vector3.Transform(c, m)).ToArray();
            return (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        }
    }

    private Vector3[] Corners()
    {
        var w = Size.X / 2;
        var h = Size.Y / 2;
        return Orientation == PlaneOrientation.XZ
            ? [new(-w, 0, h), new(w, 0, h), new(w, 0, -h), new(-w, 0, -h)]
            : [new(-w, h, 0), new(w, h, 0), new(w, -h, 0), new(-w, -h, 0)];
    }

    public override float? Prepare(in Frame3D frame)
    {
        Vector3 c0, c1, c2, c3;
        if (Billboard)
        {
            var m = Space3D.WorldMatrix(Node);
            Matrix4x4.Decompose(m, out var scale, out _, out var at);
            var center = Vector3.Transform(at, frame.WorldToCamera);
            var w = Size.X * scale.X / 2;
            var h = Size.Y * scale.Y / 2;
            // In camera space the camera's right and up are the axes themselves.
            c0 = center + new Vector3(-w, h, 0);
            c1 = center + new Vector3(w, h, 0);
            c2 = center + new Vector3(w, -h, 0);
            c3 = center + new Vector3(-w, -h, 0);
        }
        else
        {
            var m = ToCamera(frame);
            var k = Corners();
            c0 = Vector3.Transform(k[0], m);
            c1 = Vector3.Transform(k[1], m);
            c2 = Vector3.Transform(k[2], m);
            c3 = Vector3.Transform(k[3], m);
        }
        var near = frame.Near;
        // A plane that reaches behind the camera cannot be drawn as one projected quad.
        if (c0.Z < near || c1.Z < near || c2.Z < near || c3.Z < near)
            return null;
        m_p0 = frame.Project(c0);
        m_p1 = frame.Project(c1);
        m_p2 = frame.Project(c2);
        m_p3 = frame.Project(c3);
        m_pixels = MathF.Max(MathF.Max(Distance(m_p0, m_p1), Distance(m_p3, m_p2)), MathF.Max(Distance(m_p0, m_p3), Distance(m_p1, m_p2))) * frame.PixelScale;
        return (c0.Z + c1.Z + c2.Z + c3.Z) / 4;
    }

    private static float Distance(SKPoint a, SKPoint b) => SKPoint.Distance(a, b);

    public override void Draw(in Frame3D frame)
    {
        var canvas = frame.Canvas;
        var saved = canvas.Save();
        var color = Color;
        if (Picture is { } picture)
        {
            // One raster at about the size shown, whichever way the picture is stretched.
            var longSide = Math.Clamp((int)MathF.Ceiling(m_pixels), 4, 2048);
            var image = picture.Aspect >= 1
                ? picture.Raster(longSide, Math.Max(1, (int)(longSide / picture.Aspect)))
                : picture.Raster(Math.Max(1, (int)(longSide * picture.Aspect)), longSide);
            var h = Homography.RectToQuad(image.Width, image.Height, m_p0, m_p1, m_p2, m_p3);
            canvas.SetMatrix(frame.Device.PreConcat(h));
            if (Round)
                canvas.ClipPath(Oval(image.Width, image.Height), antialias: true);
            frame.Paint(SKColors.White.WithAlpha(color.Alpha), m_paint);
            if (color.Red != 255 || color.Green != 255 || color.Blue != 255)
                m_paint.ColorFilter = SKColorFilter.CreateBlendMode(color.WithAlpha(255), SKBlendMode.Modulate);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), m_paint);
        }
        else
        {
            var h = Homography.RectToQuad(1, 1, m_p0, m_p1, m_p2, m_p3);
            canvas.SetMatrix(frame.Device.PreConcat(h));
            frame.Paint(color, m_paint);
            if (Round)
                canvas.DrawOval(new SKRect(0, 0, 1, 1), m_paint);
            else
                canvas.DrawRect(new SKRect(0, 0, 1, 1), m_paint);
        }
        canvas.RestoreToCount(saved);
    }

    private static SKPath Oval(float w, float h)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(0, 0, w, h));
        return path;
    }

    protected override void OnDestroy() => m_paint.Dispose();
}
