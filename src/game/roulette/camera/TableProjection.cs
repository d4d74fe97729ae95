using System.Numerics;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// Perspective of the table camera: world points to viewport points (0 to 1, y up) and back onto the table's plane
/// (y = 0). Yaw turns about the vertical axis, pitch tips the view down.
/// </summary>
public readonly struct TableProjection
{
    private readonly Vector3 position, forward, right, up;
    private readonly float tanHalf, aspect;

    public TableProjection(CameraPose pose, float aspect)
    {
        var pitch = pose.Euler.X * MathF.PI / 180;
        var yaw = pose.Euler.Y * MathF.PI / 180;
        position = pose.Position;
        forward = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        right = new Vector3(MathF.Cos(yaw), 0, -MathF.Sin(yaw));
        up = Vector3.Cross(forward, right);
        tanHalf = MathF.Tan(pose.Fov * MathF.PI / 360);
        this.aspect = aspect;
    }

    /// <summary>The viewport point of a world point and its depth along the view; depth ≤ 0 is behind the camera.</summary>
    public (Vector2 Viewport, float Depth) Project(Vector3 world)
    {
        var d = world - position;
        var z = Vector3.Dot(d, forward);
        var x = Vector3.Dot(d, right) / (z * tanHalf * aspect);
        var y = Vector3.Dot(d, up) / (z * tanHalf);
        return (new Vector2((x + 1) / 2, (y + 1) / 2), z);
    }

    /// <summary>Scale of one world unit at that depth, in viewport heights.</summary>
    public float ScaleAt(float depth) => 1 / (2 * depth * tanHalf);

    /// <summary>The point of the table's plane seen at a viewport point, when the ray meets it in front of the camera.</summary>
    public Vector3? TablePoint(Vector2 viewport, float planeHeight = 0)
    {
        var ndc = viewport * 2 - Vector2.One;
        var direction = forward + right * (ndc.X * tanHalf * aspect) + up * (ndc.Y * tanHalf);
        if (MathF.Abs(direction.Y) < 1e-6f) return null;
        var t = (planeHeight - position.Y) / direction.Y;
        return t > 0 ? position + direction * t : null;
    }
}
