namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// The twelve bet kinds. The numbers are fixed: they index the table limits and travel to the server,
/// which is why the vertical split comes last although it is the horizontal split's twin.
/// </summary>
public enum RouletteBetType
{
    StraightUp = 0,
    SplitH = 1,
    Street = 2,
    Trio = 3,
    Corner = 4,
    SixLine = 5,
    RedOrBlack = 6,
    OddOrEven = 7,
    LowOrHigh = 8,
    Dozens = 9,
    Column = 10,
    SplitV = 11,
}
