/// <summary>One result of a spin: a paying line or a scatter set.</summary>
public sealed class SlotWinData
{
    public int lineNumber;
    public int paid;
    public int matches;
    public SetsType setType = SetsType.normal;
    public int setIndex;
    public string setName = "";
    public string readout = "";
    public List<SlotSymbol> symbols = [];

    public SlotWinData(int lineNumber) => this.lineNumber = lineNumber;

    public void setPaid(int pay)
    {
        paid = pay;
        readout = matches + " " + setName + " pays " + pay;
    }

    public override string ToString() => readout;
}

/// <summary>The totals of one spin.</summary>
public struct SlotWinSpin
{
    /// <summary>Sum of every result's pay.</summary>
    public int totalWon;

    /// <summary>Sum of the line results' pay: what the machine awards and reports.</summary>
    public int totalWonAdjusted;

    public override readonly string ToString() => $"totalWon: {totalWon}, totalWonAdjusted: {totalWonAdjusted}";
}
