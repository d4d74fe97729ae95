/// <summary>One scatter symbol counted on a stopped reel.</summary>
public struct SlotScatterHitData
{
    public bool wasAnticipating;
    public int reel;
    public int hits;
    public SetsType setType;
    public int setIndex;
    public string setName;
    public SlotSymbol? symbol;
}
