/*
 * Drives the home menu from Show through a tile press to Hide, which opens the chosen screen or
 * game after the fly-out. Update polls two services on separate deadlines, and other screens can
 * trigger the same polls early through HandleScreenMessage; a flag per service drops overlapping
 * calls. The wheel answer is kept in lotteryConfig, pushed to the wheel tile and read by that tile
 * through GetInfo for its countdown. The end of the fly-in leads to onboarding or the daily bonus.
 * OnInit must run first, and OnDestroy undoes its registrations.
 */
using Brisquel.RaRudozaded.UI;
using System.Globalization;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Tools;
using Lantern;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;
using Brisquel.RaRudozaded.UserAPI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The home games menu: a strip of game tiles that fly in when it is shown and out when it is hidden, the pressed tile
/// deciding what opens once they are gone. While shown it keeps the wheel-of-fortune status fresh and credits the
/// player's referral bonuses.
/// </summary>
public sealed partial class GamesScreen : AbstractScreen, IPausableProcess, IAnimationCompleteHandler
{
    public enum NextScreen { None = 0, BlackJack = 1, Slots = 2, OfflineSlots = 3, Shop = 4, LotteryWheel = 5, Roulette = 6 }

    public const string INFO_CONFIG_READY = "LotteryConfigIsReady";
    public const string INFO_CONFIG = "LotteryConfig";
    public const string MESSAGE_DAILY_BONUS_COMPLETE = "dailyBonusComplete";
    public const string PREF_ONBOARDING = "onboarding";

    private static readonly PerRun<Action?> s_lotteryConfigRefreshed = new();

    /// <summary>Raised each time a wheel-status request has ended, answered or not.</summary>
    public static event Action LotteryConfigRefreshed
    {
        add => s_lotteryConfigRefreshed.Value += value;
        remove => s_lotteryConfigRefreshed.Value -= value;
    }

    public ScrollRect? m_scrollRect;
    public Button? slotsButton;
    /// <summary>
    /// Read by OpenNextScreen only when the fly-out ends. Show resets it to None, so a Hide that no
    /// tile press started opens nothing.
    /// </summary>
    public NextScreen nextScreen;
    /// <summary>
    /// True from the start of Show to the start of Hide, so it is already false while the tiles fly
    /// out and the node is still active.
    /// </summary>
    public bool shown;
    public Sequence? sequenceRef;
    public Action? onResumeAction;
    public AnchoredLotteryIcon? lotteryIcon;
    public LotteryConfig? lotteryConfig;
    /// <summary>
    /// Becomes true with the first answer, or at once when offline, and nothing here sets it back.
    /// After a failed request readers therefore go on seeing the last config received.
    /// </summary>
    public bool lotteryConfigIsReady;
    public DateTime timeForNextConfigRefresh;
    public float timeBetweenConfigRefresh = 15;
    public bool refreshing;
    public bool requestInProgress;
    public float secondsBetweenRecommendeesCheck = 120;
    public DateTime timeForNextRecommendeesCheck = DateTime.MinValue;

    /// <summary>
    /// Without an InternetChecker instance the network counts as reachable.
    /// </summary>
    private static bool Reachable => InternetChecker.Instance?.IsInternetReachable ?? true;

    // The status polls follow the device's clock, not the server-corrected one.
    private DateTime Now => App.Clock.Now.UtcDateTime;

    /// <summary>
    /// The refresh deadline is set to the present, so the wheel is polled as soon as the clock
    /// moves past it. The icon list is complete before the first Init runs, so the wheel tile
    /// switching its own node off there does not disturb the loop.
    /// </summary>
    public override void OnInit()
    {
        base.OnInit();
        DailyBonusHandler.RegisterNotificationHandler();
        GlobalEvents.Instance?.OnLoginComplete.AddListener(OnLoginComplete);
        timeForNextConfigRefresh = Now;
        foreach (var icon in ActiveIcons())
            icon.Init();
    }

    /// <summary>The tiles switched on under the screen, in hierarchy order.</summary>
    public List<AnchoredGameIcon> ActiveIcons()
    {
        var list = new List<AnchoredGameIcon>();
        foreach (var icon in Node.GetComponentsInChildren<AnchoredGameIcon>(includeInactive: true))
            if (IsSwitchedOn(icon.Node))
                list.Add(icon);
        return list;
    }

    /// <summary>
    /// Climbs from the tile to the screen's node without testing that node itself. Tiles are thus
    /// found even while the whole screen is off, whereas a wheel tile that hid itself is left out.
    /// </summary>
    private bool IsSwitchedOn(Node n)
    {
        for (var p = n; p is not null && p != Node; p = p.Parent)
            if (!p.ActiveSelf)
                return false;
        return true;
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        QVLAnalyticsManager.PushScreenEvent("Games Menu", "display");
        nextScreen = NextScreen.None;
        Node.SetActive(true);
        if (m_scrollRect is not null)
            m_scrollRect.HorizontalNormalizedPosition = 0;
        // A repeated Show only rewinds the strip and clears the pending choice. It reports
        // completion at once, with no second fly-in and no second onboarding or daily bonus check.
        if (shown)
        {
            onShowComplete?.Invoke(this);
            return;
        }
        shown = true;
        // Must come before the flight: it lays out the strip and drops the resting places below
        // their anchors, which is where the tiles start from.
        PlaceTilesAtRest();
        var icons = ActiveIcons();
        // The callback's delay depends on the number of tiles: with four it runs 0.5 + 0.2 + 0.1 ×
        // 5 = 1.2 seconds after Show.
        var sequence = TileFlyIn.Tiles(this, icons, () =>
        {
            onShowComplete?.Invoke(this);
            HandOverToOnboarding();
        });
        sequence.OnComplete(() => sequenceRef = null);
        sequenceRef = sequence;
        Morrowgate.SoundEngine.SoundManager.Instance?.Play((int)CorvantheSoundsEnum.Sound_MenuIn, false);
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        shown = false;
        var icons = ActiveIcons();
        var sequence = Tweening.Timeline(this);
        sequence.AppendCallback(() =>
        {
            foreach (var icon in icons)
                icon.Hide(null);
        });
        // Leaves time for the tiles to go before the next screen opens: five tiles give 5 × 0.1 +
        // 0.7 = 1.2 seconds, and an empty strip still waits 0.7.
        sequence.AppendInterval(icons.Count * 0.1f + 0.7f);
        sequence.AppendCallback(() =>
        {
            OpenNextScreen();
            base.Hide(onHideComplete);
        });
        sequence.OnComplete(() => sequenceRef = null);
        sequenceRef = sequence;
        Morrowgate.SoundEngine.SoundManager.Instance?.Play((int)CorvantheSoundsEnum.Sound_MenuOut, false);
    }

    private void OpenNextScreen()
    {
        switch (nextScreen)
        {
            case NextScreen.BlackJack:
                ShowScreen(CorvantheScreenEnum.BlackJackList);
                break;
            case NextScreen.Slots:
                ShowScreen(CorvantheScreenEnum.SlotsList);
                break;
            case NextScreen.OfflineSlots:
                CorvantheSceneManager.Instance?.LoadOfflineGame();
                break;
            case NextScreen.Shop:
                ShowScreen(CorvantheScreenEnum.Shop);
                break;
            case NextScreen.LotteryWheel:
                // The enum member's name is itself the argument, so renaming the member changes
                // which game is asked for.
                CorvantheSceneManager.Instance?.LoadGame(nameof(NextScreen.LotteryWheel));
                break;
            case NextScreen.Roulette:
                ShowScreen(CorvantheScreenEnum.RouletteList);
                break;
        }
    }

    /// <summary>
    /// The keys are tested independently, so one message may carry several. The wheel tile sends
    /// Update from its LateUpdate for as long as its countdown is expired, and RefreshLotteryConfig
    /// ignores the repeats that arrive during a request.
    /// </summary>
    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        if (parameters.Contains(ScreenMessages.InternetStatus))
            ApplyConnectivity();
        if (parameters.Contains(ScreenMessages.Update))
            RefreshLotteryConfig();
        if (parameters.Contains(MESSAGE_DAILY_BONUS_COMPLETE))
            UpdateRecommendeeStatus();
    }

    /// <summary>
    /// A null config or a T that does not fit the stored value falls through to default, which is
    /// false for the ready flag and null for the config. Callers must therefore accept a missing
    /// config.
    /// </summary>
    public override T GetInfo<T>(string infoKey) => infoKey switch
    {
        INFO_CONFIG_READY when lotteryConfigIsReady is T ready => ready,
        INFO_CONFIG when lotteryConfig is T config => config,
        _ => default!,
    };

    protected override void Update()
    {
        if (Now > timeForNextConfigRefresh)
            RefreshLotteryConfig();
        if (Now > timeForNextRecommendeesCheck)
        {
            // Moved before the call, so a check dropped because another is running also waits the
            // full interval. The wheel's deadline is moved inside RefreshLotteryConfig instead.
            timeForNextRecommendeesCheck = Now.AddSeconds(secondsBetweenRecommendeesCheck);
            UpdateRecommendeeStatus();
        }
    }

    // ---- Buttons ----

    public void CALLBACK_BUTTON_OnClickBlackJack() => Leave(NextScreen.BlackJack);

    public void CALLBACK_BUTTON_OnClickSlots() => Leave(NextScreen.Slots);

    public void CALLBACK_BUTTON_OnClickShop() => Leave(NextScreen.Shop);

    public void CALLBACK_BUTTON_OnLotteryClick() => Leave(NextScreen.LotteryWheel);

    public void CALLBACK_BUTTON_OnRouletteClick() => Leave(NextScreen.Roulette);

    private void Leave(NextScreen next)
    {
        // Set before hiding, because the end of the fly-out reads it.
        nextScreen = next;
        HideScreen();
    }

    // ---- Wheel-of-fortune status ----

    public void RefreshLotteryConfig()
    {
        if (refreshing)
            return;
        // Moved ahead of the maintenance and network tests, so those early exits are retried after
        // 15 seconds and not on each frame. The exit above leaves the deadline alone: a request
        // that outlasts it is followed by a new poll on the next Update.
        timeForNextConfigRefresh = Now.AddSeconds(timeBetweenConfigRefresh);
        if (MaintenanceManager.InMaintenance)
            return;
        if (!Reachable)
        {
            // Offline counts as an answer: the wheel is declared inactive and its tile hidden.
            // LotteryConfigRefreshed is not raised on this path, since no request was made.
            lotteryConfigIsReady = true;
            lotteryConfig = LotteryConfig.InactiveConfig;
            RefreshLotteryIcon(lotteryConfig);
            return;
        }
        refreshing = true;
        var request = APIRequest<LotteryConfig>.AuthenticatedGet("WheelOfFortune.status", false, 3);
        request.RequestComplete += (_, config) =>
        {
            lotteryConfigIsReady = true;
            lotteryConfig = config;
            RefreshLotteryIcon(config);
        };
        request.RequestFailed += (_, _, _) => App.Log.Error("Error during Lottery Menu Config Retrieval");
        request.ResponseParsingExceptionRaised += (_, _, _) => App.Log.Error("Error during Lottery Menu Config Parsing");
        request.RequestEnded += _ =>
        {
            // Cleared when the request ends and not only on success; otherwise one failure would
            // stop the polling for good.
            refreshing = false;
            s_lotteryConfigRefreshed.Value?.Invoke();
        };
        request.Send();
    }

    private void RefreshLotteryIcon(LotteryConfig config)
    {
        if (lotteryIcon is null)
            return;
        // Read before RefreshFromConfig, which switches the node on or off. Only a change from off
        // to on starts the separate flight; a wheel that was already visible stays where it is.
        var wasOn = lotteryIcon.Node.ActiveSelf;
        lotteryIcon.RefreshFromConfig(config);
        // A wheel offered once the others have landed flies in after them, rather than appearing at once.
        if (!wasOn && lotteryIcon.Node.ActiveSelf && shown)
        {
            PlaceAtRest(lotteryIcon);
            lotteryIcon.startDelay = 0.2f;
            lotteryIcon.duration = 0.6f;
            lotteryIcon.Show(null);
        }
    }

    // ---- Referral bonuses ----

    public void UpdateRecommendeeStatus()
    {
        // Shared by the timer and the daily bonus message, so the two cannot have credit requests
        // running at once.
        if (requestInProgress)
            return;
        requestInProgress = true;
        var request = APIRequest<SponsorshipRecommendeeBonusResult>.AuthenticatedGet("Sponsorship.creditRecommendeeBonuses", false, 3);
        request.RequestComplete += (_, reply) => OnRecommendeeBonus(reply);
        request.RequestEnded += _ => requestInProgress = false;
        request.Send();
    }

    private void OnRecommendeeBonus(SponsorshipRecommendeeBonusResult reply)
    {
        if (!reply.result || reply.validatedCount <= 0)
            return;
        // Negative totals are raised to zero, so a reply cannot lower the player's balance. A zero
        // amount is left out of the sentence: 500 coins and 0 points mention the coins alone, with
        // no "et".
        var coins = Math.Max(0, reply.totalEarned.coins);
        var gold = Math.Max(0, reply.totalEarned.loyaltyPoints);
        var pieces = new List<string>();
        var user = User.currentUser;
        if (coins > 0)
        {
            pieces.Add(GainPiece("coins", coins));
            user.coins += coins;
        }
        if (gold > 0)
        {
            pieces.Add(GainPiece("loyaltyPoints", gold));
            user.loyaltyPoints += gold;
        }
        var gain = string.Join(" et ", pieces);
        ShowScreen(CorvantheScreenEnum.EarnResources, new ScreenParameters("earnAnimationData", new EarnAnimationData
        {
            coins = coins,
            loyaltyPoints = gold,
        }));
        string title, text;
        // Zero and below returned earlier, so the other branch handles exactly one referral and
        // can name that player.
        if (reply.validatedCount >= 2)
        {
            title = "Nouveaux filleuls confirmés";
            text = string.Format(CultureInfo.InvariantCulture, "{0} de vos filleuls ont atteint le niveau {1}.\n\nGrâce à eux, vous remportez un bonus de {2}.", reply.validatedCount, reply.requiredLevel, gain);
        }
        else
        {
            // Without the recommendee's entry there is no name to give; the sentence still reads.
            var name = reply.validatedRecommendees is { Length: > 0 } list ? list[0].displayName : "";
            title = "Nouveau filleul confirmé";
            text = string.Format(CultureInfo.InvariantCulture, "Votre filleul <b>{0}</b> à atteint le niveau {1}.\n\nGrâce à lui, vous remportez un bonus de {2}.", name, reply.requiredLevel, gain);
        }
        PopUpTools.ShowLocalizedPopUpYesNoWithTitle(title, text, "Continuer", "Liste des filleuls", null, () => ShowScreen(CorvantheScreenEnum.RecommendeesList));
    }

    private static string GainPiece(string currency, int amount) =>
        string.Format(CultureInfo.InvariantCulture, "<sprite name=\"{0}\"> {1}", CurrencySprites.NameOf(currency), amount);

    // ---- Onboarding and the daily bonus ----

    private void HandOverToOnboarding()
    {
        if (App.Prefs.GetInt(PREF_ONBOARDING, 0) != 0)
        {
            DailyBonusHandler.CheckDailyBonus();
            return;
        }
        // Stored before onboarding opens, so that a ResumeProcess call finds the daily bonus check
        // waiting. PauseProcess replaces this action, even with null.
        onResumeAction = DailyBonusHandler.CheckDailyBonus;
        ShowScreen(CorvantheScreenEnum.Onboarding, new ScreenParameters("pausableProcess", this).Add("animationCompleteCallback", this));
    }

    public void PauseProcess(Action? onResume) => onResumeAction = onResume;

    public void ResumeProcess()
    {
        var action = onResumeAction;
        // Cleared before the call, so the action runs once, and one that calls PauseProcess keeps
        // the new action it registers.
        onResumeAction = null;
        action?.Invoke();
    }

    /// <summary>
    /// Marks onboarding as done; later shows go straight to the daily bonus.
    /// </summary>
    public void OnAnimationComplete() => App.Prefs.SetInt(PREF_ONBOARDING, 1);

    // ---- Connectivity ----

    private void ApplyConnectivity()
    {
        var reachable = Reachable;
        foreach (var button in Node.GetComponentsInChildren<Button>(includeInactive: true))
        {
            // The slots tile is exempt and keeps its state when the connection drops.
            if (button == slotsButton)
                continue;
            button.Interactable = reachable;
            if (button.Node.GetComponent<QVLUISaturationController>() is { } saturation)
                saturation.Saturated = reachable;
        }
        // Back online, the wheel tile's button follows the wheel's status again: a wheel already played, or not
        // open yet, stays closed.
        if (reachable && lotteryConfig is { } config)
            lotteryIcon?.RefreshFromConfig(config);
    }

    // Another account logged in while the home screen is up (a logout's new guest, a login from the profile) is
    // offered its own daily bonus, as the home screen's show would have.
    private void OnLoginComplete()
    {
        // TakeForCurrentPlayer stands first so that it runs on each login, even with the screen
        // hidden; placed after the other tests it would be skipped.
        if (DailyBonusHandler.TakeForCurrentPlayer() && shown && Node.ActiveSelf && App.Prefs.GetInt(PREF_ONBOARDING, 0) != 0)
            DailyBonusHandler.CheckDailyBonus();
    }

    protected override void OnDestroy()
    {
        GlobalEvents.Instance?.OnLoginComplete.RemoveListener(OnLoginComplete);
        DailyBonusHandler.ReleaseNotificationHandler();
        // Stops a flight still under way, whose callbacks would otherwise act on a destroyed
        // screen.
        sequenceRef?.Kill();
        base.OnDestroy();
    }
}
