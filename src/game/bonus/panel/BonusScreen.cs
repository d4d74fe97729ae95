/*
 * Runs two independent timers while the panel is shown. EveryFrame polls the server for the
 * check-in status, redraws its countdown, then matches the icon, colours and halos to the button;
 * Countdown refreshes the recurring bonus once a second. Both draw from fields that replies,
 * screen messages and account changes update, so a handler need only set state and the next pass
 * shows it. Show starts the routines and effects and Hide stops them, while the subscriptions made
 * in OnInit last until OnDestroy.
 */
using System.Collections;
using System.Globalization;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.Notifications;
using Brisquel.RaRudozaded.Popups;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern;
using Lantern.Scenes;
using Lantern.Tweening;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The band under the lobby's tiles: the casino check-in with its cooldown, and the chest with the countdown of the
/// recurring bonus. The chest wakes only once the daily bonus flow of this run has ended.
/// </summary>
public sealed partial class BonusScreen : AbstractScreen, IAnimationCompleteHandler, ILocalNotificationProvider
{
    /// <summary>
    /// Wait after a readable answer, even a negative one; a failure is retried after the shorter
    /// interval below.
    /// </summary>
    public const int GET_STATUS_INTERVAL_MINUTES = 5;
    public const int GET_STATUS_ERROR_INTERVAL_SECONDS = 30;
    public const string CHECKIN_LABEL = "Check-in";
    public const string CHECKIN_LOCKED_LABEL = "{0:D2}:{1:D2}:{2:D2}";
    public const string MESSAGE_RESET = "reset";
    public const string TUTORIAL_CHECKIN_PREF = "tutorial_checkin";

    /// <summary>
    /// Earliest moment of the next poll, in UTC; MinValue asks at once.
    /// </summary>
    private DateTime nextGetStatus = DateTime.MinValue;
    /// <summary>
    /// Error means that the last poll failed, invalid that the server refused or has not answered
    /// yet. Either one locks the button under its plain label, without a countdown.
    /// </summary>
    private bool nextCheckinError;
    private bool nextCheckinInvalid = true;
    /// <summary>
    /// Null under a valid status means no wait: CheckinRemaining is then zero and the button opens.
    /// </summary>
    private DateTime? nextCheckinDate;
    /// <summary>
    /// True from sending a poll until its answer or failure; it holds back further polls and
    /// redraws.
    /// </summary>
    private bool isProcessing;
    private Routine? m_countdown;
    private Routine? m_frames;
    private readonly List<Tween> m_fx = [];
    private Tween? coinImageSequence;
    /// <summary>
    /// Set by the daily bonus message and reset only on a change of player; until then the chest
    /// can neither be pressed nor show a time.
    /// </summary>
    private bool dailyBonusHasCompleted;
    /// <summary>
    /// Its generation tells replies meant for an earlier player from those of the current one.
    /// </summary>
    private readonly PlayerOwnership m_ownership = new();

    public bool DailyBonusHasCompleted => dailyBonusHasCompleted;

    public bool HourlyBonusAvailable { get; private set; }

    /// <summary>When the next recurring bonus is due; a player who never collected has it due at once.</summary>
    public static DateTime NextHourlyBonus =>
        User.currentUser.LastTimeGotHourlyBonus.ToUniversalTime() + (GameConfig.CurrentGameConfig?.HourlyBonusCoinsRegenTime ?? TimeSpan.Zero);

    public override void OnInit()
    {
        base.OnInit();
        LocalNotificationManager.Instance?.RegisterProvider(this);
        // A static event would keep a destroyed screen alive and call it, hence the matching
        // removal in OnDestroy.
        MaintenanceManager.MaintenanceStatusReceived += OnMaintenanceStatus;
        GlobalEvents.Instance?.OnLoginComplete.AddListener(OnLoginComplete);
    }

    // The check-in status and the daily flow are the player's: another account starts from nothing, and its status
    // is asked at once.
    private void OnLoginComplete() => TakeForCurrentPlayer();

    private void TakeForCurrentPlayer()
    {
        // With nothing to take over, the poll time, check-in date and daily flag stay as they are.
        if (!m_ownership.TakeForCurrentPlayer())
            return;
        nextGetStatus = DateTime.MinValue;
        nextCheckinError = false;
        nextCheckinInvalid = true;
        nextCheckinDate = null;
        // A poll of the previous player may still be under way; releasing the flag lets the new
        // player's go out at once, and the generation check drops the old reply.
        isProcessing = false;
        dailyBonusHasCompleted = false;
        RefreshHourlyBonus();
        OnCheckinStatusReceived();
    }

    protected override void OnDestroy()
    {
        GlobalEvents.Instance?.OnLoginComplete.RemoveListener(OnLoginComplete);
        LocalNotificationManager.Instance?.UnregisterProvider(this);
        coinImageSequence?.Kill();
        MaintenanceManager.MaintenanceStatusReceived -= OnMaintenanceStatus;
        base.OnDestroy();
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        m_countdown = StartRoutine(Countdown());
        m_frames = StartRoutine(EveryFrame());
        InitFX();
        // The frame routine makes the same call; isProcessing keeps the two from polling at the
        // same time.
        GetCheckinStatus();
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        base.Hide(onHideComplete);
        StopRoutine(m_countdown);
        StopRoutine(m_frames);
        // Stops the looping tweens, which would otherwise run on behind a hidden panel. A poll
        // already sent still delivers its answer to the fields.
        ShutdownFX();
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        if (parameters.TryGet(MESSAGE_RESET, out BonusScreenResetData reset))
        {
            // The check-in result is applied straight away, so the countdown starts without
            // waiting for the server; the poll time set to now then has the status confirmed on a
            // following frame.
            nextCheckinError = false;
            nextCheckinInvalid = reset.maxUsageReached;
            nextCheckinDate = reset.nextCheckinDate;
            nextGetStatus = App.Current.Clock.Now.UtcDateTime;
        }
        if (parameters.Contains(GamesScreen.MESSAGE_DAILY_BONUS_COMPLETE))
        {
            dailyBonusHasCompleted = true;
            RefreshHourlyBonus();
        }
    }

    // ---- Check-in ----

    private IEnumerator EveryFrame()
    {
        while (true)
        {
            // Called each frame, but it sends a request only when one is due; otherwise it just
            // redraws the countdown.
            GetCheckinStatus();
            yield return Wait.EndOfFrame;
            // Runs at the end of the frame so that the looks follow the button state settled
            // during it.
            RefreshCheckinLooks();
            yield return null;
        }
    }

    private void GetCheckinStatus()
    {
        if (isProcessing)
            return;
        var now = App.Current.Clock.Now.UtcDateTime;
        // Offline, no poll is sent and the due time stands, so one goes out as soon as the
        // connection is back.
        if (InternetChecker.Instance is { IsInternetReachable: true } && now > nextGetStatus)
        {
            isProcessing = true;
            if (checkinButton is not null) checkinButton.Interactable = false;
            var generation = m_ownership.Generation;
            // A status asked for the player before the last change of account is not this player's.
            bool Current() => generation == m_ownership.Generation;
            var request = APIRequest<JsonValue>.AuthenticatedGet("Checkin.status", false, 3);
            request.RequestComplete += (_, reply) => { if (Current()) OnCheckinStatus(reply); };
            request.RequestFailed += (_, _, _) => { if (Current()) OnCheckinStatusFailed(); };
            // An unreadable answer would otherwise leave the poll marked in flight for good.
            request.ResponseParsingExceptionRaised += (_, _, _) => { if (Current()) OnCheckinStatusFailed(); };
            request.Send();
            // Leaves without the redraw below, which could enable the button again while the
            // answer is pending.
            return;
        }
        OnCheckinStatusReceived();
    }

    private void OnCheckinStatusFailed()
    {
        // With the error flag set, the next frame's redraw locks the button; the poll is tried
        // again 30 seconds from now.
        nextGetStatus = App.Current.Clock.Now.UtcDateTime.AddSeconds(GET_STATUS_ERROR_INTERVAL_SECONDS);
        nextCheckinError = true;
        isProcessing = false;
    }

    private void OnCheckinStatus(JsonValue reply)
    {
        // Only a JSON true or false counts as an answer; a missing result or one of another type
        // is treated as a failed request.
        if (reply["result"] is not { Kind: System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False } result)
        {
            OnCheckinStatusFailed();
            return;
        }
        nextGetStatus = App.Current.Clock.Now.UtcDateTime.AddMinutes(GET_STATUS_INTERVAL_MINUTES);
        isProcessing = false;
        nextCheckinError = false;
        var ok = result.ToBool();
        nextCheckinInvalid = !ok;
        // A time without an offset is read as local to the device, then kept in UTC; one with an
        // offset keeps its instant. If the date is missing or unreadable, the earlier one stays,
        // and the next frame redraws from it.
        if (ok && reply["nextCheckin"] is { Kind: System.Text.Json.JsonValueKind.String } text
            && DateTime.TryParse(text.AsString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var next))
        {
            nextCheckinDate = next.ToUniversalTime();
            OnCheckinStatusReceived();
        }
    }

    /// <summary>
    /// Negative once the date has passed. The conversion matters for a date from a reset message,
    /// whose kind is not set here: .NET reads an unspecified kind as local time.
    /// </summary>
    private TimeSpan CheckinRemaining => nextCheckinDate is { } date ? date.ToUniversalTime() - TimeManager.UtcNow : TimeSpan.Zero;

    private void OnCheckinStatusReceived()
    {
        if (checkinButton is null || checkinButtonLabel is null)
            return;
        if (nextCheckinError || nextCheckinInvalid)
        {
            checkinButton.Interactable = false;
            checkinButtonLabel.Text = CHECKIN_LABEL;
            return;
        }
        var remaining = CheckinRemaining;
        if (remaining.TotalSeconds > 0)
        {
            checkinButton.Interactable = false;
            // 1 hour, 5 minutes and 9 seconds left reads 01:05:09.
            checkinButtonLabel.Text = string.Format(CultureInfo.InvariantCulture, CHECKIN_LOCKED_LABEL, remaining.Hours, remaining.Minutes, remaining.Seconds);
        }
        else
        {
            checkinButton.Interactable = true;
            checkinButtonLabel.Text = CHECKIN_LABEL;
        }
    }

    private void RefreshCheckinLooks()
    {
        if (checkinButton is null) return;
        var interactable = checkinButton.Interactable;
        if (checkinButtonIcon is not null) checkinButtonIcon.Alpha = interactable ? 1 : checkinButtonDisabledAlpha;
        if (checkinButtonLabel is not null)
        {
            // The timer colour needs a real countdown; a button locked by an error, a refusal or a
            // pending first status keeps the normal label colour.
            var counting = !nextCheckinError && !nextCheckinInvalid && nextCheckinDate is not null && CheckinRemaining.TotalSeconds > 0;
            checkinButtonLabel.Color = counting ? checkinButtonTimerColor : checkinButtonLabelColor;
        }
        if (coinImagesContainer is not null) coinImagesContainer.Alpha = interactable ? 1 : 0.5f;
        haloImage1?.Node.SetActive(interactable);
        haloImage2?.Node.SetActive(interactable);
    }

    public const string HOURLY_BONUS_HEADING = "Nouveau bonus dans";

    public const string NO_CAMERA_TEXT =
        "La fonctionnalité de check-in en casino nécessite de capturer un QR code avec une caméra.\n\n" + "Malheureusement, votre périphérique ne semble pas activé.";

    public void CALLBACK_BUTTON_Checkin() => StartRoutine(Checkin());

    private IEnumerator Checkin()
    {
        var camera = App.Current.Devices.Camera;
        if (!camera.PermissionGranted)
        {
            camera.RequestPermission(_ => { });
            yield return Wait.Seconds(1);
            if (!camera.PermissionGranted)
            {
                ShowNoCamera();
                yield break;
            }
        }
        if (!WebCamTools.HasWebCam(false))
        {
            ShowNoCamera();
            yield break;
        }
        // Both branches end in OnAnimationComplete: directly once the tutorial has been seen,
        // otherwise when the tutorial screen calls back.
        if (App.Current.Prefs.GetInt(TUTORIAL_CHECKIN_PREF, 0) != 0)
            OnAnimationComplete();
        else
            ShowScreen(CorvantheScreenEnum.TutorialCheckin, new ScreenParameters("animationCompleteCallback", (IAnimationCompleteHandler)this));
    }

    private static void ShowNoCamera() => PopUpTools.ShowLocalizedPopUpDialog("Erreur", NO_CAMERA_TEXT, "Ok", null, null);

    public void OnAnimationComplete()
    {
        // Stored on completion, so a tutorial that never reports its end is shown again next time.
        App.Current.Prefs.SetInt(TUTORIAL_CHECKIN_PREF, 1);
        ShowScreen(CorvantheScreenEnum.QRCodeScanner);
    }

    // ---- Recurring bonus ----

    public void CALLBACK_BUTTON_OnDailyBonusCheckClick()
    {
        // A campaign already fetched is displayed again; a new check is made only when there is
        // none.
        if (DailyBonusHandler.LastFetchedCampaign is not null)
            DailyBonusHandler.DisplayLastFetchedCampaign();
        else
            DailyBonusHandler.CheckDailyBonus();
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            // Real seconds pace the refresh, but the time left is worked out afresh from the clock
            // each time, so a late tick adds no drift.
            RefreshHourlyBonus();
            yield return Wait.RealSeconds(1);
        }
    }

    public void RefreshHourlyBonus()
    {
        // The button depends on the daily flow alone; a running countdown does not lock it.
        if (bonusButton is not null) bonusButton.Interactable = dailyBonusHasCompleted;
        var available = false;
        var text = "";
        if (dailyBonusHasCompleted)
        {
            // With a regeneration time of 4 hours and a last bonus at 10:00, 13:59:30 leaves 30
            // seconds on the timer, and at 14:00 the remainder is zero and the bonus is available.
            var remaining = NextHourlyBonus - TimeManager.UtcNow;
            if (remaining.TotalSeconds > 0)
                text = DailyBonusHandler.Clock(remaining);
            else
                available = true;
        }
        if (hourlyBonusTimerLabel is not null) hourlyBonusTimerLabel.Text = text;
        if (hourlyBonusHeading is not null) hourlyBonusHeading.Text = text.Length > 0 ? HOURLY_BONUS_HEADING : "";
        HourlyBonusAvailable = available;
        // The two groups are opposites, and each is switched only when its state is wrong, so the
        // tick each second does not set them needlessly.
        if (timerGroup is not null && timerGroup.ActiveSelf == available) timerGroup.SetActive(!available);
        if (availableGroup is not null && availableGroup.ActiveSelf != available) availableGroup.SetActive(available);
    }

    public void ScheduleLocalNotifications()
    {
        var notifications = LocalNotificationManager.Instance;
        if (notifications is null) return;
        // Delays are in seconds from now; a bonus already due gets no reminder, nor does one
        // without a configured text.
        var hourly = (NextHourlyBonus - TimeManager.UtcNow).TotalSeconds;
        if (hourly > 0 && Reminder("hourlyBonus") is { } hourlyText)
            notifications.ScheduleLocalNotification(hourlyText, hourly, "hourlyBonus", LocalNotificationManager.DefaultSound);
        if (nextCheckinDate is null) return;
        var checkin = CheckinRemaining.TotalSeconds;
        if (checkin > 0 && Reminder("checkinCasino") is { } checkinText)
            notifications.ScheduleLocalNotification(checkinText, checkin, "checkinCasino", LocalNotificationManager.DefaultSound);
    }

    private static string? Reminder(string key)
    {
        var entry = GameConfig.CurrentGameConfig?.localNotifications?.FirstOrDefault(n => n.key == key);
        // Picks one of the configured texts at random; a missing configuration, entry or empty
        // list gives null, which callers take as no reminder.
        return entry?.bodyTexts is { Count: > 0 } texts ? texts[App.Current.Random.Next(texts.Count)] : null;
    }

    private void OnMaintenanceStatus(bool inMaintenance) => chestParticles?.SetActive(!inMaintenance);

    // ---- Effects ----

    private void InitFX()
    {
        // Showing the panel twice without hiding it would otherwise stack a second set of loops on
        // the same nodes.
        ShutdownFX();
        if (haloImage1 is not null) m_fx.Add(haloImage1.Node.RotateTo(360, 30, Ease.Linear).SetLoops(-1));
        if (haloImage2 is not null) m_fx.Add(haloImage2.Node.RotateTo(-360, 42, Ease.Linear).SetLoops(-1));
        if (bonusButton is not null) m_fx.Add(bonusButton.Node.ScaleTo(1.06f, 0.9f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
        Shimmer();
    }

    /// <summary>Each coin swells from 0.6 to 1.2 over three or four seconds and fades in its last fifth; then again.</summary>
    private void Shimmer()
    {
        coinImageSequence?.Kill();
        coinImageSequence = null;
        if (coinImagesContainer is null)
            return;
        // The halos are left out in case they sit in the same container: they have their own
        // tweens and must not fade.
        var coins = coinImagesContainer.Node.GetComponentsInChildren<Lantern.UI.Image>(includeInactive: true)
            .Where(i => i != haloImage1 && i != haloImage2).ToList();
        if (coins.Count == 0)
            return;
        var sequence = Tweening.Timeline(this);
        foreach (var coin in coins)
        {
            coin.Node.LocalScale = new System.Numerics.Vector3(0.6f, 0.6f, 1);
            coin.Alpha = 1;
            float d = App.Current.Random.Next(3, 5);
            // For d = 4 the coin swells for 4 seconds and fades from 3.2 to 4, so both end
            // together. A coin drawn at 3 stays invisible until the longest one has finished.
            sequence.At(0, coin.Node.ScaleTo(1.2f, d, Ease.Linear)).At(0.8f * d, coin.FadeTo(0, 0.2f * d, Ease.Linear));
        }
        coinImageSequence = sequence;
        // Starting over through Shimmer rather than looping resets size and alpha and draws new
        // durations for each round.
        sequence.Then(Shimmer);
    }

    private void ShutdownFX()
    {
        foreach (var tween in m_fx) tween.Kill();
        m_fx.Clear();
        coinImageSequence?.Kill();
        coinImageSequence = null;
    }
}

/// <summary>What a successful check-in tells the panel.</summary>
public struct BonusScreenResetData
{
    /// <summary>
    /// Copied into nextCheckinInvalid: true locks the check-in without a countdown until a later
    /// poll accepts it.
    /// </summary>
    public bool maxUsageReached;
    public DateTime nextCheckinDate;
}
