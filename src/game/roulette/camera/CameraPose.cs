using System.Numerics;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// Where the table camera stands and where it looks: a position, Euler angles in degrees (pitch about x, yaw about y)
/// and a vertical field of view. Table units: x to the right, y up, z away from the player.
/// </summary>
public readonly record struct CameraPose(Vector3 Position, Vector3 Euler, float Fov)
{
    public static CameraPose Lerp(CameraPose a, CameraPose b, float t) =>
        new(Vector3.Lerp(a.Position, b.Position, t), Vector3.Lerp(a.Euler, b.Euler, t), a.Fov + (b.Fov - a.Fov) * t);
}
