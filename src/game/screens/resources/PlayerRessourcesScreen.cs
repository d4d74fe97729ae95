/*
 * Shows the player's balances, avatar, level and gauge above the lobby and the games, and takes
 * the player home. UpdateRessources writes the values of the current user, but leaves the counters
 * alone when the same User object comes back, so that a roll can start from the old figure. Other
 * screens drive the bar through HandleScreenMessage, which starts rolls, changes the layout mode
 * or goes home. Update finishes what events leave open: counters that nobody rolled, and a return
 * home held back by a scene change. GoHome depends on the layout mode and displayed screen that
 * SwitchToMode stored.
 */
using System.Globalization;
using System.Numerics;
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UI;
using Lantern;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;
using Brisquel.RaRudozaded.UserAPI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The bar at the top of the lobby and of every game: the three balances, the avatar, the level and its gauge, and
/// the home button. It is the one way home from a game or a sub-menu, and the target of every earn animation.
/// </summary>
public sealed partial class PlayerRessourcesScreen : AbstractScreen
{
    /// <summary>
    /// The numbers are part of the contract, since a message may carry the mode as a plain integer.
    /// </summary>
    public enum LayoutMode { MainMenu = 0, SubMenu = 1, HomeOnly = 2 }

    /// <summary>
    /// In seconds, whatever the size of the change.
    /// </summary>
    public const float ANIMATION_UPDATECURRENCY_DURATION = 0.5f;
    /// <summary>
    /// Keys for GetInfo. The viewport ones give a counter's position as a fraction of the canvas,
    /// the world ones in root coordinates.
    /// </summary>
    public const string SCREENINFO_OFFLINECOINS_VIEWPORTPOS = "offlineCoinsViewportPos";
    public const string SCREENINFO_COINS_VIEWPORTPOS = "coinsViewportPos";
    public const string SCREENINFO_LOYALTYPOINTS_VIEWPORTPOS = "loyaltyPointsViewportPos";
    public const string SCREENINFO_OFFLINECOINS_WORLDPOS = "offlineCoinsWorldPos";
    public const string SCREENINFO_COINS_WORLDPOS = "coinsWorldPos";
    public const string SCREENINFO_LOYALTYPOINTS_WORLDPOS = "loyaltyPointsWorldPos";

    public static readonly string loyatyPointsIcon = SpriteTag(GameCurrency.LoyaltyPoints);
    public static readonly string offlineCoinsIcon = SpriteTag(GameCurrency.OfflineCoins);
    public static readonly string coinsIcon = SpriteTag(GameCurrency.Coins);

    public Button? loyaltyPointsMoreButton;
    public Label? offlineCoinsText;
    public Label? coinsText;
    public Button? coinsMoreButton;
    public Label? loyaltyPointText;
    public RemoteImage? avatarImage;
    public Label? levelText;
    public Label? maxLevelText;
    public Image? xpTargetImage;
    public Image? starIcon;
    public Picture? silverStar;
    public Picture? goldStar;
    public Node? btnHome;
    public Node? xpContainer;
    public Node? jaugeContainer;
    public LayoutMode layoutMode = LayoutMode.MainMenu;
    public int displayedScreen;
    /// <summary>
    /// Compared by reference in UpdateRessources to tell a new User object from one already shown.
    /// </summary>
    public User? lastUpdatedUser;
    /// <summary>
    /// One slot per currency for the roll in progress, emptied when it completes. RollSlot hands
    /// them out by reference.
    /// </summary>
    public Tween? offlineCoinsTextTweener;
    public Tween? coinsTextTweener;
    public Tween? loyaltyPointsTextTweener;
    /// <summary>
    /// The last status received, kept so that only a change from off to on sends the player home.
    /// </summary>
    public bool previousMaintenanceStatus;

    /// <summary>
    /// Kept so that a new refresh can stop the fill still running.
    /// </summary>
    private Tween? m_gaugeTween;

    /// <summary>
    /// Counts as reachable while there is no checker to ask.
    /// </summary>
    private static bool Reachable => InternetChecker.Instance?.IsInternetReachable ?? true;

    private static string SpriteTag(GameCurrency c) => "<sprite name=\"" + CurrencySprites.NameOf(c) + "\">";

    public override void OnInit()
    {
        base.OnInit();
        maxLevelText?.Node.SetActive(false);
        var events = GlobalEvents.Instance;
        events?.OnLoginComplete.AddListener(OnLoginComplete);
        events?.OnFocusChange.AddListener(OnFocusChange);
        // A static event would keep this screen alive and called, so OnDestroy has to unsubscribe.
        User.UserUpdated += OnUserUpdated;
        events?.OnLogoutComplete.AddListener(OnLogoutComplete);
        events?.OnInitializeComplete.AddListener(OnInitializeComplete);
    }

    private void OnLoginComplete() => UpdateRessources(User.currentUser, false, false, true);

    private void OnUserUpdated(User user, bool levelUp)
    {
        UpdateRessources(user, levelUp, false, true);
        // The counters keep their text for the animation that rolls them; in the lobby, should none come (a game's
        // answer lost, a round left half-way), they are brought to the balance once nothing is moving them.
        m_settleAt = App.Clock.Now.AddSeconds(SETTLE_DELAY);
    }

    /// <summary>Seconds after a refresh of the player at which the lobby's counters must show its balances.</summary>
    public const float SETTLE_DELAY = 2f;

    /// <summary>
    /// Null when no check is due. Each refresh of the player restarts the delay; Update postpones
    /// the check, drops it or carries it out.
    /// </summary>
    private DateTimeOffset? m_settleAt;

    protected override void Update()
    {
        // Comes before the early returns below, so that a pending return home is looked at even
        // when no counter check is due.
        ReplayPendingGoHome();
        if (m_settleAt is not { } at || App.Clock.Now < at)
            return;
        var screens = ScreenManager.Instance;
        // Outside a settled lobby the check is dropped, not postponed: during a game the counters
        // wait for their own animations.
        if (CorvantheSceneManager.Instance is not { IsMenuScene: true, IsChangingScene: false })
        {
            m_settleAt = null;
            return;
        }
        // A roll in progress, the earnings screen or a responder that wants a confirmation means
        // the figures may still be moving, so the check is tried again half a second later.
        if (coinsTextTweener is { IsActive: true } || offlineCoinsTextTweener is { IsActive: true } || loyaltyPointsTextTweener is { IsActive: true }
            || screens?.ScreenIsDisplayed(CorvantheScreenEnum.EarnResources) == true || GoHomeResponders.RequiresConfirmationBeforeGoingHome)
        {
            m_settleAt = App.Clock.Now.AddSeconds(0.5);
            return;
        }
        // Cleared before the rolls start, so that one refresh leads to one correction.
        m_settleAt = null;
        var user = User.currentUser;
        // The comparison is made on the formatted text, so a counter already showing its balance
        // is left still. The null lets the others roll all the way.
        foreach (var (currency, label, balance) in new[]
        {
            (GameCurrency.Coins, coinsText, user.coins),
            (GameCurrency.OfflineCoins, offlineCoinsText, user.offlineCoins),
            (GameCurrency.LoyaltyPoints, loyaltyPointText, user.loyaltyPoints),
        })
            if (label is not null && label.Text != Kit.Amount(balance))
                RollCounter(currency, null);
    }

    // The logout pop-up promises the shop's players the home screen; the menu under the shop would otherwise keep
    // the return from happening.
    private void OnLogoutComplete()
    {
        if (ScreenManager.Instance?.ShopIsDisplayed() == true)
            GoHome(false);
        else
            ScreenManager.Instance?.ReturnHome();
    }

    // Once however often initialization completes (it does again each time the connection comes back).
    private void OnInitializeComplete()
    {
        // Removing a handler that is not there does nothing, so this pair leaves one subscription
        // whether it runs for the first time or the tenth.
        MaintenanceManager.MaintenanceStatusReceived -= OnMaintenanceStatusReceived;
        MaintenanceManager.MaintenanceStatusReceived += OnMaintenanceStatusReceived;
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        // Read before the base call, while it still tells whether the bar was hidden; a bar
        // already on screen does not slide in again.
        var arriving = !Node.ActiveSelf;
        base.Show(onShowComplete, parameters);
        if (arriving)
            SlideIn();
        avatarImage?.Load(User.currentUser.AvatarURL, User.currentUser.AvatarETag);
        UpdateRessources(User.currentUser, false, false, true);
        btnHome?.SetActive((CorvantheSceneManager.Instance?.IsInGame ?? false));
        if (parameters is not null && parameters.Contains("mode"))
            SwitchToMode(ReadMode(parameters), parameters.Get<int>("displayedScreen"));
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        if (parameters is null)
            return;
        base.HandleScreenMessage(parameters);
        // The back key sends true to be asked as the home button asks; everything else leaves at once.
        if (parameters.Contains(ScreenMessages.GoHome))
            GoHome(parameters.Get<object>(ScreenMessages.GoHome) is true);
        // The tests do not exclude one another: a message with several keys has each of them
        // handled, in this order.
        if (parameters.Contains(ScreenMessages.InternetStatus))
            ApplyConnectivity();
        // The flag sent is the force flag: true rewrites the counters even for the same User
        // object, false leaves them to be rolled.
        if (parameters.Contains(ScreenMessages.Update))
            UpdateRessources(User.currentUser, false, parameters.Get<bool>(ScreenMessages.Update), false);
        if (parameters.Contains("mode"))
            SwitchToMode(ReadMode(parameters), parameters.Get<int>("displayedScreen"));
        if (parameters.Contains(ScreenMessages.DisplayCurrencyInfo))
            DisplayCurrencyInfo(ReadCurrency(parameters, ScreenMessages.DisplayCurrencyInfo));
        if (parameters.Contains("updateCurrency"))
        {
            var currency = ReadCurrency(parameters, "updateCurrency");
            // Left null when the sender sets no limit, and the counter then rolls to the full
            // balance.
            int? max = parameters.Contains("maxVariation") ? parameters.Get<int>("maxVariation") : null;
            RollCounter(currency, max);
        }
    }

    // Senders pass the enumerations either typed or as their numbers.
    private static LayoutMode ReadMode(ScreenParameters p) =>
        p.TryGet<LayoutMode>("mode", out var m) ? m : (LayoutMode)p.Get<int>("mode");

    private static GameCurrency ReadCurrency(ScreenParameters p, string key) =>
        p.TryGet<GameCurrency>(key, out var c) ? c : (GameCurrency)p.Get<int>(key);

    /// <summary>
    /// Answers with a Vector3. An unknown key, a counter not built yet or another requested type
    /// goes to the base class.
    /// </summary>
    public override T GetInfo<T>(string infoKey)
    {
        var (label, viewport) = infoKey switch
        {
            SCREENINFO_OFFLINECOINS_VIEWPORTPOS => (offlineCoinsText, true),
            SCREENINFO_COINS_VIEWPORTPOS => (coinsText, true),
            SCREENINFO_LOYALTYPOINTS_VIEWPORTPOS => (loyaltyPointText, true),
            SCREENINFO_OFFLINECOINS_WORLDPOS => (offlineCoinsText, false),
            SCREENINFO_COINS_WORLDPOS => (coinsText, false),
            SCREENINFO_LOYALTYPOINTS_WORLDPOS => (loyaltyPointText, false),
            _ => (null, false),
        };
        if (label is null)
            return base.GetInfo<T>(infoKey);
        var point = CounterAnchor(label.Node);
        if (viewport)
        {
            var canvas = App.Screen.CanvasSize;
            // On a canvas 2000 wide, a point at 500 becomes 0.25.
            point = new Vector3(point.X / canvas.X, point.Y / canvas.Y, point.Z);
        }
        return point is T t ? t : base.GetInfo<T>(infoKey);
    }

    /// <summary>The bottom centre of a counter's text, where flying coins land.</summary>
    private static Vector3 CounterAnchor(Node n)
    {
        var r = n.Rect;
        Vector2[] corners = [new(r.X, r.Y), new(r.X, r.Y + r.Height), new(r.X + r.Width, r.Y + r.Height), new(r.X + r.Width, r.Y)];
        // Each corner is converted by itself, so the result follows the scale and position of the
        // parents too. Corners at X 100 and 300 and Y 40 and 80 give the point (200, 40).
        var world = corners.Select(n.LocalToRoot).ToArray();
        return new Vector3(world.Average(c => c.X), world.Min(c => c.Y), 0);
    }

    // ---- Refresh ----

    public void UpdateRessources(User? user, bool newLevel, bool forceUpdate, bool triggerLevelUp)
    {
        // Hidden first, even for a null user; UpdateGauge brings it back for a player past the
        // last level.
        maxLevelText?.Node.SetActive(false);
        if (user is null)
            return;
        // A User changed in place keeps the old text on the counters, which is where the next roll
        // starts. A different object, as after a change of account, is written at once.
        if (forceUpdate || !ReferenceEquals(user, lastUpdatedUser))
        {
            SetCounter(offlineCoinsText, user.offlineCoins);
            SetCounter(coinsText, user.coins);
            SetCounter(loyaltyPointText, user.loyaltyPoints);
            lastUpdatedUser = user;
        }
        if (levelText is not null)
            levelText.Text = user.level.ToString(CultureInfo.InvariantCulture);
        UpdateGauge(user);
        // Sent whether or not a level was gained; the LevelUp screen gets that answer as the
        // message's value.
        if (triggerLevelUp)
            ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.LevelUp, "requestDisplay", newLevel);
    }

    private void UpdateGauge(User user)
    {
        // Two fills must not write to the same gauge.
        m_gaugeTween?.Kill();
        // Without experience the gauge is emptied at once, with no animation and no look at the
        // level table.
        if (user.xp == 0)
        {
            SetStar(goldStar);
            if (xpTargetImage is not null)
                xpTargetImage.FillAmount = 0;
            maxLevelText?.Node.SetActive(false);
            return;
        }
        float target;
        // Past the last level there is no next threshold to measure against, so the gauge runs
        // down to zero under the silver star.
        if (user.level > GameConfig.LevelCount)
        {
            SetStar(silverStar);
            maxLevelText?.Node.SetActive(true);
            target = 0;
        }
        else
        {
            SetStar(goldStar);
            // The gauge shows progress inside the current level: with thresholds of 100 and 300,
            // 150 points give 50 / 200 = 0.25. The cast to double keeps the fraction that whole
            // numbers would lose.
            var previous = GameConfig.GetLevelData(user.level - 1).xp;
            var next = GameConfig.GetLevelData(user.level).xp;
            target = (float)((double)(user.xp - previous) / (next - previous));
        }
        if (xpTargetImage is { } gauge)
            m_gaugeTween = this.ValueTo(() => gauge.FillAmount, v => gauge.FillAmount = v, target, 0.25f);
    }

    /// <summary>
    /// A picture that is missing leaves the star as it was.
    /// </summary>
    private void SetStar(Picture? star)
    {
        if (starIcon is not null && star is not null)
            starIcon.Picture = star;
    }

    private static void SetCounter(Label? label, int value)
    {
        if (label is not null)
            label.Text = Kit.Amount(value);
    }

    // ---- Counter rolls ----

    private void RollCounter(GameCurrency currency, int? maxVariation)
    {
        // An unknown currency gets no label, and the roll ends there.
        var (label, balance) = currency switch
        {
            GameCurrency.OfflineCoins => (offlineCoinsText, User.currentUser.offlineCoins),
            GameCurrency.Coins => (coinsText, User.currentUser.coins),
            GameCurrency.LoyaltyPoints => (loyaltyPointText, User.currentUser.loyaltyPoints),
            _ => (null, 0),
        };
        if (label is null)
            return;
        ref var slot = ref RollSlot(currency);
        // The running roll is brought to its end before the label is read, because the new one
        // starts from the number on show.
        slot?.Complete();
        // The label itself is the starting value. The grouping spaces are taken out, and what
        // remains must be a whole number or the parse throws.
        var shown = int.Parse(label.Text.Replace(" ", "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture);
        var target = balance;
        // The limit bounds the step and the balance is never passed. From 100 with a balance of
        // 150, a limit of 20 stops at 120; with a balance of 80, a limit of -30 stops at 80 and
        // not 70.
        if (maxVariation is { } m)
            target = m < 0 ? Math.Max(shown + m, balance) : Math.Min(shown + m, balance);
        // Carries the fractions between frames; only the text is rounded.
        float value = shown;
        var tween = this.ValueTo(() => value, v =>
        {
            value = v;
            label.Text = Kit.Amount((long)Math.Round(v, MidpointRounding.ToEven));
        }, target, ANIMATION_UPDATECURRENCY_DURATION);
        slot = tween;
        // A lambda cannot capture the ref local, so the slot is looked up again from the currency.
        tween.OnComplete(() => ClearRoll(currency, tween));
    }

    /// <summary>
    /// Returned by reference so that callers can replace the field itself. Everything but the first
    /// two lands on loyalty points; RollCounter has turned unknown currencies away before.
    /// </summary>
    private ref Tween? RollSlot(GameCurrency c)
    {
        if (c == GameCurrency.OfflineCoins)
            return ref offlineCoinsTextTweener;
        if (c == GameCurrency.Coins)
            return ref coinsTextTweener;
        return ref loyaltyPointsTextTweener;
    }

    private void ClearRoll(GameCurrency c, Tween tween)
    {
        ref var slot = ref RollSlot(c);
        // A newer roll may hold the slot by now, and the end of an older one must not erase it.
        if (ReferenceEquals(slot, tween))
            slot = null;
    }

    // ---- Layout modes and going home ----

    public void SwitchToMode(LayoutMode mode, int? shownScreen = null)
    {
        // Stored before the early return below, because one sub-menu can follow another without a
        // change of mode, and GoHome needs to know which one to close.
        if (shownScreen is { } s)
            displayedScreen = s;
        avatarImage?.Node.SetActive(true);
        xpContainer?.SetActive(true);
        jaugeContainer?.SetActive(true);
        if (mode == layoutMode)
            return;
        switch (mode)
        {
            case LayoutMode.SubMenu:
                btnHome?.SetActive(true);
                break;
            case LayoutMode.HomeOnly:
                btnHome?.SetActive(true);
                avatarImage?.Node.SetActive(false);
                xpContainer?.SetActive(false);
                jaugeContainer?.SetActive(false);
                break;
            default:
                // In the main layout the home button has a use only inside a game.
                btnHome?.SetActive((CorvantheSceneManager.Instance?.IsInGame ?? false));
                break;
        }
        layoutMode = mode;
    }

    public void GoHome(bool askForConfirmationIfApplicable)
    {
        // A game already on its way in is let in whole (the list it was picked from is gone with the transition);
        // the player can leave it once it is there.
        if (CorvantheSceneManager.Instance is { IsChangingScene: true })
            return;
        // Under a sub-menu, going home means closing that sub-menu; no scene is loaded.
        if (layoutMode == LayoutMode.SubMenu)
        {
            if (displayedScreen == CorvantheScreenEnum.Shop)
            {
                // The shop is asked to close instead of being hidden from here, and the mode is
                // left unchanged on this path.
                ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.Shop, "close", null);
                return;
            }
            HideScreen(displayedScreen);
            SwitchToMode(LayoutMode.MainMenu);
            return;
        }
        // Shared by the direct way out and the confirmation pop-up, so both load the menu scene
        // before the bar returns to its main layout.
        void Leave()
        {
            CorvantheSceneManager.Instance?.LoadMenuScene();
            SwitchToMode(LayoutMode.MainMenu);
        }
        // The question needs both a caller that allows it and a responder that wants it.
        // Maintenance and logout pass false and leave without asking.
        if (askForConfirmationIfApplicable && GoHomeResponders.RequiresConfirmationBeforeGoingHome)
            PopUpTools.ShowLocalizedPopUpYesNoWithTitle(
                "Confirmation",
                "<b>Attention :</b>\nQuitter le jeu peut entraîner la perte de vos mises.\n\nVoulez-vous vraiment quitter le jeu ?",
                "Quitter le jeu",
                "Revenir au jeu",
                Leave,
                null);
        else
            Leave();
    }

    /// <summary>
    /// Raised when maintenance starts during a scene change, a time at which GoHome would return
    /// without doing anything.
    /// </summary>
    private bool m_goHomeAfterSceneChange;

    private void ReplayPendingGoHome()
    {
        // Waits for the transition screen to be gone as well as for the scene change to end.
        if (!m_goHomeAfterSceneChange || CorvantheSceneManager.Instance is not { IsChangingScene: false } scenes
            || ScreenManager.Instance?.ScreenIsDisplayed(CorvantheScreenEnum.Transition) == true)
            return;
        // Lowered before the scene is examined, so the request is spent even when there is nothing
        // left to do.
        m_goHomeAfterSceneChange = false;
        // A change that ended in the lobby has already brought the player home.
        if (!scenes.IsMenuScene)
            GoHome(false);
    }

    private void OnFocusChange(bool focus)
    {
        if (!focus)
            return;
        UpdateRessources(User.currentUser, false, false, true);
        // Only a corvanthe account asks for an update here, and not before initialization is
        // complete.
        if (User.IsAccountOfType(UserType.corvanthe) && GlobalEvents.Instance?.IsInitializationComplete() == true)
            User.UpdateCurrentUser(null, null, true);
    }

    private void OnMaintenanceStatusReceived(bool inMaintenance)
    {
        // Reacts to the start of a maintenance alone: on, on, off, on sends the player home twice,
        // at the first and the last.
        if (inMaintenance && !previousMaintenanceStatus)
        {
            // A maintenance that starts while a game comes in sends the player home once it is there.
            if (CorvantheSceneManager.Instance is { IsChangingScene: true })
                m_goHomeAfterSceneChange = true;
            else
                GoHome(false);
        }
        previousMaintenanceStatus = inMaintenance;
    }

    /// <summary>
    /// Reads the connection's state afresh and ignores the value carried by the message.
    /// </summary>
    private void ApplyConnectivity()
    {
        var reachable = Reachable;
        if (coinsMoreButton is not null)
            coinsMoreButton.Interactable = reachable;
        foreach (var s in Node.GetComponentsInChildren<QVLUISaturationController>())
            s.Saturated = reachable;
    }

    // ---- Buttons ----

    public void CALLBACK_BUTTON_OnClickOfflineCoins() => ShowScreen(CorvantheScreenEnum.NotEnoughOfflineCoins);

    public void CALLBACK_BUTTON_OnClickCoins()
    {
        // Tested first, so that without a connection neither the video nor the shop is opened.
        if (!Reachable)
            CorvantheSceneManager.DisplayFeatureUnavailabilityPopup();
        else if (User.IsAccountOfType(UserType.anonymous) || User.currentUser.CorvantheLevel != CorvantheUserLevel.Tessalink)
            ShowScreen(CorvantheScreenEnum.RewardedVideo);
        else
            ShowScreen(CorvantheScreenEnum.CoinShop);
    }

    public void CALLBACK_BUTTON_OnClickLoyaltyPoints() => PopUpTools.ShowLoyaltyCoinsInfoPopup(null);

    public void CALLBACK_BUTTON_OnClickHome() => GoHome(true);

    public void CALLBACK_BUTTON_OnClickExperience() => ShowScreen(CorvantheScreenEnum.LevelProgression);

    public void CALLBACK_BUTTON_OnClickProfile() =>
        ShowScreen(User.IsAccountOfType(UserType.anonymous) ? CorvantheScreenEnum.Login : CorvantheScreenEnum.Profile);

    /// <summary>
    /// Gives the same result as a press on the matching counter, so coins go through the connection
    /// and account checks too.
    /// </summary>
    private void DisplayCurrencyInfo(GameCurrency currency)
    {
        switch (currency)
        {
            case GameCurrency.LoyaltyPoints:
                CALLBACK_BUTTON_OnClickLoyaltyPoints();
                break;
            case GameCurrency.Coins:
                CALLBACK_BUTTON_OnClickCoins();
                break;
            case GameCurrency.OfflineCoins:
                ShowScreen(CorvantheScreenEnum.NotEnoughOfflineCoins);
                break;
        }
    }

    protected override void OnDestroy()
    {
        User.UserUpdated -= OnUserUpdated;
        GlobalEvents.Instance?.OnLogoutComplete.RemoveListener(OnLogoutComplete);
        // The rolls write to this screen's labels, so they are stopped before it goes.
        offlineCoinsTextTweener?.Kill();
        coinsTextTweener?.Kill();
        loyaltyPointsTextTweener?.Kill();
        base.OnDestroy();
    }
}
