namespace Brisquel.RaRudozaded;

<<<<<<< HEAD
/// <summary>What a tutorial step focuses; the game that runs the tutorial resolves all but <c>Specific</c>.</summary>
=======
/// <summary>What a tutorial step focuses: an element it names, or one that the running game points out.</summary>
>>>>>>> main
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
<<<<<<< HEAD

/// <summary>Gives a tutorial the element to focus for a step, or none.</summary>
public interface IFocusedElementProvider
{
    Lantern.Scenes.Node? GetFocusedElement(FocusedElementType type);
}

/// <summary>A process that a tutorial or a pop-up can hold back and let go on.</summary>
public interface IPausableProcess
{
    void PauseProcess(Action? onResume);

    void ResumeProcess();
}
=======
>>>>>>> main
