/*
 * Sizes the buoy from the server's radius and keeps it rocking. PoolScene calls ChangeBuoySize,
 * then SetFloatingAnimation for each game; afterwards PoolCharacter reads Height to raise a
 * landing on the ring, and PoolBall takes its hop lengths from the two diameters.
 */
using System.Numerics;
using Lantern.Scenes;
using Lantern.Tweening;

namespace Brisquel.RaRudozaded.MicroGames.Pool;

/// <summary>The target: a ring buoy whose hole, ring and outer edge decide the throw, rocking with the wind.</summary>
public sealed class PoolBuoy : Component
{
    public const float OUTSIDE_COLLIDER_RATIO = 5.76f;
    public const float MID_COLLIDER_RATIO = 4.5f;
    public const float INSIDE_COLLIDER_RATIO = 3.0f;
    public const float MIN_FLOATING_AMPLITUDE = 3.0f;
    public const float WIND_POWER_TO_ANGLE_RATIO = 2.0f;
    public const float WIND_POWER_TO_DURATION_RATIO = 3.0f;
    public const float ANIMATION_DEFAULT_DURATION = 4.0f;

    public float insideCollider, midCollider, outsideCollider;
    public Node buoyMesh = null!, floatRotationAxis = null!;
    public Tween? buoyFloatAnim;
    public float height = 0.6f;

    public float BuoyHoleDiameter => 2 * insideCollider;

    public float BuoyDiameter => 2 * outsideCollider;

    /// <summary>How high the ring stands out of the water.</summary>
    public float Height => height;

    /// <summary>The tilt of the rocking now, in degrees, and each swing's duration.</summary>
    public float Tilt { get; private set; }

    public float SwingDuration { get; private set; }

    public void ChangeBuoySize(float buoyRadius)
    {
        // A buoyRadius of 0.5 gives a mesh scale of 1, collider radii of 1.5, 2.25 and 2.88, and a
        // height of 0.6.
        buoyMesh.LocalScale = new Vector3(2 * buoyRadius);
        insideCollider = INSIDE_COLLIDER_RATIO * buoyRadius;
        midCollider = MID_COLLIDER_RATIO * buoyRadius;
        outsideCollider = OUTSIDE_COLLIDER_RATIO * buoyRadius;
        height = 1.2f * buoyRadius;
    }

    public void SetFloatingAnimation(float windPower, float windAngle)
    {
        KillAnimation();
        // The minus sign turns the node's +x onto (cos w, sin w) on x and z, the wind's direction:
        // 90° points it along +z.
        Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -windAngle * MathF.PI / 180);
        // No wind has its own case, as the duration divides by the wind: a power of 0 gives 3° and
        // 2 s a swing, a power of 2 gives 4° and 0.75 s.
        var amplitude = windPower == 0 ? MIN_FLOATING_AMPLITUDE : WIND_POWER_TO_ANGLE_RATIO * windPower;
        SwingDuration = windPower == 0 ? ANIMATION_DEFAULT_DURATION * 0.5f : WIND_POWER_TO_DURATION_RATIO / windPower * 0.5f;
        SetTilt(-amplitude);
        buoyFloatAnim = this.ValueTo(() => Tilt, SetTilt, amplitude, SwingDuration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private void SetTilt(float degrees)
    {
        Tilt = degrees;
        floatRotationAxis.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
    }

    public void KillAnimation()
    {
        buoyFloatAnim?.Kill();
        buoyFloatAnim = null;
    }

    public void Reset() => KillAnimation();

    protected override void OnDestroy() => KillAnimation();
}
