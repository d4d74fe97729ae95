using Brisquel.RaRudozaded.Slots;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>
/// The part of a machine that talks to its backend: the definition's update, the spins, and the losing grid played
/// when a spin cannot be. It is ready (<see cref="ModelInitialized"/>) only after its constructor has returned.
/// </summary>
public abstract class AbstractSlotsModel
{
    public event Action? ModelInitialized;

    protected readonly SlotsDefinition definition;
    protected readonly SlotsEngineContext context;

    protected AbstractSlotsModel(SlotsDefinition definition, SlotsEngineContext context)
    {
        this.definition = definition;
        this.context = context;
        if (definition.requiresUpdate)
        {
            DefinitionUpdateComplete += CompleteInitialization;
            // Sent on the next frame, so that the controller has subscribed before any answer.
            context.Clock.After(0, UpdateDefinition, realTime: true);
        }
        else
        {
            context.Clock.After(1 / 60.0, CompleteInitialization, realTime: true);
        }
    }

    public SlotsDefinition Definition => definition;

    public bool Initialized { get; private set; }

    /// <summary>The last spin was refused or lost on the way: the server took no stake for it.</summary>
    public bool LastSpinRefused { get; protected set; }

    /// <summary>Free spins left unplayed on an earlier visit, as the configuration told them, and their stake.</summary>
    public (int Remaining, int LinesPlayed, int BetPerLine) OwedFreeSpins { get; protected set; }

    public abstract event Action? DefinitionUpdateRequested;
    public abstract event Action? DefinitionUpdateComplete;
    public abstract event Action? DefinitionUpdateFailed;
    public abstract event Action? SpinRequested;
    public abstract event Action<SlotsSpinResult>? SpinResultReceived;
    public abstract event Action? SpinFailed;
    public abstract event Action? SpinRequestEnded;

    public abstract void UpdateDefinition();

    public abstract void RequestSpinResult(int linesPlayed, int betPerLine, IReadOnlyList<KeyValuePair<string, string>>? extraParameters);

    public abstract SlotsSpinResult BuildLosingData();

    protected void CompleteInitialization()
    {
        if (definition.requiresUpdate) DefinitionUpdateComplete -= CompleteInitialization;
        if (Initialized) return;
        Initialized = true;
        ModelInitialized?.Invoke();
    }
}
