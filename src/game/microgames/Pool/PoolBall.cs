/*
 * Moves the thrown ball on three nodes: ballAxisTransform is the pivot that turns, ballTransform
 * travels out from it, and ballMesh spins and bobs. Once Reset has hidden the ball, SetRebound
 * decides whether it will hop and ThrowBall starts the flight, whose end records FirstLanding and
 * goes on to Rebound or EndOfMovement. PoolScene watches BallPosition to start the floating, while
 * OnBallStoppedMovement comes two seconds after the last landing. The tweens are kept in fields so
 * that KillAllAnimations can end them together.
 */
using System.Numerics;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Tweening;

namespace Brisquel.RaRudozaded.MicroGames.Pool;

/// <summary>
/// The ball: invisible until thrown, it flies along the throw's direction while its pivot turns it onto the landing
/// point the server gave, may hop off the buoy, then floats.
/// </summary>
public sealed class PoolBall : Component
{
    public const float ANIMATION_DURATION = 1.0f;
    public const float JUMP_HEIGHT = 10.0f;
    public const float FLOATING_AMPLITUDE = 0.25f;

    public Node ballTransform = null!, ballAxisTransform = null!, ballMesh = null!;
    public Node? shadow;
    public PoolBuoy buoy = null!;
    public PoolSplash splashParticleSystem = null!;
    public event Action? OnBallStoppedMovement;
    public Vector3 startPosition;
    public Vector3 reboundVector;
    public Quaternion startRotation = Quaternion.Identity;
    public bool hasRebound;
    public Tween? ballAnimation, ballFloatingAnimation, ballRotationAnimation, delayTween;
    public bool ColliderEnabled { get; private set; }
    private float radius = 0.35f;
    private bool started;

    /// <summary>Where the flight first came down, in the pool's space; for the throw's check.</summary>
    public Vector3? FirstLanding { get; private set; }

    public float Radius => radius;

    protected override void OnEnable()
    {
        // The rest pose is taken on the first enable only: a later one could find the pivot still
        // turned by a throw, and Reset would then restore that turn.
        if (started) return;
        started = true;
        startPosition = ballAxisTransform.LocalPosition;
        startRotation = ballAxisTransform.LocalRotation;
    }

    public void KillAllAnimations()
    {
        foreach (var t in new[] { ballAnimation, ballFloatingAnimation, ballRotationAnimation, delayTween }) t?.Kill();
        ballAnimation = ballFloatingAnimation = ballRotationAnimation = delayTween = null;
    }

    public void Reset()
    {
        // Running tweens go first, or they would write over the pose restored below.
        KillAllAnimations();
        ballAxisTransform.LocalPosition = startPosition;
        ballAxisTransform.LocalRotation = startRotation;
        ballTransform.LocalPosition = Vector3.Zero;
        ballMesh.LocalPosition = Vector3.Zero;
        hasRebound = false;
        FirstLanding = null;
        ColliderEnabled = false;
        ballTransform.LocalScale = Vector3.Zero;
        shadow?.SetActive(false);
        splashParticleSystem.Stop();
    }

    public void AdjustBallSize(float ballRadius)
    {
        radius = ballRadius;
        ballMesh.LocalScale = new Vector3(2 * ballRadius);
    }

    /// <summary>A landing given: the ball hops on from it, towards the buoy's centre or away from it.</summary>
    public void SetRebound(Vector3? ballFullVector, bool outsideRebound, bool playerHasWon)
    {
        hasRebound = ballFullVector is not null;
        if (ballFullVector is not { } landing) return;
        var v = buoy.Node.LocalPosition - (ballAxisTransform.LocalPosition + landing);
        v.Y = 0;
        if (outsideRebound) v = -v;
        // The hop's length is the hole's radius for a win and the buoy's full outer diameter
        // otherwise: a buoyRadius of 0.5 gives 1.5 or 5.76. A landing on the centre has no
        // direction, so the vector stays zero rather than being divided by a zero length.
        reboundVector = v.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(v) * (playerHasWon ? buoy.BuoyHoleDiameter / 2 : buoy.BuoyDiameter);
    }

    /// <summary>
    /// The flight: the ball leaves along the throw's direction and, as its pivot turns, comes down at the final point.
    /// </summary>
    public void ThrowBall(Vector3 ballThrowVector, Vector3 ballFinalVector)
    {
        ColliderEnabled = true;
        ballTransform.LocalScale = Vector3.One;
        shadow?.SetActive(true);
        var flat = new Vector3(ballFinalVector.X, 0, ballFinalVector.Z);
        // The pivot's turn about the vertical, from the throw's direction to the landing's: throw
        // (0, 10) and final (10, 0) on x and z give 90°. A zero throw counts as angle 0, which
        // agrees with the +z fallback below.
        var angle = MathF.Atan2(flat.X, flat.Z) - MathF.Atan2(ballThrowVector.X, ballThrowVector.Z);
        var jumpTarget = (ballThrowVector.LengthSquared() > 0 ? Vector3.Normalize(ballThrowVector) : Vector3.UnitZ) * ballFinalVector.Length()
            + new Vector3(0, ballFinalVector.Y, 0);
        var spin = 0f;
        ballRotationAnimation = this.ValueTo(() => spin, s => { spin = s; ballMesh.LocalAngle = s; }, 360, 1).SetEase(Ease.Linear).SetLoops(-1);
        var t = 0f;
        ballAnimation = this.ValueTo(() => t, v =>
        {
            t = v;
            ballAxisTransform.LocalRotation = startRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * v);
            // The arc adds 0 at both ends and JUMP_HEIGHT at v = 0.5. InQuad squares the time, so
            // after half a second v is 0.25 and the arc adds 10 × 4 × 0.25 × 0.75 = 7.5.
            ballTransform.LocalPosition = jumpTarget * v + new Vector3(0, JUMP_HEIGHT * 4 * v * (1 - v), 0);
        }, 1, ANIMATION_DURATION).SetEase(Ease.InQuad).OnComplete(() =>
        {
            FirstLanding = BallPosition;
            Rebound();
        });
    }

    /// <summary>The ball's place in the pool's space.</summary>
    public Vector3 BallPosition => ballAxisTransform.LocalPosition + Vector3.Transform(ballTransform.LocalPosition, ballAxisTransform.LocalRotation);

    private void Rebound()
    {
        if (!hasRebound)
        {
            EndOfMovement();
            return;
        }
        var from = BallPosition;
        // The hop ends at the start's height, so a ball that landed raised on the ring comes down
        // to the water.
        var to = new Vector3(from.X + reboundVector.X, startPosition.Y, from.Z + reboundVector.Z);
        var t = 0f;
        ballAnimation = this.ValueTo(() => t, v =>
        {
            t = v;
            // With the pivot's turn cleared, subtracting its position is enough to place the ball
            // at p in the pool's space.
            ballAxisTransform.LocalRotation = Quaternion.Identity;
            var p = Vector3.Lerp(from, to, v) + new Vector3(0, 5 * 4 * v * (1 - v), 0);
            ballTransform.LocalPosition = p - ballAxisTransform.LocalPosition;
        }, 1, ANIMATION_DURATION).SetEase(Ease.InQuad).OnComplete(EndOfMovement);
    }

    private void EndOfMovement() =>
        delayTween = Tweening.Timeline(this).AppendInterval(2).Then(() => OnBallStoppedMovement?.Invoke()).SetUnscaled();

    /// <summary>In the water: the ball bobs and the splash goes up.</summary>
    public void StartFloatingAnimation()
    {
        ColliderEnabled = false;
        ballRotationAnimation?.Kill();
        var h = 0f;
        ballMesh.LocalPosition = new Vector3(0, h - FLOATING_AMPLITUDE / 2, 0);
        ballFloatingAnimation = this.ValueTo(() => ballMesh.LocalPosition.Y, y => ballMesh.LocalPosition = new Vector3(0, y, 0), h + FLOATING_AMPLITUDE / 2, 0.5f)
            .SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        splashParticleSystem.Play(BallPosition);
    }

    protected override void Update()
    {
        if (shadow is null) return;
        var p = BallPosition;
        shadow.LocalPosition = new Vector3(p.X, 0.02f, p.Z);
        // The shadow shrinks as the ball climbs: 6 above the start the factor is 1.2 - 0.5 = 0.7,
        // and from 10.8 up it stays at 0.3.
        var s = 2 * radius * Math.Clamp(1.2f - (p.Y - startPosition.Y) / 12, 0.3f, 1.2f);
        shadow.LocalScale = new Vector3(s, 1, s);
    }

    protected override void OnDestroy() => KillAllAnimations();
}
