namespace Brisquel.RaRudozaded.Slots;

/// <summary>The reply of a machine's configuration route.</summary>
public sealed class SlotsConfigData : Brisquel.RaRudozaded.API.APIResponseObject
{
    public int maxBetPerLine;

    /// <summary>One array per line, one 1-based row per reel.</summary>
    public int[][] winLines = [];

    public int[] freespins = [];

    /// <summary>One symbol on this many cells wins a go on the lucky pot; 0 when the machine gives none.</summary>
    public int luckyPotCells;

    /// <summary>Free spins the player still has here (left before they were played), and the stake they are played at.</summary>
    public int freeSpinsRemaining;
    public int freeSpinsLineCount;
    public int freeSpinsBetPerLine;

    /// <summary>A go on the lucky pot won here and never played, to play now; absent when there is none.</summary>
    public string? luckyPotToken;
    public SlotsSymbolData[] symbols = [];
}

/// <summary>One symbol of a configuration reply.</summary>
public sealed class SlotsSymbolData
{
    public string type = "";
    public int[] matchPays = [];
    public int index;
    public int frequency;
    public bool scatter;
    public bool wild;
    public bool allowWild;
}
