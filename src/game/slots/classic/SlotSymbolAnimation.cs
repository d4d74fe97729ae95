using SkiaSharp;

/// <summary>
/// Blinking of the symbols of the win being displayed: a winning symbol alternates, a second each, between the
/// "on" and "off" tints; the others stay dimmed with the "off" tint; a reset brings every symbol back to white.
/// </summary>
public sealed class SlotSymbolAnimation
{
    public SKColor colorWinboxOn = SKColors.White;
    public SKColor colorWinboxOff = new(0x80, 0x80, 0x80);
    public bool winboxState;

    private float blinkClock = -1;

    /// <summary>The tint the symbol is drawn with now.</summary>
    public SKColor Tint { get; private set; } = SKColors.White;

    public bool Blinking => blinkClock >= 0;

    public void SetWinbox() => winboxState = true;

    public void UpdateWinbox()
    {
        if (winboxState)
        {
            blinkClock = 0;
            return;
        }
        KillBlinkingSequence();
        Tint = colorWinboxOff;
    }

    public void ResetWinbox()
    {
        KillBlinkingSequence();
        winboxState = false;
        Tint = SKColors.White;
    }

    public void KillBlinkingSequence() => blinkClock = -1;

    public void Update(float dt)
    {
        if (blinkClock < 0) return;
        blinkClock += dt;
        // The first second keeps the tint it had; then "on" and "off" alternate, a second each.
        if (blinkClock >= 1f) Tint = (blinkClock - 1f) % 2f < 1f ? colorWinboxOn : colorWinboxOff;
    }
}
