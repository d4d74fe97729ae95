using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.SlotsEngine;

namespace Brisquel.RaRudozaded.LuckyPot;

/// <summary>
/// The lucky-pot machine: idle until a slot machine hands it a token, then it comes in, plays exactly one spin with
/// that token, shows the gain or the loss, goes, and says it is complete. A gain is credited by the server; the
/// machine reads the player again and animates the gold.
/// </summary>
public sealed class LuckyPotController : AbstractSlotsController
{
    private readonly LuckyPotView view;
    private string token = "";

    public LuckyPotController(SlotsEngineContext context) : base(context)
    {
        view = new LuckyPotView(context);
        Entered += OnEntered;
        Exited += OnExited;
    }

    /// <summary>Raised once per run, when the machine has gone.</summary>
    public event Action? LuckyPotComplete;

    public override AbstractSlotsView View => view;

    public LuckyPotView DrumView => view;

    public bool Running { get; private set; }

    protected override SlotsDefinition? FetchDefinition() => LuckyPotDefinition.Create();

    protected override void OnModelInitialized()
    {
        base.OnModelInitialized();
        view.OutcomeAnimationComplete += (_, _) => Exit();
    }

    /// <summary>Plays the drums once with <paramref name="luckyPotToken"/>.</summary>
    public void Invoke(string luckyPotToken)
    {
        token = luckyPotToken;
        Running = true;
        Enter();
    }

    private void OnEntered(AbstractSlotsController _)
    {
        Spin(0, 0, [new("luckyPotToken", token)]);
        context.Host.PushAnalytics("LuckyPot", "spin", 0);
    }

    protected override void OnReelsStopped(AbstractSlotsView v)
    {
        if (LastSpinResult.hasWin) context.Host.PlayClip("Sound_LuckyPot_Win");
        else context.Host.PlaySound(SlotSound.Sound_SlotNoGain);
        v.PlayOutcomeAnimation(LastSpinResult);
    }

    public override void UpdateLinesPlayed(int count, bool updateDisplayedWinLines) { }

    private void OnExited(AbstractSlotsController _)
    {
        Running = false;
        if (LastSpinResult.hasWin)
        {
            var gold = LastSpinResult.totalGains.loyaltyPoints;
            context.Host.RefreshPlayerShort(() => context.Host.ShowEarnAnimation(new EarnAnimation(0, 0, gold, true)), () => { });
        }
        // The machine resumes at once; the gold's animation follows the refresh.
        LuckyPotComplete?.Invoke();
    }
}
