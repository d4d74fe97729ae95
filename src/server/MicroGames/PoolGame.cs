using Corvanthe.Server.Hosting;
using Corvanthe.Server.Slots;

namespace Corvanthe.Server.MicroGames;

/// <summary>How the ball meets the buoy.</summary>
public enum ThrowPrecision
{
    Inside = 0,
    TouchedInsideRing = 1,
    TouchedOutsideRing = 2,
    Outside = 3,
}

/// <summary>
/// The pool throw. The ball starts at the origin of the ground plane (x to the thrower's right, z ahead); the buoy
/// floats straight ahead, at the game's distance. A throw of power p at a signed angle a (positive to the left, as
/// the aim line turns) flies a range of p × <see cref="RangePerPower"/> along (−sin a, cos a) and is carried by the
/// wind along (cos w, sin w) in proportion to that range. Where it comes down against the buoy's rings decides the
/// throw. The game is drawn so that a good throw, within the aim line's swing and the gauge, lands in the hole.
/// </summary>
public sealed class PoolGame
{
    public const float WindMaxPower = 4;
    public const float AimingMaxAngle = 20;
    public const float AimingLoopDuration = 2.4f;
    public const float PowerLoopDuration = 1.8f;
    public const float BuoyRadius = 0.5f;
    public const float BallRadius = 0.35f;

    /// <summary>Range flown per unit of power: the gauge sends distance × 1.5 × its fill.</summary>
    public const double RangePerPower = 0.9;

    /// <summary>Sideways drift per unit of wind and of range.</summary>
    public const double DriftPerWindAndRange = 0.05;

    // The buoy's rings, in buoy radii: the hole, the inner ring's outer edge, the outer edge.
    public const double HoleRatio = 3.0;
    public const double MidRatio = 4.5;
    public const double OutsideRatio = 5.76;

    public double WindAngle { get; set; }

    public double WindPower { get; set; }

    public double Distance { get; set; }

    public int RewardCoins { get; set; }

    public bool Thrown { get; set; }

    public bool Won { get; set; }

    public static PoolGame Deal(SlotMachine machine, int totalBet, IRandomSource random)
    {
        var game = new PoolGame { RewardCoins = MicroGamePays.Coins(machine, totalBet, 1, 1) };
        // Redraw the rare wind that no throw within the aim line's swing could beat.
        for (var tries = 0; ; tries++)
        {
            game.Distance = Math.Round(9 + random.NextDouble() * 4, 2);
            game.WindAngle = Math.Round(random.NextDouble() * 360, 1);
            game.WindPower = tries < 20 ? Math.Round(random.NextDouble() * WindMaxPower, 1) : 0;
            if (game.BestThrow() is not null) return game;
        }
    }

    private (double X, double Z) Wind => (Math.Cos(WindAngle * Math.PI / 180), Math.Sin(WindAngle * Math.PI / 180));

    /// <summary>Where a throw comes down, on the ground plane from the ball's start, and its direction.</summary>
    public ((double X, double Z) Direction, (double X, double Z) Landing) Flight(double power, double angleDegrees)
    {
        var a = (angleDegrees > 180 ? angleDegrees - 360 : angleDegrees) * Math.PI / 180;
        var direction = (X: -Math.Sin(a), Z: Math.Cos(a));
        var range = power * RangePerPower;
        var drift = WindPower * DriftPerWindAndRange * range;
        return (direction, (direction.X * range + Wind.X * drift, direction.Z * range + Wind.Z * drift));
    }

    public ThrowPrecision Judge((double X, double Z) landing)
    {
        var off = Math.Sqrt(landing.X * landing.X + (landing.Z - Distance) * (landing.Z - Distance));
        if (off < HoleRatio * BuoyRadius - BallRadius) return ThrowPrecision.Inside;
        if (off < MidRatio * BuoyRadius) return ThrowPrecision.TouchedInsideRing;
        if (off < OutsideRatio * BuoyRadius + BallRadius) return ThrowPrecision.TouchedOutsideRing;
        return ThrowPrecision.Outside;
    }

    /// <summary>A throw wins when the ball comes down over the hole: in it, or on the inner ring with its centre over the hole.</summary>
    public bool Wins((double X, double Z) landing)
    {
        var off = Math.Sqrt(landing.X * landing.X + (landing.Z - Distance) * (landing.Z - Distance));
        return off < HoleRatio * BuoyRadius;
    }

    public double MaxPower => Distance * 1.5;

    /// <summary>The throw that lands on the buoy's centre (power, angle in [0, 360)), or null when none is within reach.</summary>
    public (double Power, double Angle)? BestThrow()
    {
        // The drift is along the range, so aim so that direction + wind × k points straight at the buoy.
        var k = WindPower * DriftPerWindAndRange;
        var sin = Wind.X * k;
        if (Math.Abs(sin) >= 1) return null;
        var a = Math.Asin(sin);
        var forward = Math.Cos(a) + Wind.Z * k;
        if (forward <= 0) return null;
        var power = Distance / forward / RangePerPower;
        var degrees = a * 180 / Math.PI;
        if (Math.Abs(degrees) > AimingMaxAngle - 2 || power < MaxPower * 0.2 || power > MaxPower * 0.95) return null;
        return (power, degrees < 0 ? degrees + 360 : degrees);
    }

    /// <summary>What one game pays to a player whose throw is good.</summary>
    public static int Play(SlotMachine machine, int totalBet, IRandomSource random)
    {
        var game = Deal(machine, totalBet, random);
        var (power, angle) = game.BestThrow()!.Value;
        return game.Wins(game.Flight(power, angle).Landing) ? game.RewardCoins : 0;
    }
}
