namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The viewpoints of the round.</summary>
public enum RouletteCameraPhase
{
    BetPhase = 0,
    RotatingCylinderPhase = 1,
    DrawnNumberResultPhase = 2,
    BigWinAnimationPhase = 3,
    SmallWinAnimationPhase = 4,
    BetResultsDetailsPhase = 5,
    IntroPhase = 6,
    TutorialPhase = 7,
}

/// <summary>How the camera gets to an anchor.</summary>
public enum RouletteCameraTransitionMode
{
    FullyAnimated = 0,
    InstantToStartThenAnimated = 1,
    InstantToEnd = 2,
}

public static class RouletteCameraPhaseExtension
{
    public const float DEFAULT_CAM_MOVEMENT_DURATION = 0.5f;

    /// <summary>The win and result views are cut to; the others are flown to.</summary>
    public static bool NeedsCut(this RouletteCameraPhase phase) => phase is RouletteCameraPhase.BigWinAnimationPhase
        or RouletteCameraPhase.SmallWinAnimationPhase or RouletteCameraPhase.BetResultsDetailsPhase or RouletteCameraPhase.IntroPhase;
}
