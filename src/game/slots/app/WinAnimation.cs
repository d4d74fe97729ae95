namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// A big-win animation: the amount in large type, characters and particles. It plays for a set time and then reports
/// completion, unless a new spin stopped it first.
/// </summary>
public sealed class WinAnimation(string title, float playingSeconds = 3.5f)
{
    public event Action? OnAnimationComplete;

    public string Title { get; } = title;

    public string winText = "";
    public bool stopped = true;
    private float playing = -1;

    /// <summary>Seconds since it was shown (for drawing); negative when idle.</summary>
    public float Time { get; private set; } = -1;

    public bool Visible => Time >= 0;

    public void Show(int winAmount)
    {
        stopped = false;
        winText = winAmount > 0 ? SlotFormat.Amount(winAmount).Trim() : "";
        playing = playingSeconds;
        Time = 0;
    }

    public void Stop()
    {
        stopped = true;
        playing = -1;
        Time = -1;
    }

    /// <summary>The "Playing" phase ended: report completion unless stopped.</summary>
    public void PlayingStateExited()
    {
        playing = -1;
        Time = -1;
        if (OnAnimationComplete is not null && !stopped) OnAnimationComplete();
    }

    public void Update(float dt)
    {
        if (playing < 0) return;
        Time += dt;
        playing -= dt;
        if (playing <= 0) PlayingStateExited();
    }
}
