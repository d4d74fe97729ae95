namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>The announcement of a lucky-pot go, before the drums come up.</summary>
public sealed class DoraviDozeLuckyPotAnimation(SlotsClock clock)
{
    public const float Duration = 2.5f;

    public event Action? AnimationComplete;

    public double? StartedAt { get; private set; }

    public void Play()
    {
        StartedAt = clock.Now;
        clock.After(Duration, OnExitAnimation);
    }

    private void OnExitAnimation()
    {
        StartedAt = null;
        AnimationComplete?.Invoke();
    }
}
