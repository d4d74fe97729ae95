/// <summary>Where a symbol stands in a chain of linked symbols (drawn bottom first).</summary>
public enum LinkPosition
{
    Top = 0,
    Mid = 1,
    Bottom = 2,
}

/// <summary>How a set pays: along lines, or counted anywhere in the window.</summary>
public enum SetsType
{
    normal = 0,
    scatter = 1,
}

/// <summary>Draw and link settings of one symbol index.</summary>
public sealed class SlotSymbolInfo
{
    public bool active = true;
    public int link;
    public string linkName = "";
    public bool linked;
    public LinkPosition linkPosition = LinkPosition.Top;
    public bool isWild;
    public int clampPerReel;
    public int clampTotal;
    public bool perReelFrequency;
}

/// <summary>Per-reel draw weights of one symbol index.</summary>
public sealed class FrequencyWrapper
{
    public List<int> freq = [];

    public FrequencyWrapper() { }

    public FrequencyWrapper(int reels) => freq = Enumerable.Repeat(1, reels).ToList();
}

/// <summary>One paying set: the symbols it gathers and how it is counted.</summary>
public sealed class SetsWrapper
{
    public SetsType typeofSet = SetsType.normal;
    public List<int> symbols = [];
    public int scatterCount;
    public bool allowWilds = true;
}

/// <summary>Pays of a set: entry k - 1 pays k matches per credit of bet per line.</summary>
public sealed class PaysWrapper
{
    public List<int> pays = [];
    public List<bool> anticipate = [];
}

/// <summary>One pay line: per reel, the row on that reel's whole column, hidden rows included.</summary>
public sealed class LinesWrapper
{
    public List<int> positions = [];
}

/// <summary>One bet per line and whether it can be chosen.</summary>
public sealed class BetsWrapper
{
    public int value;
    public bool canBet = true;

    public BetsWrapper() { }

    public BetsWrapper(int value, bool canBet = true)
    {
        this.value = value;
        this.canBet = canBet;
    }
}
