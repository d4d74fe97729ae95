using System.Numerics;
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UI;
using Brisquel.RaRudozaded.UserAPI;
using Lantern;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The campaign's days in two rows. Shown by the daily fetch it stamps today's tile and pays it; opened from the
/// chest it shows the campaign as it stands, with the recurring bonus to collect.
/// </summary>
public sealed partial class DailyBonusScreen : SlidingScreen
{
    public const string PARAM_CAMPAIGN = "dailyBonusCampaignData";
    public const string PARAM_ANIMATION = "dailyBonusNeedAnimation";
    public const string PARAM_TEMPLATE = "template";

    private readonly List<DailyBonusVisual> dailyBonuses = [];
    private bool animateDailyBonus;
    private Routine? m_countdown;

    public IReadOnlyList<DailyBonusVisual> Tiles => dailyBonuses;

    /// <summary>The continue (or close) button is offered: the day's collection, when there is one, has ended.</summary>
    public bool CanContinue => continueButton is { Node.ActiveInHierarchy: true };

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        DailyBonusCampaignObject? campaign = null;
        parameters?.TryGet(PARAM_CAMPAIGN, out campaign);
        animateDailyBonus = parameters is not null && parameters.TryGet(PARAM_ANIMATION, out bool animate) && animate;
        m_collecting = null;

        continueButton?.Node.SetActive(!animateDailyBonus);
        if (continueLabel is not null) continueLabel.Text = animateDailyBonus ? "Continuer" : "Fermer";
        hourlyBonusContainer?.SetActive(!animateDailyBonus);
        // Without the recurring bonus below them, the days take its room: larger, the two rows spread down the card.
        PlaceRow(upperRow, animateDailyBonus ? -200 : -150, animateDailyBonus ? RoomyScale : 1);
        PlaceRow(lowerRow, animateDailyBonus ? -490 : -355, animateDailyBonus ? RoomyScale : 1);
        if (!animateDailyBonus)
            m_countdown = StartRoutine(Countdown());

        helpBox?.CloseHelp();
        Lantern.Rendering.Picture? template = null;
        parameters?.TryGet(PARAM_TEMPLATE, out template);
        BuildCampaign(campaign, DailyBonusTemplateSprites.Cut(template));
        QVLAnalyticsManager.PushScreenEvent("DailyBonus", "display");
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        base.Hide(onHideComplete);
        StopRoutine(m_countdown);
        m_countdown = null;
        // Closed by its cross before the day's stamp or its coins had flown: the server credited the reward when it
        // answered, so it is added here and the bar shown at the balance now held, rather than left behind.
        if (animateDailyBonus && m_collecting is null && dailyBonuses.FirstOrDefault(t => t.Shown == DailyBonusVisual.State.Current) is { } today)
        {
            User.currentUser.coins += Math.Max(0, today.Entry.coins);
            User.currentUser.loyaltyPoints += Math.Max(0, today.Entry.loyaltyPoints);
            m_collecting = today;
        }
        if (animateDailyBonus && ScreenManager.Instance?.ScreenIsDisplayed(CorvantheScreenEnum.EarnResources) != true)
            ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, new ScreenParameters(ScreenMessages.Update, true));
        animateDailyBonus = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Out of sight, the template's parts (some 16 MB) go back; the next show cuts them anew.
        if (backgroundImage is not null)
        {
            backgroundImage.Picture = null;
            backgroundImage.Color = SkiaSharp.SKColors.Transparent;
        }
        foreach (var tile in dailyBonuses)
            tile.ForgetTemplate();
        Sprites.Dispose();
        Sprites = default;
    }

    // Today's tile once its reward has been added to the local balances.
    private DailyBonusVisual? m_collecting;

    /// <summary>Which row a day sits in: up to four days in one row, then the first half (rounded up) above.</summary>
    public static bool ShouldDisplayOnUpperRow(int count, int day) =>
        count < 5 || (count == 5 ? day <= 2 : day <= 3);

    /// <summary>The pictures cut from the campaign's template for this show (none without one).</summary>
    public DailyBonusTemplateSprites Sprites { get; private set; }

    private void BuildCampaign(DailyBonusCampaignObject? campaign, DailyBonusTemplateSprites sprites)
    {
        if (!ReferenceEquals(Sprites.backgroundSprite, sprites.backgroundSprite))
            Sprites.Dispose();
        Sprites = sprites;
        if (backgroundImage is not null)
        {
            backgroundImage.Picture = sprites.backgroundSprite;
            backgroundImage.Color = sprites.backgroundSprite is null ? SkiaSharp.SKColors.Transparent : SkiaSharp.SKColors.White;
        }
        foreach (var row in new[] { upperRow, lowerRow })
            foreach (var child in row?.Children.ToList() ?? [])
                child.Destroy();
        dailyBonuses.Clear();
        if (titleText is not null) titleText.Text = campaign?.name ?? "Bonus quotidien";
        var days = campaign?.metadata ?? [];
        var count = days.Length;
        if (lowerRow is not null) lowerRow.SetActive(count > 4);
        foreach (var entry in days)
        {
            var row = ShouldDisplayOnUpperRow(count, entry.day) ? upperRow : lowerRow;
            if (row is null) continue;
            var tile = DailyBonusVisual.Build(row, entry, count, entry.day == count - 1, sprites);
            var current = campaign!.bonusDay;
            tile.Show(entry.day < current || (entry.day == current && !animateDailyBonus)
                ? DailyBonusVisual.State.Received
                : entry.day == current ? DailyBonusVisual.State.Current : DailyBonusVisual.State.Future);
            dailyBonuses.Add(tile);
            if (animateDailyBonus && entry.day == current)
                DelayedCall(1, () => StartCollectionAnimation(tile), realTime: true);
        }
        Arrange(upperRow);
        Arrange(lowerRow);
    }

    private const float RoomyScale = 1.3f;

    private static void PlaceRow(Lantern.Scenes.Node? row, float y, float scale)
    {
        if (row is null)
            return;
        row.AnchoredPosition = new System.Numerics.Vector2(0, y);
        row.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
    }

    // Centres a row's tiles side by side.
    private void Arrange(Node? row)
    {
        if (row is null) return;
        var tiles = dailyBonuses.Where(t => t.Node.Parent == row).Select(t => t.Node).ToList();
        Kit.Row(row, "Tiles", TileSpacing, [.. tiles]);
    }

    private void StartCollectionAnimation(DailyBonusVisual tile)
    {
        // Today's reward is added to the local balances as it is stamped; the server credited it when it answered.
        if (m_collecting is not null)
            return;
        m_collecting = tile;
        var entry = tile.Entry;
        var user = User.currentUser;
        user.coins += Math.Max(0, entry.coins);
        user.loyaltyPoints += Math.Max(0, entry.loyaltyPoints);
        Morrowgate.SoundEngine.SoundManager.Instance?.Play((int)CorvantheSoundsEnum.Sound_DailyBonus, false);
        tile.PlayCollect(() =>
        {
            if (ScreenManager.Instance?.GetScreen(CorvantheScreenEnum.EarnResources) is not null && entry.ContainsReward)
                ShowScreen(CorvantheScreenEnum.EarnResources, new ScreenParameters("earnAnimationData", new EarnAnimationData
                {
                    coinShowerParent = tile.CoinShowerRoot ?? tile.Node,
                    coins = Math.Max(0, entry.coins),
                    loyaltyPoints = Math.Max(0, entry.loyaltyPoints),
                    speedMultiplier = 1,
                    childIndex = -1,
                    showFeedback = false,
                    forceUpdateOnCompletion = true,
                }));
        }, FinishDailyBonus);
    }

    private void FinishDailyBonus() => continueButton?.Node.SetActive(true);

    /// <summary>Opens the help box at its first (and only) page.</summary>
    public void CALLBACK_BUTTON_Help() => helpBox?.OpenHelp();

    public void CALLBACK_BUTTON_Continue()
    {
        HideScreen();
        DailyBonusHandler.NotifyOnCompletion();
    }

    // ---- Recurring bonus ----

    private System.Collections.IEnumerator Countdown()
    {
        while (true)
        {
            RefreshHourlyBonus();
            yield return Wait.RealSeconds(1);
        }
    }

    public void RefreshHourlyBonus()
    {
        var remaining = BonusScreen.NextHourlyBonus - TimeManager.UtcNow;
        var waiting = remaining.TotalSeconds > 0;
        if (hourlyBonusText is not null)
            hourlyBonusText.Text = waiting ? "Nouveau bonus récurrent dans " + DailyBonusHandler.Clock(remaining) : "Bonus récurrent disponible";
        if (hourlyBonusButton is null) return;
        var wasHidden = !hourlyBonusButton.Node.ActiveSelf;
        hourlyBonusButton.Node.SetActive(!waiting);
        if (!waiting && wasHidden)
            hourlyBonusButton.Interactable = true;
    }

    public void CALLBACK_BUTTON_OnClickCollectBonus()
    {
        if (hourlyBonusButton is not null) hourlyBonusButton.Interactable = false;
        CollectHourlyBonus(OnHourlyBonus, error =>
        {
            App.Current.Log.Warning("DialyBonusScreen:::OnClickCollectBonus >> " + error);
            if (hourlyBonusButton is not null) hourlyBonusButton.Interactable = true;
        });
    }

    private void OnHourlyBonus(HourlyBonus reply)
    {
        RefreshHourlyBonus();
        if (!reply.hasNewReward || reply.rewards is not { } rewards)
            return;
        if (rewards.offlineCoins > 0)
            QVLAnalyticsManager.PushCurrencyEvent("Bonus", "hourly", AnalyticsCurrency.OfflineToken, rewards.offlineCoins);
        if (rewards.coins > 0)
            QVLAnalyticsManager.PushCurrencyEvent("Bonus", "hourly", AnalyticsCurrency.Token, rewards.coins);
        if (ScreenManager.Instance?.GetScreen(CorvantheScreenEnum.EarnResources) is not null)
            ShowScreen(CorvantheScreenEnum.EarnResources, new ScreenParameters("earnAnimationData", new EarnAnimationData
            {
                viewportOrigin = EarnAnimationData.ViewportOf(hourlyBonusContainer),
                coinShowerParent = hourlyBonusContainer,
                childIndex = -1,
                speedMultiplier = 1,
                offlineCoins = Math.Max(0, rewards.offlineCoins),
                coins = Math.Max(0, rewards.coins),
                showFeedback = true,
                forceUpdateOnCompletion = true,
            }));
    }

    /// <summary>
    /// Collects the recurring bonus from the server, or, without a connection, grants it locally from the
    /// configuration when it is due. Either way the last-collect time only moves when something was paid.
    /// Offline, only the offline coins are paid: the next login carries them to the server, which would never
    /// credit coins or gold granted on the device.
    /// </summary>
    public static void CollectHourlyBonus(Action<HourlyBonus> onSuccess, Action<string> onError)
    {
        if (InternetChecker.Instance is { IsInternetReachable: true })
        {
            var request = APIRequest<HourlyBonus>.AuthenticatedGet("HourlyBonus.collect", false, 3);
            request.RequestComplete += (_, reply) =>
            {
                if (reply.hasNewReward && reply.rewards is { } rewards)
                {
                    User.currentUser.coins += rewards.coins;
                    User.currentUser.offlineCoins += rewards.offlineCoins;
                    User.currentUser.LastTimeGotHourlyBonus = App.Current.Clock.Now.UtcDateTime;
                }
                onSuccess(reply);
            };
            request.RequestFailed += (_, _, error) => onError(error);
            request.ResponseParsingExceptionRaised += (_, _, e) => onError(e.Message);
            request.Send();
            return;
        }

        var offline = new HourlyBonus { result = true, rewards = new GameCurrencyStore() };
        var now = App.Current.Clock.Now.UtcDateTime;
        if (User.currentUser.LastTimeGotHourlyBonus.ToUniversalTime() + (GameConfig.CurrentGameConfig?.HourlyBonusCoinsRegenTime ?? TimeSpan.Zero) < now
            && GameConfig.CurrentGameConfig?.hourlyBonus?.rewards is { offlineCoins: > 0 } configured)
        {
            offline.rewards = new GameCurrencyStore { offlineCoins = configured.offlineCoins };
            offline.hasNewReward = true;
            User.currentUser.offlineCoins += configured.offlineCoins;
            User.currentUser.LastTimeGotHourlyBonus = now;
        }
        onSuccess(offline);
    }

    /// <summary>The answer of a recurring bonus collect.</summary>
    public sealed class HourlyBonus : API.APIResponseObject
    {
        public bool hasNewReward;
        public GameCurrencyStore? rewards;
    }
}
