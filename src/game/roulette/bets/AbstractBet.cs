namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// A bet: a kind, an anchor on the layout and a stake. The numbers it covers are worked out once, when it is created;
/// when the drawn number is one of them it pays back its stake × (coefficient + 1).
/// </summary>
public abstract class AbstractBet
{
    public List<int> winningNumbers;

    protected AbstractBet(RouletteBetType _type, int _betValue, int _betLocation)
    {
        Type = _type;
        Value = _betValue;
        BetLocation = _betLocation;
        winningNumbers = [];
    }

    public RouletteBetType Type { get; }

    public int Value { get; private set; }

    public int BetLocation { get; }

    public abstract string ShortType { get; }

    public abstract int WinningCoefficient { get; }

    public int WinningValue => Value * (WinningCoefficient + 1);

    public abstract void ComputeWinningNumbers();

    /// <summary>A self-check after the numbers are computed; no kind finds anything to report.</summary>
    public abstract void CheckConsistency();

    public void Init()
    {
        ComputeWinningNumbers();
        CheckConsistency();
    }

    public bool IsWinningNumber(int _number) => winningNumbers.Contains(_number);

    public void DoubleBetValue() => Value *= 2;

    public override string ToString() => $"{Type} ({LocationText})";

    protected virtual string LocationText => BetLocation.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string ToDescription() => $"{this}\nwinningNumbers: {GetWinningNumbersCommaSeparatedList()}";

    public string GetWinningNumbersCommaSeparatedList() =>
        winningNumbers.Count == 0 ? "no winning numbers set so far" : string.Join(", ", winningNumbers);

    /// <summary>Appends from..to (both included) to the covered numbers.</summary>
    protected void AddRange(int from, int to)
    {
        for (var n = from; n <= to; n++) winningNumbers.Add(n);
    }
}
