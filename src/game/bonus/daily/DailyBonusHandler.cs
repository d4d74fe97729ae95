using System.Globalization;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Notifications;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// Fetches the player's daily bonus and shows it. Every fetch ends in exactly one "dailyBonusComplete", whatever
/// the outcome, so that the lobby's chest is never held back by a failed request.
/// </summary>
public static class DailyBonusHandler
{
    public const string DAILY_BONUS_ROUTE = "DailyBonus.recoverUserBonus";
    public const int ERR_MAX_USAGE_REACHED = 1006;
    public const string DAILY_BONUS_NOTIF_KEY = "DailyBonus";

    private static readonly PerRun<DateTime> s_nextBonusCheck = new();
    private static readonly PerRun<DailyBonusCampaignObject?> s_lastFetched = new();
    private static readonly PerRun<DailyBonusNotificationProvider> s_provider = new(() => new DailyBonusNotificationProvider());
    private static readonly PerRun<PlayerOwnership> s_ownership = new(() => new PlayerOwnership());

    private static DateTime nextBonusCheck { get => s_nextBonusCheck.Value; set => s_nextBonusCheck.Value = value; }

    private static DailyBonusNotificationProvider notificationProvider => s_provider.Value;

    public static DailyBonusCampaignObject? LastFetchedCampaign { get => s_lastFetched.Value; private set => s_lastFetched.Value = value; }

    public static bool CanCheckDailyBonus() => LastFetchedCampaign is null || TimeManager.UtcNow > nextBonusCheck;

    /// <summary>
    /// Called at every login: when another player has logged in, the next check and the last campaign are
    /// forgotten, so that the new player is asked for its own bonus at once. True when the player changed.
    /// </summary>
    public static bool TakeForCurrentPlayer()
    {
        if (!s_ownership.Value.TakeForCurrentPlayer())
            return false;
        nextBonusCheck = default;
        LastFetchedCampaign = null;
        return true;
    }

    public static void CheckDailyBonus()
    {
        TakeForCurrentPlayer();
        if (!CanCheckDailyBonus())
            return;
        var generation = s_ownership.Value.Generation;
        // An answer that comes after another player has logged in was that player's, and is dropped.
        bool Current() => generation == s_ownership.Value.Generation;
        var request = APIRequest<DailyBonusCampaignObject>.AuthenticatedGet(DAILY_BONUS_ROUTE, false, 3);
        request.RequestComplete += (_, reply) => { if (Current()) OnReply(reply); };
        request.RequestFailed += (_, _, error) => { if (Current()) OnError(error); };
        // An unreadable answer ends the flow too, or the lobby's chest would wait for it for good.
        request.ResponseParsingExceptionRaised += (_, body, _) => { if (Current()) OnError(body); };
        request.Send();
    }

    private static void OnReply(DailyBonusCampaignObject reply)
    {
        if (reply.result)
        {
            nextBonusCheck = reply.nextCheck.ToUniversalTime();
            LastFetchedCampaign = reply;
            TryLoadVisualTemplate(reply, true);
        }
        else if (reply.errno == ERR_MAX_USAGE_REACHED)
        {
            App.Current.Log.Info("Daily Bonus - Max Usage Reached");
            nextBonusCheck = reply.nextCheck.ToUniversalTime();
            LastFetchedCampaign = reply;
            NotifyOnCompletion();
        }
        else
            OnError(reply.reason ?? "");
    }

    private static void OnError(string error)
    {
        nextBonusCheck = App.Current.Clock.Now.UtcDateTime.AddMinutes(5);
        LastFetchedCampaign = null;
        App.Current.Log.Warning("Error during recovering of the daily bonus: " + error);
        NotifyOnCompletion();
    }

    public static void DisplayLastFetchedCampaign()
    {
        if (LastFetchedCampaign is { } campaign)
            TryLoadVisualTemplate(campaign, false);
    }

    /// <summary>Shows the campaign with its template picture when it has one; a failed download shows it without.</summary>
    public static void TryLoadVisualTemplate(DailyBonusCampaignObject campaign, bool needsAnimation)
    {
        if (campaign.uploadUrl is null)
        {
            DisplayReward(campaign, null, needsAnimation);
            return;
        }
        var descriptor = new TextureDownloadDescriptor(campaign.uploadUrl, campaign.uploadEtag);
        var done = false;
        descriptor.OnTextureReady += picture =>
        {
            if (done) return;
            done = true;
            DisplayReward(campaign, picture, needsAnimation);
        };
        descriptor.OnTextureFailed += () =>
        {
            if (done) return;
            done = true;
            DisplayReward(campaign, null, needsAnimation);
        };
        TextureDownloader.FetchETaggedTexture(descriptor);
    }

    public static void DisplayReward(DailyBonusCampaignObject campaign, Lantern.Rendering.Picture? template, bool needsAnimation)
    {
        // A campaign without a current day completes the flow and shows nothing.
        if (campaign.CurrentDay is not { } day || (needsAnimation && !day.ContainsReward))
        {
            NotifyOnCompletion();
            return;
        }
        var parameters = new ScreenParameters(DailyBonusScreen.PARAM_CAMPAIGN, campaign).Add(DailyBonusScreen.PARAM_ANIMATION, needsAnimation);
        if (template is not null)
            parameters.Add(DailyBonusScreen.PARAM_TEMPLATE, template);
        ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.DailyBonus, parameters);
    }

    public static void NotifyOnCompletion() =>
        ScreenManager.Instance?.SendMessageToAll(new ScreenParameters(GamesScreen.MESSAGE_DAILY_BONUS_COMPLETE));

    public static void RegisterNotificationHandler() => LocalNotificationManager.Instance?.RegisterProvider(notificationProvider);

    public static void ReleaseNotificationHandler() => LocalNotificationManager.Instance?.UnregisterProvider(notificationProvider);

    /// <summary>Reminds the player of tomorrow's reward, nine hours after the next day opens.</summary>
    public sealed class DailyBonusNotificationProvider : ILocalNotificationProvider
    {
        public void ScheduleLocalNotifications()
        {
            if (GetNotificationMessage() is not { } message)
                return;
            var remaining = (nextBonusCheck.AddHours(9) - TimeManager.UtcNow).TotalSeconds;
            if (remaining > 0)
                LocalNotificationManager.Instance?.ScheduleLocalNotification(message, remaining, DAILY_BONUS_NOTIF_KEY, LocalNotificationManager.DefaultSound);
        }

        public static string? GetNotificationMessage()
        {
            if (LastFetchedCampaign is not { metadata: { Length: > 0 } days } campaign)
                return null;
            var next = days[(campaign.bonusDay + 1) % days.Length];
            return next.notificationMessage ?? campaign.defaultNotification;
        }
    }

    internal static string Clock(TimeSpan remaining) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", remaining.Hours, remaining.Minutes, remaining.Seconds);
}
