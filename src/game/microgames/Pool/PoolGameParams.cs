using Brisquel.RaRudozaded.API;

namespace Brisquel.RaRudozaded.MicroGames.Pool;

/// <summary>The reply of "Games_MGPool_Main.createGame": the wind, the buoy, the ball, the loops' speeds and the reward.</summary>
public sealed class PoolGameParams : APIResponseObject
{
    public int gameId;
    public bool shouldLoseGame;
    public int rewardCoins;
    public float windAngle;
    public float windPower;
    public float aimingLoopDuration;
    public float aimingMaxAngle;
    public float powerLoopDuration;
    public float buoyDistanceToBall;
    public float buoyRadius;
    public float ballRadius;
    public float windMaxPower;

    /// <summary>Numbers a scene can be built from: finite, and within sizes that fit the pool.</summary>
    public bool IsPlayable =>
        new[] { windAngle, windPower, aimingLoopDuration, aimingMaxAngle, powerLoopDuration, buoyDistanceToBall, buoyRadius, ballRadius, windMaxPower }.All(float.IsFinite)
        && aimingLoopDuration > 0 && powerLoopDuration > 0 && aimingMaxAngle is > 0 and < 90 && buoyDistanceToBall is > 0 and < 60
        && buoyRadius is > 0 and < 5 && ballRadius is > 0 and < 5 && windMaxPower > 0 && windPower >= 0;
}

/// <summary>How the ball meets the buoy.</summary>
public enum ThrowPrecision
{
    Inside = 0,
    TouchedInsideRing = 1,
    TouchedOutsideRing = 2,
    Outside = 3,
}

/// <summary>The reply of "Games_MGPool_Main.throwBall": the ball's flight on the ground plane and whether it won.</summary>
public sealed class PoolGameResult : APIResponseObject
{
    public float[] ballThrowVector = [];
    public float[] ballFinalVector = [];
    public bool playerHasWon;
    public int throwResult;

    public bool IsPlayable => ballThrowVector is { Length: 2 } && ballFinalVector is { Length: 2 }
        && ballThrowVector.Concat(ballFinalVector).All(float.IsFinite) && ballFinalVector.All(v => Math.Abs(v) < 200);
}
