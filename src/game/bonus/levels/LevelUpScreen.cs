/*
 * Announces the level just reached, lists its gifts and reports them to analytics, then hands over
 * to the earn animation. Games drive it through HandleScreenMessage, which stores a process to
 * resume, a block flag and a pending request; these outlive the message, so a request made while
 * blocked is honoured by a later message that lifts the block. Closing the screen resumes the
 * stored process.
 */
using System.Globalization;
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The level-up announcement with the gifts of the level reached. A game may hold it back while a spin or a hand
/// plays, and pause itself until the player has closed it.
/// </summary>
public sealed partial class LevelUpScreen : SlidingScreen
{
    public Label? levelLabel;
    public Label? rewardText;
    public IPausableProcess? pausedProcess;
    public bool screenIsBlocked;
    public bool screenWasRequested;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        var level = User.currentUser.level;
        // Level data is indexed one below the level it leads to: a player who has just reached
        // level 5 gets the gifts of entry 4.
        var data = GameConfig.GetLevelData(level - 1);
        var gifts = data.gifts ?? new GameCurrencyStore();
        if (levelLabel is not null)
            levelLabel.Text = level.ToString(CultureInfo.InvariantCulture);
        if (rewardText is not null)
            rewardText.Text = LevelProgressionScreen.BuildRewardTextLabel(data);
        QVLAnalyticsManager.PushScreenEvent("LevelUp", "display");
        if (gifts.coins > 0)
            QVLAnalyticsManager.PushCurrencyEvent("LevelUp", "gifts", AnalyticsCurrency.Token, gifts.coins);
        if (gifts.loyaltyPoints > 0)
            QVLAnalyticsManager.PushCurrencyEvent("LevelUp", "gifts", AnalyticsCurrency.GoldCorvanthe, gifts.loyaltyPoints);
        // The sound, the caller's callback and the earn animation wait until the pop-up is fully
        // shown; the animation needs at least one gift and a registered EarnResources screen.
        base.Show(screen =>
        {
            Morrowgate.SoundEngine.SoundManager.Instance?.Play((int)CorvantheSoundsEnum.Sound_NewLevel, false);
            onShowComplete?.Invoke(screen);
            if ((gifts.coins > 0 || gifts.loyaltyPoints > 0) && ScreenManager.Instance?.GetScreen(CorvantheScreenEnum.EarnResources) is not null)
                ShowScreen(CorvantheScreenEnum.EarnResources, new ScreenParameters("earnAnimationData", new EarnAnimationData
                {
                    coins = gifts.coins,
                    loyaltyPoints = gifts.loyaltyPoints,
                }));
        }, parameters);
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        if (parameters.Contains("pausableProcess"))
            pausedProcess = parameters.Get<IPausableProcess>("pausableProcess");
        if (parameters.Contains("blockDisplay"))
            screenIsBlocked = parameters.Get<bool>("blockDisplay");
        // Starts from the remembered request, so a message holding only blockDisplay = false can
        // still open the screen.
        var requested = screenWasRequested;
        if (parameters.Contains("requestDisplay"))
            requested = screenWasRequested = parameters.Get<bool>("requestDisplay");
        if (requested && !screenIsBlocked)
        {
            // Cleared first, or the next unblocked message would open the screen again.
            screenWasRequested = false;
            ShowScreen(-1);
        }
        else if (parameters.Contains("requestDisplay") && ScreenManager.Instance?.ScreenIsDisplayed(this) != true)
        {
            // The request did not open the screen, so no closing will come to resume the process;
            // it goes on now.
            Resume();
        }
    }

    public override void CALLBACK_BUTTON_CloseScreen()
    {
        HideScreen(-1);
        Resume();
    }

    private void Resume()
    {
        // The field is emptied before the call, so a process is resumed once, and one stored
        // during ResumeProcess is not wiped.
        var process = pausedProcess;
        pausedProcess = null;
        process?.ResumeProcess();
    }
}
