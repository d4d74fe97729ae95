using System.Numerics;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Sound;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Net;
using Lantern.Scenes;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.Lottery;

/// <summary>
/// Runs the wheel scene: builds the wheel from the lobby's status, asks the backend for the draw when the player
/// launches it, turns the wheel to a slot of the drawn section, shows what it gave and goes back to the lobby.
/// </summary>
public sealed class LotteryManager : Component
{
    public const string SPIN_ROUTE = "WheelOfFortune.spin";

    public LotteryWheelUI? lotteryWheel;
    public LotteryOutcomeAnimationUI? outcomeAnimation;
    public LotteryConfig? lotteryConfig;
    public int outcomeIndex;
    public LotteryOutcome lotteryOutcome;

    protected override void Start()
    {
        SoundManager.Instance?.PlayMusic(CorvantheSoundsEnum.Music_BedSlots, SoundManager.CrossFadePolicy.Both, -1);
        var screens = ScreenManager.Instance;
        if (screens is null || !screens.GetInfoFromScreen<bool>(CorvantheScreenEnum.Games, GamesScreen.INFO_CONFIG_READY))
        {
            CorvantheSceneManager.ReturnHome(false);
            return;
        }
        lotteryConfig = screens.GetInfoFromScreen<LotteryConfig>(CorvantheScreenEnum.Games, GamesScreen.INFO_CONFIG);
        // A wheel needs at least one slot to turn to; without one there is nothing to play.
        if (lotteryConfig is not { outcomes.Length: > 0 } || lotteryWheel is null)
        {
            CorvantheSceneManager.ReturnHome(false);
            return;
        }
        lotteryWheel.OnLotteryStartRequested += OnStartRequested;
        lotteryWheel.InitWheel(lotteryConfig);
    }

    private void OnStartRequested()
    {
        lotteryWheel!.OnLotteryStartRequested -= OnStartRequested;
        var outcomes = lotteryConfig!.outcomes;
        var request = APIRequest<LotterySpinResult>.AuthenticatedPost(SPIN_ROUTE, new Form(), isTransactional: true, 1);
        request.RequestComplete += (_, reply) => outcomeIndex = reply.result ? PickWithinSection(outcomes, reply.sectionId, App.Random) : PickLoss(outcomes, App.Random);
        request.RequestFailed += (_, _, _) => outcomeIndex = PickLoss(outcomes, App.Random);
        request.ResponseParsingExceptionRaised += (_, _, _) => outcomeIndex = PickLoss(outcomes, App.Random);
        request.RequestEnded += _ => OnSpinAnswered();
        request.Send();
    }

    private void OnSpinAnswered()
    {
        if (Destroyed || lotteryWheel is null)
            return;
        ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.Games, ScreenMessages.Update, null);
        lotteryOutcome = lotteryConfig!.outcomes[outcomeIndex];
        lotteryWheel.OnLotteryWheelStopped += OnWheelStopped;
        lotteryWheel.StartWheelAnimation(outcomeIndex);
    }

    /// <summary>One of the slots of a section, each as likely; slot 0 when the section has none.</summary>
    public static int PickWithinSection(LotteryOutcome[] outcomes, int sectionId, Random random) =>
        Pick(outcomes, o => o.sectionId == sectionId, random);

    /// <summary>One of the losing slots, each as likely; slot 0 when there is none.</summary>
    public static int PickLoss(LotteryOutcome[] outcomes, Random random) =>
        Pick(outcomes, o => o.type == LotteryOutcomeType.Loss, random);

    private static int Pick(LotteryOutcome[] outcomes, Func<LotteryOutcome, bool> fits, Random random)
    {
        var count = outcomes.Count(fits);
        if (count == 0)
            return 0;
        var k = random.Next(count);
        for (var i = 0; i < outcomes.Length; i++)
            if (fits(outcomes[i]) && k-- == 0)
                return i;
        return 0;
    }

    private void OnWheelStopped()
    {
        lotteryWheel!.OnLotteryWheelStopped -= OnWheelStopped;
        if (outcomeAnimation is not null)
        {
            outcomeAnimation.OnAnimationEnded += OnOutcomeShown;
            outcomeAnimation.StartAnimation(lotteryOutcome);
        }
        var outcome = lotteryOutcome;
        // The backend has already credited the gain: the refreshed profile carries it, and the shower shows it.
        User.UpdateCurrentUser(_ =>
        {
            var coins = outcome.type == LotteryOutcomeType.Coins ? outcome.amount : 0;
            var gold = outcome.type == LotteryOutcomeType.Coins ? 0 : outcome.amount;
            if (coins == 0 && gold == 0)
                return;
            ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.EarnResources, new ScreenParameters("earnAnimationData",
                new EarnAnimationData(new Vector2(0.5f, 0.5f), null, -1, coins, 0, gold, 1, true, true, false)));
        }, null, false);
        if (outcomeAnimation is null)
            OnOutcomeShown();
    }

    private void OnOutcomeShown()
    {
        if (outcomeAnimation is not null)
            outcomeAnimation.OnAnimationEnded -= OnOutcomeShown;
        CorvantheSceneManager.ReturnHome(false);
    }
}
