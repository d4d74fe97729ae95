namespace Brisquel.RaRudozaded;

/// <summary>What a tutorial step focuses: an element it names, or one that the running game points out.</summary>
public enum FocusedElementType
{
    Specific = 0,
    MAS_SpinButton = 1,
    MAS_BetAreaHandle = 2,
    MAS_IncreaseLineButton = 3,
    BJ_FirstToken = 4,
    BJ_CenterHand = 5,
    BJ_Bet = 6,
    BJ_Hit = 7,
    BJ_Stand = 8,
    RAE_ChipStack = 9,
    RAE_BetZone = 10,
    RAE_Bet = 11,
    RAE_Help = 12,
}
