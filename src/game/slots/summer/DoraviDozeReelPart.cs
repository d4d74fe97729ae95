namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>One cell of a seaside reel: its symbol, blurred while it races, and its tint by focus.</summary>
public sealed class DoraviDozeReelPart : AbstractSlotsReelPart
{
    public bool isSpinning;

    /// <summary>Local height of the cell in the reel, cell 0 on top (in cell heights).</summary>
    public float LocalY { get; set; }

    public override SlotsSymbolFocusType FocusType { get; set; }

    public override void StartSpinning() => isSpinning = true;

    public override void StopSpinning() => isSpinning = false;
}
