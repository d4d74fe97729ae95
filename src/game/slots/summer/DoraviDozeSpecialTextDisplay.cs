namespace Brisquel.RaRudozaded.SlotsEngine;

public enum SpecialTextType
{
    MiniGame = 0,
    FreeSpin = 1,
}

/// <summary>The big text of a special game: it drops in, bumps, and is done.</summary>
public sealed class DoraviDozeSpecialTextDisplay(SlotsClock clock)
{
    public const float DropAndBumpDuration = 2.2f;

    public event Action? AnimationComplete;

    public string specialText = "";

    /// <summary>When the running animation started (game time); null when none runs.</summary>
    public double? StartedAt { get; private set; }

    public void PlayTextType(SpecialTextType type)
    {
        specialText = type switch
        {
            SpecialTextType.MiniGame => "Mini Jeu !",
            SpecialTextType.FreeSpin => "Mises Gratuites !",
            _ => "",
        };
        StartedAt = clock.Now;
        clock.After(DropAndBumpDuration, OnExitDropAndBumb);
    }

    private void OnExitDropAndBumb()
    {
        StartedAt = null;
        AnimationComplete?.Invoke();
    }
}
