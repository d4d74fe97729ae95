/*
 * Connects the engine machines to the running game. Most calls pass straight to one GameSlotsHost,
 * which serves what the slot machines share; the rest reach the API, the current user, the sound
 * manager, the pop-ups and analytics directly. Requests arrive as plain descriptions of route,
 * form and callbacks, and Send turns each into an API request. The lucky pot's gauge is read
 * through a static source, so it can be set without holding a host.
 */
using System.Text.Json.Nodes;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern;
using Lantern.Net;
using Lantern.Storage;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>The engine machines' view of the running game: the slot machines' services, plus requests by route.</summary>
public sealed class GameSlotsEngineHost : ISlotsEngineHost
{
    private readonly GameSlotsHost slots = new();

    /// <summary>The gauge's last pool; set by the lucky pot when it is installed.</summary>
    public static Func<int>? LuckyPotPoolSource
    {
        get => s_luckyPotPoolSource.Value;
        set => s_luckyPotPoolSource.Value = value;
    }

    private static readonly PerRun<Func<int>?> s_luckyPotPoolSource = new();

    /// <summary>
    /// The source is called on every read, so the value is never kept here; until a source is set
    /// the pool reads 0.
    /// </summary>
    public int LuckyPotPool => LuckyPotPoolSource?.Invoke() ?? 0;

    /// <summary>
    /// The form alone picks the verb: null gives a GET, while an empty list still gives a POST.
    /// Absent callbacks are simply not hooked up.
    /// </summary>
    public void Send<T>(SlotsEngineRequest<T> request) where T : class
    {
        APIRequest<T> api;
        if (request.Form is { } fields)
        {
            var form = new Form();
            foreach (var (name, value) in fields) form.Add(name, value);
            api = APIRequest<T>.AuthenticatedPost(request.Route, form, request.Transactional, request.Tries);
        }
        else
        {
            api = APIRequest<T>.AuthenticatedGet(request.Route, request.Transactional, request.Tries);
        }
        // Handlers are attached before Send, so none can miss an event raised while the request is
        // being sent.
        if (request.Started is { } started) api.RequestStarted += _ => started();
        if (request.Complete is { } complete) api.RequestComplete += (_, reply) => complete(reply);
        if (request.Failed is { } failed)
        {
            api.RequestFailed += (_, _, _) => failed();
            // An unreadable reply takes the same path as a failed exchange, so the caller has one
            // callback for both.
            api.ResponseParsingExceptionRaised += (_, _, _) => failed();
        }
        if (request.Ended is { } ended) api.RequestEnded += _ => ended();
        api.Send();
    }

    public void UpdatePlayerFrom(JsonObject userData)
    {
        // The record goes through text because JsonMapper builds the User from a string; the
        // result is then merged into the existing currentUser instead of replacing that object.
        var user = JsonMapper.FromJson<User>(userData.ToJsonString());
        User.currentUser.UpdateFrom(user);
    }

    /// <summary>
    /// The clip must match an enum name, case included. An unknown name or a missing sound manager
    /// gives 0, the id for nothing playing.
    /// </summary>
    public ulong PlayClip(string clip, bool loop = false) =>
        Enum.TryParse<CorvantheSoundsEnum>(clip, out var sound) ? SoundManager.Instance?.Play((int)sound, loop) ?? 0 : 0;

    public void ShowDialog(string title, string message, string button, Action onClose) =>
        PopUpTools.ShowLocalizedPopUpDialog(title, message, button, onClose, null);

    /// <summary>
    /// Ownership is checked first, so an element the player already has gives 0 whatever its level.
    /// The panel refuses an auto spin when this is above 0.
    /// </summary>
    public int UnlockingLevel(string key)
    {
        var user = User.currentUser;
        return user.HasUnlockedElement(key) ? 0 : user.GetUnlockingLevel(key);
    }

    public void RefreshPlayerShort(Action onSuccess, Action onFailure) => slots.RefreshPlayer(onSuccess, onFailure);

    // ---- The slot machines' services ----

    public ISlotsPlayer Player => slots.Player;

    public PreferenceStore Preferences => App.Current.Prefs;

    public void RefreshPlayer(Action onSuccess, Action onFailure) => slots.RefreshPlayer(onSuccess, onFailure);

    public void AnnouncePlayerUpdated() => slots.AnnouncePlayerUpdated();

    public void RequestConfig(string gameKey, Action<SlotsConfigData> onReply, Action onFailure) => slots.RequestConfig(gameKey, onReply, onFailure);

    public void RequestSpin(string gameKey, int lineCount, int betPerLine, Action<SlotsSpinResult> onReply, Action onFailure) =>
        slots.RequestSpin(gameKey, lineCount, betPerLine, onReply, onFailure);

    public void ConsumeOfflineCoins(int amount, Action<OfflineCoinsConsumptionResult> onReply) => slots.ConsumeOfflineCoins(amount, onReply);

    public void UpdateOfflineProperties(int offlineCoins, Action onComplete) => slots.UpdateOfflineProperties(offlineCoins, onComplete);

    public void ShowScreen(int screen, IReadOnlyDictionary<string, object?> parameters) => slots.ShowScreen(screen, parameters);

    public void HideScreen(int screen) => slots.HideScreen(screen);

    public void SendScreenMessage(int screen, IReadOnlyDictionary<string, object?> message) => slots.SendScreenMessage(screen, message);

    /// <summary>
    /// The animation only shows a change; the control panel debits the player's coins itself before
    /// calling this.
    /// </summary>
    public void ShowEarnAnimation(EarnAnimation animation) => slots.ShowEarnAnimation(animation);

    public ulong PlaySound(SlotSound sound) => slots.PlaySound(sound);

    public void StopSound(ulong playId) => slots.StopSound(playId);

    public void PlayMusic(SlotSound music) => slots.PlayMusic(music);

    public void ShowLoading(string text) => slots.ShowLoading(text);

    public void HideLoading() => slots.HideLoading();

    public void ShowNetworkError() => slots.ShowNetworkError();

    /// <summary>
    /// Lucky pot values are clamped before the cast to int, so 3,000,000,000 is sent as
    /// 2,147,483,647 instead of wrapping to a negative number. Other events keep the long, and
    /// "request_definition" goes under its own category.
    /// </summary>
    public void PushAnalytics(string type, string property, long value)
    {
        // The lucky pot's drums report under their own category, with what they did as the type.
        if (type == LuckyPotCategory)
            Analytics.QVLAnalyticsManager.PushGenericEvent(LuckyPotCategory, property, null, (int)Math.Clamp(value, int.MinValue, int.MaxValue));
        else
            SlotsAnalytics.Push(property == "request_definition" ? SlotsAnalytics.EngineRequests : SlotsAnalytics.Engine, type, property, value);
    }

    private const string LuckyPotCategory = "LuckyPot";

    public IMicroGame? CreateMicroGame(string machineKey) => slots.CreateMicroGame(machineKey);

    public void InvokeLuckyPot(string token, Action onComplete) => slots.InvokeLuckyPot(token, onComplete);
}
