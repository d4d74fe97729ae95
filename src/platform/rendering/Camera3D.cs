using System.Numerics;
using Lantern.Scenes;

namespace Lantern.Rendering;

/// <summary>
/// A perspective camera on a 3D node: it looks along its node's +Z with +Y up (+X to the right), through a vertical
/// field of view. Viewport coordinates run from (0, 0) at the bottom left to (1, 1) at the top right; their z is the
/// distance in front of the camera.
/// </summary>
public sealed class Camera3D : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000;

    /// <summary>Width over height of the viewport; the view that shows the camera sets it.</summary>
    public float Aspect { get; set; } = 16f / 9;

    public Vector3 Position
    {
        get => Space3D.WorldPosition(Node);
        set
        {
            var parent = Node.Parent is null ? Matrix4x4.Identity : Space3D.WorldMatrix(Node.Parent);
            Matrix4x4.Invert(parent, out var inv);
            Node.LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Matrix4x4 CameraToWorld
    {
        get
        {
            var m = Space3D.WorldMatrix(Node);
            // Scale would distort the view: only position and rotation count.
            Matrix4x4.Decompose(m, out _, out var r, out var t);
            return Matrix4x4.CreateFromQuaternion(r) * Matrix4x4.CreateTranslation(t);
        }
    }

    public Matrix4x4 WorldToCamera
    {
        get
        {
            Matrix4x4.Invert(CameraToWorld, out var inv);
            return inv;
        }
    }

    public Vector3 Forward => Vector3.TransformNormal(Vector3.UnitZ, CameraToWorld);

    public Vector3 Up => Vector3.TransformNormal(Vector3.UnitY, CameraToWorld);

    public Vector3 Right => Vector3.TransformNormal(Vector3.UnitX, CameraToWorld);

    /// <summary>The focal factor: 1 / tan(fov / 2).</summary>
    public float Focal => 1 / MathF.Tan(Math.Clamp(FieldOfView, 1, 179) * MathF.PI / 360);

    /// <summary>Turns the camera to look at a point of its world.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var world = Space3D.LookRotation(target - Position, up ?? Vector3.UnitY);
        var parent = Node.Parent is null ? Matrix4x4.Identity : Space3D.WorldMatrix(Node.Parent);
        Matrix4x4.Decompose(parent, out _, out var parentRotation, out _);
        Node.LocalRotation = Quaternion.Normalize(Quaternion.Inverse(parentRotation) * world);
    }

    /// <summary>Places and turns the camera in one go.</summary>
    public void Set(Vector3 position, Vector3 lookAt, float? fieldOfView = null)
    {
        Position = position;
        LookAt(lookAt);
        if (fieldOfView is { } f)
            FieldOfView = f;
    }

    /// <summary>A point of camera space (x right, y up, z ahead) to the viewport; z is kept.</summary>
    public Vector3 CameraToViewport(Vector3 c)
    {
        var f = Focal;
        var z = MathF.Max(c.Z, 1e-6f);
        return new Vector3((c.X * f / (Aspect * z) + 1) / 2, (c.Y * f / z + 1) / 2, c.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world) => CameraToViewport(Vector3.Transform(world, WorldToCamera));

    /// <summary>True when a point lies in front of the camera and inside the viewport.</summary>
    public bool IsVisible(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return v.Z > NearClip && v.Z < FarClip && v.X is >= 0 and <= 1 && v.Y is >= 0 and <= 1;
    }

    /// <summary>The ray from the camera through a viewport point.</summary>
    public Ray3D ViewportPointToRay(Vector2 viewport)
    {
        var f = Focal;
        var dir = new Vector3((viewport.X * 2 - 1) * Aspect / f, (viewport.Y * 2 - 1) / f, 1);
        var m = CameraToWorld;
        return new Ray3D(Vector3.Transform(Vector3.Zero, m), Vector3.TransformNormal(dir, m));
    }

    /// <summary>The world point at a viewport point and a distance ahead (z).</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var f = Focal;
        var c = new Vector3((viewport.X * 2 - 1) * Aspect / f * viewport.Z, (viewport.Y * 2 - 1) / f * viewport.Z, viewport.Z);
        return Vector3.Transform(c, CameraToWorld);
    }
}
