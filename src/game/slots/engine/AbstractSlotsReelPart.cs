namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>One symbol cell of a reel.</summary>
public abstract class AbstractSlotsReelPart
{
    /// <summary>The result row this cell shows, -1 for a filler cell.</summary>
    public int significantIndex = -1;

    public bool Significant => significantIndex >= 0;

    public virtual SlotsSymbolDefinition? Symbol { get; set; }

    public abstract SlotsSymbolFocusType FocusType { get; set; }

    /// <summary>Shows the racing artwork.</summary>
    public abstract void StartSpinning();

    /// <summary>Shows the sharp artwork.</summary>
    public abstract void StopSpinning();
}
