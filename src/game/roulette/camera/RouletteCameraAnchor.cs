using System.Numerics;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>How long the move to an anchor lasts when the camera comes from a given phase.</summary>
public readonly record struct PhaseTransitionTime(RouletteCameraPhase fromPhase, float duration);

/// <summary>A viewpoint of one phase, with its move time, its fields of view and an optional slow drift after arrival.</summary>
public sealed class RouletteCameraAnchor(RouletteCameraPhase linkedPhase, Vector3 position, Vector3 euler)
{
    public RouletteCameraPhase Phase { get; } = linkedPhase;

    public Vector3 Position { get; } = position;

    public Vector3 Euler { get; } = euler;

    public float defaultTransitionTime = 0.5f;

    public PhaseTransitionTime[] customTransitionTimes = [];

    /// <summary>End of the drift after arriving: a position and its angles.</summary>
    public (Vector3 Position, Vector3 Euler)? microMovementTarget;

    public float microMovementDuration = 1f;

    public float wideScreenFOV = 46.6f;

    public float narrowScreenFOV = 56f;

    public bool HasMicroMovement => microMovementTarget is not null;

    public float GetTransitionTimeFromPhase(RouletteCameraPhase fromPhase)
    {
        if (Phase.NeedsCut()) return 0;
        foreach (var custom in customTransitionTimes)
            if (custom.fromPhase == fromPhase) return custom.duration;
        return defaultTransitionTime;
    }

    public float Fov(float screenRatioForFOV) => narrowScreenFOV + (wideScreenFOV - narrowScreenFOV) * screenRatioForFOV;
}
