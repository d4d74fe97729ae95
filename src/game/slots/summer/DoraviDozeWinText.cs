namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>The praise over a win ("Bravo !" up to "Sensationnel !").</summary>
public sealed class DoraviDozeWinText(SlotsClock clock)
{
    public const float Duration = 2.4f;

    public string topPart = "";

    public double? StartedAt { get; private set; }

    public void LaunchAnimation(string topText)
    {
        topPart = topText;
        StartedAt = clock.Now;
    }

    /// <summary>Seconds since it was launched, while it shows.</summary>
    public double? Age => StartedAt is { } at && clock.Now - at < Duration ? clock.Now - at : null;
}
