using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Screens;
using Lantern;
using Lantern.Tweening;
using Lantern.UI;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.LuckyPot;

/// <summary>
/// The lucky pot's gauge: the pot's gold as a number and as a pot that fills towards the amount drawn as full. While
/// it shows it asks the server every 15 seconds, and animates the pot's growth and its wins.
/// </summary>
public sealed partial class LuckyPotMenuScreen : SlidingScreen
{
    public const string LUCKY_POT_CONFIG_ROUTE = "LuckyPot.status";
    public const string LUCKY_POT_POOL = "luckyPotPool";

    public float secondsBetweenConfigUpdates = 15;
    private DateTimeOffset timeForNextConfigUpdate;
    private bool isVisible;
    private bool isProcessing;
    private LuckyPotConfig luckyPotConfig = new();
    private bool previousMaintenanceStatus;
    private Tween? animation;

    /// <summary>Counts the shows and hides asked, so that one overtaken by the other is not completed.</summary>
    private int showOrHide;

    public LuckyPotConfig Config => luckyPotConfig;

    public bool IsVisible => isVisible;

    public bool IsProcessing => isProcessing;

    public override void OnInit()
    {
        base.OnInit();
        AdjustBackgroundToFillPercent(0);
        if (luckyPotValueText is not null) luckyPotValueText.Text = "0";
        luckyHelp?.Init();
        var events = GlobalEvents.Instance;
        if (events is null) return;
        if (events.IsInitializationComplete()) ListenToMaintenance();
        else events.OnInitializeComplete.AddListener(OnInitializeComplete);
    }

    private void OnInitializeComplete()
    {
        GlobalEvents.Instance?.OnInitializeComplete.RemoveListener(OnInitializeComplete);
        ListenToMaintenance();
    }

    private void ListenToMaintenance() => MaintenanceManager.MaintenanceStatusReceived += OnMaintenanceStatus;

    // Back from maintenance, the pot is read again at once.
    private void OnMaintenanceStatus(bool inMaintenance)
    {
        if (previousMaintenanceStatus && !inMaintenance) UpdateLuckyPotStatus(null);
        previousMaintenanceStatus = inMaintenance;
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        PlaceForScene();
        var turn = ++showOrHide;
        // The gauge slides in once the status is read; a hide asked meanwhile wins, and the show is dropped.
        UpdateLuckyPotStatus(() =>
        {
            if (turn == showOrHide) base.Show(onShowComplete, parameters);
        });
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        var turn = ++showOrHide;
        // Leaving for another scene, every screen goes at once and the transition comes when the last has gone:
        // sliding out, the gauge would outlast the lobby behind it, alone on a black screen.
        if (ScreenManager.Instance is { isHidingAllScreens: true })
            hideWithoutAnimation = true;
        // A show asked while the gauge slides out owns the screen now: the end of this slide must not take it off
        // the screen manager's stack.
        base.Hide(screen =>
        {
            if (turn == showOrHide) onHideComplete?.Invoke(screen);
        });
    }

    public override T GetInfo<T>(string infoKey) =>
        infoKey == LUCKY_POT_POOL && luckyPotConfig.pool is T pool ? pool : default!;

    public void UpdateLuckyPotStatus(Action? onComplete)
    {
        if (isProcessing && !MaintenanceManager.InMaintenance)
        {
            onComplete?.Invoke();
            return;
        }
        var request = APIRequest<LuckyPotConfig>.AuthenticatedGet(LUCKY_POT_CONFIG_ROUTE, false, 3);
        request.RequestComplete += (_, config) =>
        {
            isProcessing = false;
            onComplete?.Invoke();
            RefreshLuckyPotMenu(config);
        };
        request.RequestFailed += (_, code, error) =>
        {
            App.Current.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Error during Lucky Pot config Request : {0}\n -> {1}", code, error));
            onComplete?.Invoke();
            container?.SetActive(false);
            isProcessing = false;
        };
        request.ResponseParsingExceptionRaised += (_, body, e) =>
        {
            App.Current.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Error while Parsing Lucky Pot Config : {0}\n -> {1}", body, e.Message));
            onComplete?.Invoke();
            container?.SetActive(false);
            isProcessing = false;
        };
        isProcessing = true;
        request.Send();
    }

    public void RefreshLuckyPotMenu(LuckyPotConfig config)
    {
        CheckLuckyPotChange(config);
        luckyPotConfig = config;
        if (config.Status == LuckyPotMenuStatus.Active)
        {
            container?.SetActive(true);
            if (!isVisible)
            {
                isVisible = true;
                ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.LuckyPotMenu, null);
            }
        }
        else if (isVisible)
        {
            isVisible = false;
            ScreenManager.Instance?.HideScreen(CorvantheScreenEnum.LuckyPotMenu);
        }
        else
        {
            container?.SetActive(false);
        }
    }

    private void CheckLuckyPotChange(LuckyPotConfig config)
    {
        if (luckyPotValueText is null) return;
        if (config.id == luckyPotConfig.id)
        {
            if (config.pool == luckyPotConfig.pool) return;
            if (config.pool > luckyPotConfig.pool) Morrowgate.SoundEngine.SoundManager.Instance?.Play((int)CorvantheSoundsEnum.Sound_LuckyPot_PoolIncrease, false);
            Restart(LuckyPotAnimations.CreateLuckyPotFillAnimation(this, luckyPotConfig.pool, config, luckyPotValueText, AdjustBackgroundToFillPercent, null));
            return;
        }
        Restart(LuckyPotAnimations.LuckyPotWasWonAnimation(this, luckyPotConfig, config, luckyPotValueText, AdjustBackgroundToFillPercent, null));
    }

    private void Restart(Tween next)
    {
        animation?.Kill();
        animation = next;
    }

    /// <summary>The pot's picture for how full it is.</summary>
    public void AdjustBackgroundToFillPercent(float fraction)
    {
        if (fillingPotSprites.Length == 0 || potFillingImage is null) return;
        FilledSprite = LuckyPotAnimations.SpriteIndex(fraction, fillingPotSprites.Length);
        potFillingImage.Picture = Kit(fillingPotSprites[FilledSprite]);
        if (gaugeFill is not null) gaugeFill.Node.AnchorMax = new System.Numerics.Vector2(Math.Clamp(fraction, MinFill, 1), 1);
    }

    /// <summary>Which of the pot's pictures shows.</summary>
    public int FilledSprite { get; private set; }

    protected override void Update()
    {
        if (isProcessing || !isVisible) return;
        var now = App.Current.Clock.Now;
        if (now <= timeForNextConfigUpdate) return;
        timeForNextConfigUpdate = now.AddSeconds(secondsBetweenConfigUpdates);
        UpdateLuckyPotStatus(null);
    }

    public void CALLBACK_BUTTON_HelpButton()
    {
        luckyHelp?.OpenHelp();
        UpdateLuckyPotStatus(null);
    }
}
