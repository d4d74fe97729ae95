namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>The floating screen: it bobs and rocks on the water, and takes a small knock as each reel stops.</summary>
public sealed class DoraviDozeScreenBuoy(SlotsClock clock)
{
    public float verticalAmplitude = 100;
    public float verticalTimeScale = 0.8f;
    public float angularAmplitude = 1;
    public float angularTimeScale = 1;
    private double knockStart = double.NegativeInfinity;
    private float knockAngle;

    /// <summary>Offset of the screen from where it was placed (units up).</summary>
    public float OffsetY => (float)Math.Cos(clock.Now * verticalTimeScale) * verticalAmplitude;

    /// <summary>Its rocking, in degrees.</summary>
    public float Angle => (float)Math.Cos(clock.Now * angularTimeScale) * angularAmplitude;

    /// <summary>The knock of the last stopping reel, in degrees about the screen's bottom centre.</summary>
    public float ShockAngle
    {
        get
        {
            var t = clock.Now - knockStart;
            if (t < 0 || t >= 0.3) return 0;
            // Out in 0.1 s, back in 0.2 s.
            return t < 0.1 ? knockAngle * (float)(t / 0.1) : knockAngle * (float)(1 - (t - 0.1) / 0.2);
        }
    }

    public static float KnockAngle(int reelNumber, int numberOfReels)
    {
        var m = numberOfReels / 2;
        var angle = reelNumber == 0 || reelNumber == numberOfReels - 1 ? 1.5f : reelNumber == m || reelNumber == m - 1 ? 0.375f : 0.75f;
        return reelNumber > m ? -angle : angle;
    }

    public void Bump(int reelNumber, int numberOfReels)
    {
        KillAnimations();
        knockAngle = KnockAngle(reelNumber, numberOfReels);
        knockStart = clock.Now;
    }

    public void KillAnimations() => knockStart = double.NegativeInfinity;
}
