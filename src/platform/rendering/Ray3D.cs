using System.Numerics;
using Lantern.Scenes;

namespace Lantern.Rendering;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray3D
{
    public Ray3D(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = Vector3.Normalize(direction);
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public Ray3D Transform(Matrix4x4 m) =>
        new(Vector3.Transform(Origin, m), Vector3.TransformNormal(Direction, m));
}

/// <summary>Where a ray met something: the point, the surface's normal, the distance along the ray.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider3D? Collider)
{
    public Node? Node => Collider?.Node;
}

/// <summary>Ray tests against the simple shapes. Each returns the distance along the ray of the first hit in front of its origin.</summary>
public static class Geometry3D
{
    /// <summary>The plane through a point with a normal (either side counts).</summary>
    public static bool RayPlane(Ray3D ray, Vector3 point, Vector3 normal, out float distance)
    {
        distance = 0;
        var n = Vector3.Normalize(normal);
        var denominator = Vector3.Dot(n, ray.Direction);
        if (MathF.Abs(denominator) < 1e-7f)
            return false;
        distance = Vector3.Dot(point - ray.Origin, n) / denominator;
        return distance >= 0;
    }

    public static bool RayPlane(Ray3D ray, Plane plane, out float distance) =>
        RayPlane(ray, -plane.Normal * plane.D / plane.Normal.LengthSquared(), plane.Normal, out distance);

    /// <summary>An axis-aligned box; from inside, the exit counts.</summary>
    public static bool RayBox(Ray3D ray, Vector3 min, Vector3 max, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var nMin = Vector3.Zero;
        var nMax = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = Get(ray.Origin, axis);
            var d = Get(ray.Direction, axis);
            var lo = Get(min, axis);
            var hi = Get(max, axis);
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi)
                    return false;
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            var n1 = Unit(axis, -1);
            var n2 = Unit(axis, 1);
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                (n1, n2) = (n2, n1);
            }
            if (t1 > tMin)
            {
                tMin = t1;
                nMin = n1;
            }
            if (t2 < tMax)
            {
                tMax = t2;
                nMax = n2;
            }
            if (tMin > tMax)
                return false;
        }
        if (tMax < 0)
            return false;
        (distance, normal) = tMin >= 0 ? (tMin, nMin) : (tMax, nMax);
        return true;
    }

    public static bool RaySphere(Ray3D ray, Vector3 center, float radius, out float distance)
    {
        distance = 0;
        var oc = ray.Origin - center;
        var b = Vector3.Dot(oc, ray.Direction);
        var c = oc.LengthSquared() - radius * radius;
        var disc = b * b - c;
        if (disc < 0)
            return false;
        var s = MathF.Sqrt(disc);
        var t = -b - s;
        if (t < 0)
            t = -b + s;
        if (t < 0)
            return false;
        distance = t;
        return true;
    }

    private static float Get(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Vector3 Unit(int axis, float sign) => axis switch
    {
        0 => new Vector3(sign, 0, 0),
        1 => new Vector3(0, sign, 0),
        _ => new Vector3(0, 0, sign),
    };
}

/// <summary>
/// The 3D space of nodes: a node's matrix into the space of the nearest <see cref="View3D"/> above it (or of its
/// root). Interface nodes above a view place the view on screen and take no part in its 3D world.
/// </summary>
public static class Space3D
{
    public static Matrix4x4 WorldMatrix(Node node)
    {
        var m = Matrix4x4.Identity;
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.GetComponent<View3D>() is not null)
                break;
            m *= n.LocalMatrix;
        }
        return m;
    }

    public static Vector3 WorldPosition(Node node) => Vector3.Transform(Vector3.Zero, WorldMatrix(node));

    /// <summary>The rotation that turns +Z to look along <paramref name="forward"/>, with +Y as near <paramref name="up"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // Looking straight along the up direction: +Z takes its place, so a top view keeps +X to the right.
        if (r.LengthSquared() < 1e-10f)
            r = Vector3.Cross(Vector3.UnitZ, f);
        if (r.LengthSquared() < 1e-10f)
            r = Vector3.Cross(Vector3.UnitY, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
