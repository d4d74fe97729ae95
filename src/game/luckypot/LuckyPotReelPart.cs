using Brisquel.RaRudozaded.SlotsEngine;

namespace Brisquel.RaRudozaded.LuckyPot;

/// <summary>One face of a drum: its charm, blurred while the drum turns; it can be switched off (the middle face
/// during the gain, where a coin takes its place).</summary>
public sealed class LuckyPotReelPart : AbstractSlotsReelPart
{
    public bool Spinning { get; private set; }

    public bool Visible { get; set; } = true;

    /// <summary>Its angle on the drum, in degrees (face 1 faces the player at rest).</summary>
    public float Angle { get; init; }

    public override SlotsSymbolFocusType FocusType
    {
        get => SlotsSymbolFocusType.None;
        set { }
    }

    public override void StartSpinning() => Spinning = true;

    public override void StopSpinning() => Spinning = false;
}
