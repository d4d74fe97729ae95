using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Slots;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.MicroGames;

/// <summary>
/// A machine's bonus game, played over the hidden machine against the server. It ends with the shared end panel;
/// closing the panel raises <see cref="Ended"/>, and the machine takes the screen back. The object lives as long as
/// the machine's scene and is switched on for each play, so every start resets what the previous play left.
/// </summary>
public abstract class MicroGame : Component, IMicroGame, IGoHomeResponder
{
    public event Action? Ended;

    public MicroGameConclusion? conclusion;

    public virtual bool RequiresConfirmationBeforeGoingHome => true;

    /// <summary>The analytics label of the game.</summary>
    public abstract string? BatchClassName { get; }

    public bool Visible
    {
        get => Node.ActiveSelf;
        set => Node.SetActive(value);
    }

    protected override void Awake()
    {
        if (conclusion is not null)
        {
            conclusion.Hide(null, true);
            conclusion.ConclusionClosed += EndMicroGameScene;
        }
    }

    protected override void OnDestroy()
    {
        GoHomeResponders.UnregisterResponder(this);
        if (conclusion is not null) conclusion.ConclusionClosed -= EndMicroGameScene;
    }

    public virtual void StartMicroGame()
    {
        GoHomeResponders.RegisterResponder(this);
        if (BatchClassName is { } label) QVLAnalyticsManager.PushScreenEvent("MicroGame", label);
    }

    public virtual void EndMicroGameScene() => EndMicroGame();

    public void EndMicroGame()
    {
        GoHomeResponders.UnregisterResponder(this);
        Ended?.Invoke();
    }

    /// <summary>Opens the end panel with a sentence and the gain, and counts the gain for the analytics.</summary>
    protected void Conclude(string cause, int gain)
    {
        conclusion?.Show(cause, gain, null);
        PushGain(gain);
    }

    protected void PushGain(int gain)
    {
        if (gain > 0 && BatchClassName is { } label)
            QVLAnalyticsManager.PushCurrencyEvent("MicroGame", label, AnalyticsCurrency.Token, gain);
    }
}
