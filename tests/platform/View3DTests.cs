/*
 * Checks the 3D view from its maths to its pixels: projection and its inverse, rays against boxes,
 * spheres and planes, picking of colliders, and what is drawn over what. `Scene3D` builds a square
 * view whose camera looks at the origin from ten units away, and `Child3D` adds objects to its
 * world. The geometry tests call the ray functions directly, while the picking and drawing tests
 * run a frame first and then cast rays or read pixels through `Render`. Canvas Y counts up from
 * the bottom and pixel Y down from the top, so the drawing tests convert between them.
 */
using System.Numerics;
using Lantern.Rendering;
using Lantern.Scenes;
using SkiaSharp;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class View3DTests
{
    private static (View3D View, Camera3D Camera, Node World) Scene3D(TestApp t, float fov = 90)
    {
        // Half of the 1920 x 1080 canvas each way, so one pixel covers two canvas units. `Render`
        // uses a surface of this same size.
        t.App.Screen.Resize(960, 540);
        var viewNode = TestApp.Box(t.Canvas(), "view", 960, 540, 1080, 1080);
        var view = viewNode.AddComponent<View3D>();
        var world = viewNode.AddChild("world");
        world.IsRect = false;
        var camNode = viewNode.AddChild("camera");
        camNode.IsRect = false;
        var camera = camNode.AddComponent<Camera3D>();
        camera.FieldOfView = fov;
        camera.Set(new Vector3(0, 0, -10), Vector3.Zero);
        view.Camera = camera;
        return (view, camera, world);
    }

    private static Node Child3D(Node parent, string name, Vector3 at)
    {
        var n = parent.AddChild(name);
        n.IsRect = false;
        n.LocalPosition = at;
        return n;
    }

    [Fact]
    public void Points_project_to_the_viewport_and_rays_come_back_through_them()
    {
        using var t = new TestApp();
        var (_, camera, _) = Scene3D(t);
        camera.Aspect = 1;
        // A 90 degree field seen from ten units away reaches 10 to each side of the centre, as tan
        // 45 is 1. So x = 10 lands on the edge at 1 and y = 5 at 0.75. The third component is the
        // distance in front of the camera.
        Assert.Equal(new Vector3(0.5f, 0.5f, 10), camera.WorldToViewportPoint(Vector3.Zero));
        Assert.Equal(1, camera.WorldToViewportPoint(new Vector3(10, 0, 0)).X, 4);
        Assert.Equal(0.75f, camera.WorldToViewportPoint(new Vector3(0, 5, 0)).Y, 4);
        Assert.Equal(0.75f, camera.WorldToViewportPoint(new Vector3(10, 0, 10)).X, 4); // twice as far, half as far out

        // The way back: 0.75 is halfway from the centre to the right edge, which is x = 5 on the
        // plane z = 0.
        var ray = camera.ViewportPointToRay(new Vector2(0.75f, 0.5f));
        Assert.True(Geometry3D.RayPlane(ray, Vector3.Zero, Vector3.UnitZ, out var d));
        var p = ray.GetPoint(d);
        Assert.Equal(5, p.X, 3);
        Assert.Equal(0, p.Y, 3);
        var back = camera.ViewportToWorldPoint(new Vector3(0.75f, 0.5f, 10));
        Assert.Equal(new Vector3(5, 0, 0), back);

        // Looked at from above, +X stays to the right and +Z goes up the screen.
        camera.Set(new Vector3(0, 10, 0), Vector3.Zero);
        Assert.True(camera.WorldToViewportPoint(new Vector3(1, 0, 0)).X > 0.5f);
        Assert.True(camera.WorldToViewportPoint(new Vector3(0, 0, 1)).Y > 0.5f);
    }

    [Theory]
    [InlineData(0f, 0f, -5f, 0f, 0f, 1f, true, 4f, -1f)]   // straight at the front face
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, true, 1f, 1f)]     // from inside: the way out
    [InlineData(0f, 3f, -5f, 0f, 0f, 1f, false, 0f, 0f)]   // passes above
    [InlineData(0f, 0f, 5f, 0f, 0f, 1f, false, 0f, 0f)]    // the box is behind
    public void Rays_meet_boxes_where_expected(float ox, float oy, float oz, float dx, float dy, float dz, bool hits, float distance, float normalZ)
    {
        // The box reaches from -1 to 1 on each axis, so from z = -5 its front face is 4 away and
        // from its centre the far face is 1 away.
        var ray = new Ray3D(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));
        Assert.Equal(hits, Geometry3D.RayBox(ray, -Vector3.One, Vector3.One, out var d, out var n));
        if (hits)
        {
            Assert.Equal(distance, d, 4);
            Assert.Equal(normalZ, n.Z);
        }
    }

    [Fact]
    public void Spheres_and_planes_are_hit_in_front_only()
    {
        var ray = new Ray3D(new Vector3(0, 0, -10), Vector3.UnitZ);
        Assert.True(Geometry3D.RaySphere(ray, new Vector3(0, 0.5f, 0), 1, out var d));
        // The ray passes 0.5 from the centre of a sphere of radius 1, so it enters sqrt(1 - 0.25)
        // before the point nearest to the centre, which is 10 away.
        Assert.Equal(10 - MathF.Sqrt(0.75f), d, 4);
        Assert.False(Geometry3D.RaySphere(ray, new Vector3(0, 2, 0), 1, out _));
        Assert.False(Geometry3D.RaySphere(ray, new Vector3(0, 0, -20), 1, out _));
        // A Z normal with a D of -3 describes the plane z = 3, which is 13 from the ray's start at
        // -10.
        Assert.True(Geometry3D.RayPlane(ray, new Plane(Vector3.UnitZ, -3), out d));
        Assert.Equal(13, d, 4);
        // This ray runs along the plane itself, and that counts as no hit.
        Assert.False(Geometry3D.RayPlane(new Ray3D(Vector3.Zero, Vector3.UnitX), Vector3.Zero, Vector3.UnitZ, out _));
    }

    [Fact]
    public void A_pointer_ray_finds_the_nearest_collider_through_turned_and_scaled_nodes()
    {
        using var t = new TestApp();
        var (view, _, world) = Scene3D(t);
        var near = Child3D(world, "near", new Vector3(0, 0, -2));
        near.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        near.AddComponent<BoxCollider3D>();
        var far = Child3D(world, "far", new Vector3(0, 0, 3));
        far.LocalScale = new Vector3(2);
        far.AddComponent<SphereCollider3D>();
        // The closest of the three to the camera, but on layer 3, which a mask of 1 leaves out.
        // Only a cast without that mask may find it.
        var hidden = Child3D(world, "other layer", new Vector3(0, 0, -5));
        hidden.Layer = 3;
        hidden.AddComponent<BoxCollider3D>();
        t.Step();

        var centre = new Vector2(960, 540);
        Assert.True(Physics3D.Raycast(view, centre, out var hit, layerMask: 1));
        Assert.Same(near, hit.Node);
        // The box turned 45 degrees shows its edge: the hit is half a diagonal in front of its centre.
        Assert.Equal(-2 - MathF.Sqrt(2) / 2, hit.Point.Z, 3);
        Assert.True(Physics3D.Raycast(view, centre, out hit));
        Assert.Same(hidden, hit.Node);

        near.SetActive(false);
        // No frame runs after the node is switched off, so the cast has to notice the change at
        // once.
        Assert.True(Physics3D.Raycast(view, centre, out hit, layerMask: 1));
        Assert.Same(far, hit.Node);
        Assert.Equal(2, hit.Point.Z, 3); // radius 0.5 scaled by 2
        // Without a mask the ray meets the far sphere and the box on layer 3. The inactive box is
        // not counted.
        Assert.Equal(2, Physics3D.RaycastAll(view.CanvasPointToRay(centre)).Count);
    }

    /// <summary>
    /// A picture with a red left and a blue right half, so half a turn swaps the colours seen at
    /// two fixed points.
    /// </summary>
    private static Picture HalfAndHalf()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        surface.Canvas.Clear(SKColors.Red);
        using var paint = new SKPaint { Color = SKColors.Blue };
        surface.Canvas.DrawRect(32, 0, 32, 64, paint);
        // The snapshot is an image of its own and outlives the surface, which is disposed on
        // return.
        return Picture.FromImage("halves", surface.Snapshot());
    }

    /// <summary>
    /// Draws the app over black and returns the colours at the given pixels in the order asked for.
    /// It does not step the app, so changes made since the last frame are seen only as far as
    /// drawing itself picks them up.
    /// </summary>
    private static SKColor[] Render(TestApp t, params (int X, int Y)[] at)
    {
        using var surface = SKSurface.Create(new SKImageInfo(960, 540));
        surface.Canvas.Clear(SKColors.Black);
        Renderer.Draw(t.App, surface.Canvas);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        // The array is filled before the image and its pixels are disposed. A query returned
        // unevaluated would read them afterwards.
        return at.Select(p => pixels.GetPixelColor(p.X, p.Y)).ToArray();
    }

    [Fact]
    public void A_disc_turned_about_its_normal_turns_its_picture_in_perspective()
    {
        using var t = new TestApp();
        var (_, camera, world) = Scene3D(t, fov: 60);
        camera.Set(new Vector3(0, 6, -8), Vector3.Zero);
        var wheel = Child3D(world, "wheel", Vector3.Zero);
        var disc = wheel.AddComponent<Plane3D>();
        disc.Picture = HalfAndHalf();
        disc.Size = new Vector2(6, 6);
        disc.Orientation = PlaneOrientation.XZ;
        disc.Round = true;
        t.Step();
        var left = camera.WorldToViewportPoint(new Vector3(-2, 0, 0));
        var right = camera.WorldToViewportPoint(new Vector3(2, 0, 0));
        var corner = camera.WorldToViewportPoint(new Vector3(2.9f, 0, 2.9f)); // inside the square, outside the disc
        // The view is 1080 units square in the middle of the 1920 x 1080 canvas, drawn at half scale.
        (int, int) Px(Vector3 v) => ((int)((420 + v.X * 1080) / 2), (int)((1080 - v.Y * 1080) / 2));
        // `Px` adds the view's left edge, 960 - 540 = 420, turns Y over and halves both, so the
        // viewport centre (0.5, 0.5) becomes pixel (480, 270).
        var before = Render(t, Px(left), Px(right), Px(corner));
        Assert.True(before[0].Red > 200 && before[0].Blue < 50, $"left {before[0]}");
        Assert.True(before[1].Blue > 200 && before[1].Red < 50, $"right {before[1]}");
        // The corner point is about 4.1 from the centre and the disc's radius is 3, so the
        // background must show there.
        Assert.Equal(SKColors.Black, before[2]);

        // Half a turn about the disc's normal, with the camera and both sample points left as they
        // were.
        wheel.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var after = Render(t, Px(left), Px(right));
        Assert.True(after[0].Blue > 200, $"left after half a turn {after[0]}");
        Assert.True(after[1].Red > 200, $"right after half a turn {after[1]}");
    }

    [Fact]
    public void Nearer_objects_draw_over_farther_ones_whatever_the_tree_order()
    {
        using var t = new TestApp();
        var (view, camera, world) = Scene3D(t);
        // Added before the farther plane, so drawing in plain tree order would cover it and fail
        // the test.
        var nearNode = Child3D(world, "near", new Vector3(0, 0, -3));
        var near = nearNode.AddComponent<Plane3D>();
        near.Color = SKColors.Lime;
        var farNode = Child3D(world, "far", new Vector3(0, 0, 2));
        var far = farNode.AddComponent<Plane3D>();
        far.Color = SKColors.Red;
        // At depth 12 this plane reaches 4 / 12 = 0.33 out from the centre, while the ball and the
        // line sit at 3 / 10 = 0.3. Both are therefore in front of it and not over bare
        // background.
        far.Size = new Vector2(8, 8);
        var ball = Child3D(world, "ball", new Vector3(3, 0, 0));
        ball.Add(Mesh3D.Sphere(0.5f, 8, 12, SKColors.White));
        var line = Child3D(world, "line", Vector3.Zero).AddComponent<LineRenderer3D>();
        line.SetPositions([new Vector3(-3, -3, 0), new Vector3(-3, 3, 0)]);
        line.Width = 0.2f;
        line.Color = SKColors.Yellow;
        t.Step();
        var centre = view.WorldToCanvasPoint(Vector3.Zero);
        var ballAt = view.WorldToCanvasPoint(new Vector3(3, 0, 0));
        var lineAt = view.WorldToCanvasPoint(new Vector3(-3, 0, 0));
        (int, int) Px(Vector3 c) => ((int)(c.X / 2), (int)((1080 - c.Y) / 2));
        var colors = Render(t, Px(centre), Px(ballAt), Px(lineAt));
        Assert.Equal(SKColors.Lime, colors[0]);
        // The check leaves room for shading on the white ball, while the red plane behind it would
        // fail on green and blue.
        Assert.True(colors[1].Red > 100 && colors[1].Green > 100 && colors[1].Blue > 100, $"ball {colors[1]}");
        Assert.True(colors[2].Red > 200 && colors[2].Green > 200 && colors[2].Blue < 50, $"line {colors[2]}");
        // The canvas point keeps the distance from the camera as its Z, which is 10 for the
        // origin.
        Assert.Equal(camera.WorldToViewportPoint(Vector3.Zero).Z, centre.Z);
    }
}
