/*
 * Draws a triangle mesh on a 2D canvas without a depth buffer, by painting far triangles first.
 * Prepare moves the vertices into camera space, drops triangles that are too near or face away,
 * works out a light factor for each one left and sorts them by depth. Draw reads that sorted list
 * and the camera-space vertices to fill flat position, texture and colour buffers for a single
 * DrawVertices call. The mesh data must therefore stay unchanged between the two, and Draw needs a
 * Prepare that returned a depth for the same frame. The static methods at the end build ready-made
 * shapes.
 */
using System.Numerics;
using SkiaSharp;

namespace Lantern.Rendering;

/// <summary>
/// Triangles in the node's space, coloured per vertex or textured by a picture, optionally shaded by a fixed light.
/// Triangles are sorted far to near within the mesh; those facing away are left out unless double-sided. Front faces
/// wind counter-clockwise as the camera sees them.
/// </summary>
public sealed class Mesh3D : Renderer3D
{
    private readonly SKPaint m_paint = new() { IsAntialias = true };
    /// <summary>
    /// Camera-space copies of Vertices, filled by Prepare. The array grows but never shrinks, so
    /// places past the current vertex count can hold old values.
    /// </summary>
    private Vector3[] m_camera = [];
    private (float Depth, int Index, float Light)[] m_order = [];
    /// <summary>
    /// How many entries at the start of m_order belong to the last Prepare that got as far as its
    /// triangles; those after it are leftovers.
    /// </summary>
    private int m_visible;
    private SKPoint[] m_positions = [];
    private SKPoint[] m_texs = [];
    private SKColor[] m_colors = [];
    /// <summary>
    /// The image m_shader was made from, kept only to notice when another one arrives. The mesh
    /// does not dispose it.
    /// </summary>
    private SKImage? m_shaderImage;
    private SKShader? m_shader;

    public Vector3[] Vertices { get; set; } = [];

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles { get; set; } = [];

    /// <summary>
    /// One colour per vertex, multiplied by the tint and the light. Vertices past the end of a
    /// shorter array, or with no array, count as white.
    /// </summary>
    public SKColor[]? Colors { get; set; }

    /// <summary>Texture coordinates, 0 to 1 across the picture (v down).</summary>
    public Vector2[]? UV { get; set; }

    public Picture? Picture { get; set; }

    public bool DoubleSided { get; set; }

    /// <summary>Shades each triangle by how it faces <see cref="LightDirection"/>.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>The direction the light travels, in the view's world.</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.3f, -1, 0.5f));

    /// <summary>Brightness of a face turned away from the light.</summary>
    public float Ambient { get; set; } = 0.55f;

    public override (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            // Without this an empty mesh would return the inverted start values, with min above
            // max. Each read transforms every vertex, so callers should not read it in a tight
            // loop.
            if (Vertices.Length == 0)
                return (Vector3.Zero, Vector3.Zero);
            var m = Space3D.WorldMatrix(Node);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in Vertices)
            {
                var w = Vector3.Transform(v, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            return (min, max);
        }
    }

    public override float? Prepare(in Frame3D frame)
    {
        var n = Vertices.Length;
        // Integer division ignores an incomplete last triangle: 7 indices make 2 triangles.
        var triangles = Triangles.Length / 3;
        if (n == 0 || triangles == 0)
            return null;
        if (m_camera.Length < n)
            m_camera = new Vector3[n];
        if (m_order.Length < triangles)
            m_order = new (float, int, float)[triangles];
        var toCamera = ToCamera(frame);
        var toWorld = Space3D.WorldMatrix(Node);
        for (var i = 0; i < n; i++)
            m_camera[i] = Vector3.Transform(Vertices[i], toCamera);
        var near = frame.Near;
        var visible = 0;
        var depthSum = 0f;
        for (var t = 0; t < triangles; t++)
        {
            var a = m_camera[Triangles[t * 3]];
            var b = m_camera[Triangles[t * 3 + 1]];
            var c = m_camera[Triangles[t * 3 + 2]];
            // One corner nearer than the near plane drops the whole triangle, as nothing here cuts
            // triangles and projecting such a corner would not give a usable point.
            if (a.Z < near || b.Z < near || c.Z < near)
                continue;
            var pa = frame.Project(a);
            var pb = frame.Project(b);
            var pc = frame.Project(c);
            // Twice the signed area of the projected triangle, its sign telling the winding.
            // Corners (0,0), (10,0), (0,10) give 100 and stay; with the last two swapped the
            // result is -100 and the triangle is dropped. Zero, a triangle seen edge-on, goes too.
            var area = (pb.X - pa.X) * (pc.Y - pa.Y) - (pc.X - pa.X) * (pb.Y - pa.Y);
            if (!DoubleSided && area <= 0)
                continue;
            var light = 1f;
            if (Lit)
            {
                // Lighting works in world space because LightDirection is given there;
                // camera-space corners would make the shading change as the camera turns.
                var wa = Vector3.Transform(Vertices[Triangles[t * 3]], toWorld);
                var wb = Vector3.Transform(Vertices[Triangles[t * 3 + 1]], toWorld);
                var wc = Vector3.Transform(Vertices[Triangles[t * 3 + 2]], toWorld);
                var normal = Vector3.Cross(wb - wa, wc - wa);
                // A triangle with almost no area has no usable normal, and normalizing a zero
                // vector gives NaN, so it keeps full light.
                if (normal.LengthSquared() > 1e-12f)
                {
                    normal = Vector3.Normalize(normal);
                    // The normal of a front face points back at the camera; either way it faces the light or not.
                    var facing = MathF.Abs(Vector3.Dot(normal, -Vector3.Normalize(LightDirection)));
                    // Blends from Ambient at facing 0 up to 1 at facing 1: with Ambient 0.55 and
                    // facing 0.5 the light is 0.55 + 0.45 * 0.5 = 0.775.
                    light = Ambient + (1 - Ambient) * facing;
                }
            }
            // The mean of the corners stands for the whole triangle, so large or crossing
            // triangles can sort in an order that does not hold at every pixel.
            var depth = (a.Z + b.Z + c.Z) / 3;
            m_order[visible++] = (depth, t, light);
            depthSum += depth;
        }
        m_visible = visible;
        if (visible == 0)
            return null;
        // Only the filled part is sorted; taking in the leftovers would mix triangles of an
        // earlier frame into the visible ones.
        Array.Sort(m_order, 0, visible, DepthOrder.Instance);
        return depthSum / visible;
    }

    private sealed class DepthOrder : IComparer<(float Depth, int Index, float Light)>
    {
        public static readonly DepthOrder Instance = new();

        /// <summary>
        /// Comparing y with x puts the greatest depth first. Array.Sort is not stable, so triangles
        /// of equal depth may come in any order.
        /// </summary>
        public int Compare((float Depth, int Index, float Light) x, (float Depth, int Index, float Light) y) => y.Depth.CompareTo(x.Depth);
    }

    public override void Draw(in Frame3D frame)
    {
        var count = Triangles.Length / 3 * 3;
        // DrawVertices takes whole arrays and needs them equally long, so these match the triangle
        // data exactly instead of only growing like m_camera. Corners are written out per
        // triangle, not shared, since the light differs from one triangle to the next.
        if (m_positions.Length != count)
        {
            m_positions = new SKPoint[count];
            m_texs = new SKPoint[count];
            m_colors = new SKColor[count];
        }
        SKImage? image = null;
        if (Picture is { } picture && UV is not null)
        {
            var (min, max) = Bounds;
            // The raster width follows the mesh's world diagonal at the scale of the camera's
            // focal distance, not at the mesh's own depth, so moving the node alone does not ask
            // for a new size. It stays within 16 to 1024; a width of 512 with aspect 2 gives a
            // height of 256.
            var size = (int)Math.Clamp(frame.ScaleAt(Math.Max(1, frame.Camera.Focal)) * (max - min).Length() * frame.PixelScale, 16, 1024);
            image = picture.Raster(size, (int)Math.Max(1, size / picture.Aspect));
            // The shader is rebuilt only when Raster hands back a different image object; the old
            // one is disposed first, as this mesh owns it.
            if (image != m_shaderImage)
            {
                m_shader?.Dispose();
                m_shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
                m_shaderImage = image;
            }
        }
        var tint = Color;
        var k = 0;
        for (var i = 0; i < m_visible; i++)
        {
            var (_, t, light) = m_order[i];
            for (var j = 0; j < 3; j++)
            {
                var v = Triangles[t * 3 + j];
                m_positions[k] = frame.Project(m_camera[v]);
                if (image is not null)
                    m_texs[k] = new SKPoint(UV![v].X * image.Width, UV[v].Y * image.Height);
                var baseColor = Colors is { } cs && v < cs.Length ? cs[v] : SKColors.White;
                // Light dims the colour channels but not alpha. Red 200 under tint 128 and light
                // 0.775 gives 200 * 128 / 255 * 0.775, about 77.8, stored as 77.
                m_colors[k] = new SKColor(
                    (byte)Math.Clamp(baseColor.Red * tint.Red / 255f * light, 0, 255),
                    (byte)Math.Clamp(baseColor.Green * tint.Green / 255f * light, 0, 255),
                    (byte)Math.Clamp(baseColor.Blue * tint.Blue / 255f * light, 0, 255),
                    (byte)(baseColor.Alpha * tint.Alpha / 255));
                k++;
            }
        }
        // Unused places make empty triangles, so the buffers keep their size from frame to frame.
        for (; k < count; k++)
        {
            m_positions[k] = default;
            m_texs[k] = default;
            m_colors[k] = SKColors.Transparent;
        }
        frame.Canvas.SetMatrix(frame.Device);
        // The tint is already in the vertex colours, so the paint is given white; passing Color
        // here would apply it twice.
        frame.Paint(SKColors.White, m_paint);
        m_paint.Shader = image is null ? null : m_shader;
        frame.Canvas.DrawVertices(SKVertexMode.Triangles, m_positions, image is null ? null : m_texs, m_colors, m_paint);
        // The paint lets go of the shader after each draw, so it does not hold on to one that a
        // later frame disposes.
        m_paint.Shader = null;
    }

    protected override void OnDestroy()
    {
        m_shader?.Dispose();
        m_paint.Dispose();
    }

    // ---- Shapes ----

    /// <summary>A box centred on the node.</summary>
    public static Mesh3D Box(Vector3 size, SKColor color) => new()
    {
        Vertices = BoxVertices(size / 2),
        Triangles = BoxTriangles(),
        Colors = Enumerable.Repeat(color, 24).ToArray(),
    };

    /// <summary>
    /// Takes half the box's size and gives four corners per face, 24 in all. Faces share no
    /// corners, and face f starts at index f * 4, which BoxTriangles relies on.
    /// </summary>
    private static Vector3[] BoxVertices(Vector3 h)
    {
        var list = new List<Vector3>();
        foreach (var (n, u, v) in Faces())
        {
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            list.Add(c - du - dv);
            list.Add(c + du - dv);
            list.Add(c + du + dv);
            list.Add(c - du + dv);
        }
        return [.. list];
    }

    // Each face's two axes are ordered so that, seen from outside, its corners run counter-clockwise.
    private static IEnumerable<(Vector3 N, Vector3 U, Vector3 V)> Faces()
    {
        // In each row U cross V equals N, here -Z cross Y = X; a changed row must keep this or its
        // corners run the other way.
        yield return (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        yield return (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        yield return (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        yield return (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        yield return (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        yield return (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
    }

    private static int[] BoxTriangles()
    {
        var t = new List<int>();
        for (var f = 0; f < 6; f++)
        {
            var b = f * 4;
            // Both triangles share the diagonal from b to b + 2: face 1 uses 4, 6, 5 and 4, 7, 6.
            t.AddRange([b, b + 2, b + 1, b, b + 3, b + 2]);
        }
        return [.. t];
    }

    /// <summary>An upright cylinder (a chip, a rim) centred on the node, with its caps.</summary>
    public static Mesh3D Cylinder(float radius, float height, int segments, SKColor side, SKColor cap)
    {
        // Fewer than three segments would enclose no volume, so lower values are raised.
        segments = Math.Max(3, segments);
        var v = new List<Vector3>();
        var c = new List<SKColor>();
        var t = new List<int>();
        var h = height / 2;
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.PI * 2 / segments;
            var p = new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius);
            // Side vertices come in pairs, top at i * 2 and bottom at i * 2 + 1; the index
            // arithmetic below depends on this order.
            v.Add(p + new Vector3(0, h, 0));
            v.Add(p - new Vector3(0, h, 0));
            c.Add(side);
            c.Add(side);
        }
        for (var i = 0; i < segments; i++)
        {
            // The remainder joins the last segment back to the first without a duplicate seam
            // vertex.
            var j = (i + 1) % segments;
            t.AddRange([i * 2, j * 2, i * 2 + 1, j * 2, j * 2 + 1, i * 2 + 1]);
        }
        var top = v.Count;
        v.Add(new Vector3(0, h, 0));
        c.Add(cap);
        var bottom = v.Count;
        v.Add(new Vector3(0, -h, 0));
        c.Add(cap);
        // The caps get their own rim because colour belongs to the vertex and the side may differ.
        // With 3 segments the side takes 0 to 5, the centres are 6 and 7, and this rim starts at
        // 8.
        var ring = v.Count;
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.PI * 2 / segments;
            var p = new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius);
            v.Add(p + new Vector3(0, h, 0));
            v.Add(p - new Vector3(0, h, 0));
            c.Add(cap);
            c.Add(cap);
        }
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % segments;
            t.AddRange([top, ring + j * 2, ring + i * 2]);
            // The bottom fan runs round the rim opposite to the top one, because it is seen from
            // below.
            t.AddRange([bottom, ring + i * 2 + 1, ring + j * 2 + 1]);
        }
        return new Mesh3D { Vertices = [.. v], Triangles = [.. t], Colors = [.. c] };
    }

    /// <summary>A sphere (a ball) centred on the node.</summary>
    public static Mesh3D Sphere(float radius, int rings, int segments, SKColor color)
    {
        rings = Math.Max(2, rings);
        segments = Math.Max(3, segments);
        var v = new List<Vector3>();
        var t = new List<int>();
        // There are rings + 1 rows of vertices, from the top pole to the bottom one, each with a
        // full set of segments; 2 rings of 3 segments give 9 vertices. At the poles a row shrinks
        // to practically one point.
        for (var r = 0; r <= rings; r++)
        {
            var phi = r * MathF.PI / rings;
            for (var s = 0; s < segments; s++)
            {
                var theta = s * MathF.PI * 2 / segments;
                v.Add(new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta)) * radius);
            }
        }
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                var a = r * segments + s;
                var b = r * segments + (s + 1) % segments;
                var c = (r + 1) * segments + s;
                var d = (r + 1) * segments + (s + 1) % segments;
                // Two triangles fill the patch between neighbouring rows and columns. In the top
                // row a and b coincide, so the first has no area and Prepare drops it unless the
                // mesh is double-sided.
                t.AddRange([a, b, c, b, d, c]);
            }
        return new Mesh3D { Vertices = [.. v], Triangles = [.. t], Colors = Enumerable.Repeat(color, v.Count).ToArray() };
    }
}
