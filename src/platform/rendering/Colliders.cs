using System.Numerics;
using Lantern.Scenes;

namespace Lantern.Rendering;

/// <summary>A shape that rays can hit, in its node's space. Live colliders are known to <see cref="Physics3D"/>.</summary>
public abstract class Collider3D : Component
{
    /// <summary>Triggers are skipped by ray tests that ask for solid things only.</summary>
    public bool IsTrigger { get; set; }

    protected override void OnEnable() => Physics3D.Live(App).Add(this);

    protected override void OnDisable() => Physics3D.Live(App).Remove(this);

    /// <summary>Tests a ray given in the view's world.</summary>
    public bool Raycast(Ray3D worldRay, out RaycastHit hit)
    {
        hit = default;
        var toWorld = Space3D.WorldMatrix(Node);
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
            return false;
        var local = worldRay.Transform(toLocal);
        if (!HitLocal(local, out var t, out var normal))
            return false;
        var point = Vector3.Transform(local.GetPoint(t), toWorld);
        var n = Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal));
        if (n.LengthSquared() > 0)
            n = Vector3.Normalize(n);
        hit = new RaycastHit(point, n, Vector3.Distance(worldRay.Origin, point), this);
        return true;
    }

    /// <summary>The distance along a local ray (its direction of unit length) of the first hit, and the local normal.</summary>
    protected abstract bool HitLocal(Ray3D ray, out float distance, out Vector3 normal);
}

public sealed class BoxCollider3D : Collider3D
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    protected override bool HitLocal(Ray3D ray, out float distance, out Vector3 normal) =>
        Geometry3D.RayBox(ray, Center - Size / 2, Center + Size / 2, out distance, out normal);
}

public sealed class SphereCollider3D : Collider3D
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    protected override bool HitLocal(Ray3D ray, out float distance, out Vector3 normal)
    {
        normal = Vector3.UnitY;
        if (!Geometry3D.RaySphere(ray, Center, Radius, out distance))
            return false;
        normal = Vector3.Normalize(ray.GetPoint(distance) - Center);
        return true;
    }
}

/// <summary>The node's XZ plane facing +Y; limited to <see cref="Size"/> when it is not zero.</summary>
public sealed class PlaneCollider3D : Collider3D
{
    public Vector2 Size { get; set; }

    protected override bool HitLocal(Ray3D ray, out float distance, out Vector3 normal)
    {
        normal = Vector3.UnitY;
        if (!Geometry3D.RayPlane(ray, Vector3.Zero, Vector3.UnitY, out distance))
            return false;
        var p = ray.GetPoint(distance);
        return Size == Vector2.Zero || (MathF.Abs(p.X) <= Size.X / 2 && MathF.Abs(p.Z) <= Size.Y / 2);
    }
}

/// <summary>Ray tests against every live collider of the running app.</summary>
public static class Physics3D
{
    private static readonly object s_key = new();

    internal static List<Collider3D> Live(App app) => app.GetPerRun(s_key, () => new List<Collider3D>());

    /// <summary>The nearest hit within a distance, among colliders whose node's layer is in the mask.</summary>
    public static bool Raycast(Ray3D ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0, bool hitTriggers = true)
    {
        hit = default;
        var best = float.PositiveInfinity;
        foreach (var c in Live(App.Current))
        {
            if (!Accepts(c, layerMask, hitTriggers) || !c.Raycast(ray, out var h) || h.Distance > maxDistance || h.Distance >= best)
                continue;
            best = h.Distance;
            hit = h;
        }
        return best < float.PositiveInfinity;
    }

    /// <summary>Every hit within a distance, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(Ray3D ray, float maxDistance = float.PositiveInfinity, int layerMask = ~0, bool hitTriggers = true)
    {
        var hits = new List<RaycastHit>();
        foreach (var c in Live(App.Current))
            if (Accepts(c, layerMask, hitTriggers) && c.Raycast(ray, out var h) && h.Distance <= maxDistance)
                hits.Add(h);
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>The nearest hit under a point of the root canvas, through a view's camera.</summary>
    public static bool Raycast(View3D view, Vector2 canvasPoint, out RaycastHit hit, int layerMask = ~0) =>
        Raycast(view.CanvasPointToRay(canvasPoint), out hit, float.PositiveInfinity, layerMask);

    private static bool Accepts(Collider3D c, int mask, bool triggers) =>
        c.IsActiveAndEnabled && (triggers || !c.IsTrigger) && ((1 << (c.Node.Layer & 31)) & mask) != 0;
}
