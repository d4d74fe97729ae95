using Brisquel.RaRudozaded.Tools;
using Lantern;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The wheel-of-fortune tile of the home screen. It stays hidden until the backend offers a wheel, then shows whether
/// the player may spin now, must wait (with a countdown) or has already played.
/// </summary>
public sealed class AnchoredLotteryIcon : AnchoredGameIcon
{
    public const string AlreadyPlayedText = "Vous avez déjà participé à la loterie !";

    public Node? feedbackContainer;
    public Label? feedbackText;

    public override void Init()
    {
        base.Init();
        Node.SetActive(false);
        target?.SetActive(false);
        LockVisual();
    }

    // With a level lock the tile keeps the lock's tint; only the button follows the wheel status.
    public override void LockVisual()
    {
        if (!locked)
            Tint(LockedTint);
        SetInteractable(false);
    }

    public override void UnlockVisual()
    {
        if (!locked)
            Tint(SKColors.White);
        SetInteractable(true);
    }

    private void SetInteractable(bool on)
    {
        if (TileButton is { } b)
            b.Interactable = on;
    }

    public void RefreshFromConfig(LotteryConfig config)
    {
        switch (config.wheelStatus)
        {
            case LotteryStatus.Inactive:
                SetShown(false);
                LockVisual();
                break;
            case LotteryStatus.Active:
                SetShown(true);
                UnlockVisual();
                feedbackContainer?.SetActive(false);
                break;
            case LotteryStatus.LockedUntilDate:
                SetShown(true);
                LockVisual();
                feedbackContainer?.SetActive(true);
                if (feedbackText is not null)
                    feedbackText.Text = "";
                break;
            case LotteryStatus.AlreadyPlayed:
                SetShown(true);
                LockVisual();
                feedbackContainer?.SetActive(true);
                if (feedbackText is not null)
                    feedbackText.Text = AlreadyPlayedText;
                break;
            default:
                App.Log.Warning("Unkown Lottery Config Status : " + config.wheelStatus);
                break;
        }
    }

    private void SetShown(bool on)
    {
        Node.SetActive(on);
        target?.SetActive(on);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var screens = ScreenManager.Instance;
        if (screens is null || feedbackText is null)
            return;
        if (!screens.GetInfoFromScreen<bool>(CorvantheScreenEnum.Games, GamesScreen.INFO_CONFIG_READY))
            return;
        var config = screens.GetInfoFromScreen<LotteryConfig?>(CorvantheScreenEnum.Games, GamesScreen.INFO_CONFIG);
        if (config is null || config.wheelStatus != LotteryStatus.LockedUntilDate)
            return;
        feedbackText.Text = CountdownText(config.nextSpin.ToUniversalTime() - TimeManager.UtcNow, out var expired);
        if (expired)
            screens.SendMessageToScreen(CorvantheScreenEnum.Games, ScreenMessages.Update, null);
    }

    /// <summary>The status text for the time left before the wheel opens.</summary>
    public static string CountdownText(TimeSpan remaining, out bool expired)
    {
        expired = false;
        if (remaining.Days > 0)
            return "Disponible dans\n<size=150%>" + string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} jours", remaining.Days) + "</size>";
        if (remaining.TotalSeconds < 0)
        {
            expired = true;
            // No size tag was opened for this text; a closing one would be drawn as it is typed.
            return "Ouverture imminente !";
        }
        return "Disponible dans\n<size=150%>"
            + string.Format(System.Globalization.CultureInfo.InvariantCulture, "<mspace=0.6em>{0:D2}:{1:D2}:{2:D2}</mspace>", remaining.Hours, remaining.Minutes, remaining.Seconds)
            + "</size>";
    }
}
