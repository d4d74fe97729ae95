/*
 * Carries out the table's requests by handing them to the game's own services, so that the table's
 * classes depend on IBlackJackHost alone for them. Most calls pass straight through; where a
 * service has a richer callback than the table needs, the extra arguments are dropped. Screen and
 * sound calls do nothing when their manager has no instance. The only state kept is the map of
 * user listeners, which lets a subscription be undone.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Sound;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Net;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>The table's way to the rest of the running game: the request layer, the player, screens, pop-ups and sound.</summary>
public sealed class GameBlackJackHost : IBlackJackHost
{
    /// <summary>
    /// From the table's listener to the wrapper actually attached to User.UserUpdated, since
    /// removal needs that same wrapper.
    /// </summary>
    private readonly Dictionary<Action, Action<User, bool>> m_userListeners = [];

    public void Post(string route, IReadOnlyList<KeyValuePair<string, string>> form, Action<BlackJackData> onReply, Action onFailure)
    {
        var body = new Form();
        foreach (var (k, v) in form)
            body.Add(k, v);
        // Transactional: tried once, since a repeated bet or action would be played twice.
        var request = APIRequest<BlackJackData>.AuthenticatedPost(route, body, isTransactional: true, 3);
        // Handlers are attached before Send, so that no outcome can come before someone listens.
        request.RequestComplete += (_, data) => onReply(data);
        request.RequestFailed += (_, _, _) => onFailure();
        // A reply that cannot be parsed is treated as a failed request, so the caller has one
        // failure path to handle.
        request.ResponseParsingExceptionRaised += (_, _, _) => onFailure();
        request.Send();
    }

    /// <summary>
    /// The screen manager is looked up when the callback runs, not when the pop-up opens.
    /// </summary>
    public void ShowNetworkError() =>
        PopUpTools.ShowNetworkErrorPopup("", "Menu principal",
            () => ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, ScreenMessages.GoHome, null), null);

    public int UserCoins => User.currentUser.coins;

    public bool HasUnlocked(string lockKey) => User.currentUser.HasUnlockedElement(lockKey);

    public int UnlockingLevel(string lockKey) => User.currentUser.GetUnlockingLevel(lockKey);

    public event Action? UserUpdated
    {
        add
        {
            // A listener already present is not added twice, so it is called once per update and a
            // single removal is enough.
            if (value is null || m_userListeners.ContainsKey(value))
                return;
            // Adapts the two-argument event to a plain Action. Each wrapper captures its own
            // listener, so a new one made at removal would not match the one attached.
            void Relay(User user, bool levelUp) => value();
            m_userListeners[value] = Relay;
            User.UserUpdated += Relay;
        }
        remove
        {
            if (value is not null && m_userListeners.Remove(value, out var relay))
                User.UserUpdated -= relay;
        }
    }

    public void UpdateUser(Action onAnswer, Action onFailure) =>
        User.UpdateCurrentUser(_ => onAnswer(), (_, _) => onFailure(), false);

    public void SendToScreen(int screen, ScreenParameters parameters) => ScreenManager.Instance?.SendMessageToScreen(screen, parameters);

    public void ShowScreen(int screen, ScreenParameters parameters) => ScreenManager.Instance?.ShowScreen(screen, parameters);

    public bool HasScreen(int screen) => ScreenManager.Instance?.GetScreen(screen) is not null;

    /// <summary>
    /// Lets a caller tell a missing screen manager from a missing screen, as HasScreen gives false
    /// for both.
    /// </summary>
    public bool HasScreens => ScreenManager.Instance is not null;

    public void PlayEarnings(BlackJackEarning earning, Action onComplete) => BlackJackEarnings.Show(earning, onComplete);

    public void ShowDialog(string title, string text, string button, Action? onClick) =>
        PopUpTools.ShowLocalizedPopUpDialog(title, text, button, onClick, null);

    public void ReturnHome() => CorvantheSceneManager.ReturnHome(true);

    public void PlaySound(string clip)
    {
        // The clip must match an enum name, case included; an unknown name plays nothing and
        // raises no error.
        if (Enum.TryParse<CorvantheSoundsEnum>(clip, out var sound))
            SoundManager.Instance?.Play(sound, false);
    }

    public void PlayMusic(string clip)
    {
        if (Enum.TryParse<CorvantheSoundsEnum>(clip, out var music))
            SoundManager.Instance?.PlayMusic(music, SoundManager.CrossFadePolicy.Both, -1);
    }

    public void PushGenericEvent(string category, string type, string property, int value) =>
        QVLAnalyticsManager.PushGenericEvent(category, type, property, value);

    public void PushCurrencyEvent(string category, string type, string currency, int amount)
    {
        // An unknown currency name drops the event without an error.
        if (Enum.TryParse<AnalyticsCurrency>(currency, out var kind))
            QVLAnalyticsManager.PushCurrencyEvent(category, type, kind, amount);
    }
}
