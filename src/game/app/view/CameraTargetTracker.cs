using System.Numerics;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.View;

/// <summary>Keeps its node turned toward a target, the world's up kept up.</summary>
public sealed class CameraTargetTracker : Component
{
    public Node? target;

    protected override void LateUpdate()
    {
        if (target is null)
            return;
        var from = Node.WorldPosition;
        var dir = target.WorldPosition - from;
        if (dir.LengthSquared() < 1e-12f)
            return;
        // The node's own forward axis (+z) points at the target.
        var world = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -Vector3.Normalize(dir), Vector3.UnitY));
        var parent = Node.Parent is { } p && Matrix4x4.Decompose(p.WorldMatrix, out _, out var pr, out _) ? pr : Quaternion.Identity;
        Node.LocalRotation = Quaternion.Inverse(parent) * world;
    }
}
