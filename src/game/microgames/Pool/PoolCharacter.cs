/*
 * Turns the server's result into the ball's movement while the figure changes pose. ThrowBall has
 * Landing translate the throwResult code, passes any hop to the ball, then starts its flight;
 * Reset brings back the ready pose between games.
 */
using System.Numerics;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Tweening;

namespace Brisquel.RaRudozaded.MicroGames.Pool;

/// <summary>The thrower on the pontoon: ready, then throwing as the ball leaves.</summary>
public sealed class PoolCharacter : Component
{
    public PoolBall ball = null!;
    public PoolBuoy buoy = null!;
    public Plane3D figure = null!;
    public Picture? readyPose, throwPose;

    /// <summary>The animator's "Reset".</summary>
    public void Reset()
    {
        this.KillTweens();
        figure.Picture = readyPose;
        figure.Node.LocalScale = Vector3.One;
    }

    /// <summary>The throw's landing, with the buoy's height added when the ball comes down on a ring.</summary>
    public static (Vector3 Throw, Vector3 Final, Vector3? Rebound, bool Outside) Landing(PoolGameResult result, float buoyHeight)
    {
        var toss = new Vector3(result.ballThrowVector[0], 0, result.ballThrowVector[1]);
        var final = new Vector3(result.ballFinalVector[0], 0, result.ballFinalVector[1]);
        // Only the flight's end is raised; the hop's direction is worked out from the ground
        // point. With ballFinalVector [1, 9], a height of 0.6 and code 1, the ball lands at (1,
        // 0.6, 9) and hops inwards.
        return (ThrowPrecision)result.throwResult switch
        {
            ThrowPrecision.TouchedInsideRing => (toss, final + new Vector3(0, buoyHeight, 0), final, false),
            ThrowPrecision.TouchedOutsideRing => (toss, final + new Vector3(0, buoyHeight, 0), final, true),
            _ => (toss, final, null, true),
        };
    }

    public void ThrowBall(PoolGameResult result)
    {
        figure.Picture = throwPose;
        Tweening.Timeline(this).At(0, figure.Node.PunchScale(new Vector3(0.08f, -0.06f, 0), 0.5f));
        var (toss, final, rebound, outside) = Landing(result, buoy.Height);
        // SetRebound comes before the flight, whose end reads hasRebound. Inside and Outside pass
        // null, which clears the hop; an unknown code leaves it as Reset set it.
        if ((ThrowPrecision)result.throwResult is ThrowPrecision.Inside or ThrowPrecision.Outside or ThrowPrecision.TouchedInsideRing or ThrowPrecision.TouchedOutsideRing)
            ball.SetRebound(rebound, outside, result.playerHasWon);
        ball.ThrowBall(toss, final);
    }

    protected override void OnDestroy() => this.KillTweens();
}
