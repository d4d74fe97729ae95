/*
 * Carries out the roulette's requests by passing each one to the game's user model, request layer,
 * pop-up tools or screen and sound managers. It holds no state of its own, so coins are read from
 * and written to the current user on each access. Server exchanges end in a single callback, where
 * null stands for failure. Screen and sound calls do nothing while their manager has no instance.
 */
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Net;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The roulette's host in the running game: the player model, the request layer, the pop-ups, the screens.</summary>
public sealed class GameRouletteHost : IRouletteHost
{
    public int PlayerCoins
    {
        get => User.currentUser.coins;
        set => User.currentUser.coins = value;
    }

    public void Send<T>(HttpMethod method, string route, Form form, bool transactional, int tries, Action<T?> onDone) where T : class
    {
        // Any method other than GET goes out as a POST; a GET leaves the form out, so its values
        // must be in the route.
        var request = method == HttpMethod.Get
            ? APIRequest<T>.AuthenticatedGet(route, transactional, tries)
            : APIRequest<T>.AuthenticatedPost(route, form, transactional, tries);
        request.RequestComplete += (_, reply) => onDone(reply);
        // Both failure paths must reach onDone: RouletteAPIConnector clears its shared
        // requestInProgress flag only from there, and would otherwise refuse later configuration
        // requests and launches.
        request.RequestFailed += (_, _, _) => onDone(null);
        request.ResponseParsingExceptionRaised += (_, _, _) => onDone(null);
        // Sent last, once the handlers are attached, so no outcome can be raised unheard.
        request.Send();
    }

    public void RefreshProfile(Action? onRefreshed) => User.UpdateCurrentUser(_ => onRefreshed?.Invoke(), null, false);

    public void ShowLoading(string text) => PopUpTools.ShowLocalizedLoadingPopUp(text);

    public void HideLoading() => PopUpTools.HideLoadingPopUp();

    public void ShowDialog(string title, string text, string button) => PopUpTools.ShowLocalizedPopUpDialog(title, text, button, null, null);

    public void AskYesNo(string text, string yes, string no, Action<bool> onClosed) =>
        PopUpTools.ShowLocalizedPopupYesNo(text, yes, no, () => onClosed(true), () => onClosed(false));

    public void SendScreenMessage(RouletteScreen screen, string command, object? value = null) =>
        ScreenManager.Instance?.SendMessageToScreen((int)screen, command, value);

    public void ShowScreen(RouletteScreen screen, IReadOnlyDictionary<string, object?> parameters)
    {
        var bag = new ScreenParameters();
        foreach (var (key, value) in parameters) bag.Add(key, value);
        ScreenManager.Instance?.ShowScreen((int)screen, bag);
    }

    /// <summary>
    /// Without a screen manager the answer is false, not an error.
    /// </summary>
    public bool IsScreenDisplayed(RouletteScreen screen) => ScreenManager.Instance?.ScreenIsDisplayed((int)screen) ?? false;

    public void PlaySound(CorvantheSoundsEnum sound) => SoundManager.Instance?.Play((int)sound, false);

    public void PlayMusic(CorvantheSoundsEnum music) => SoundManager.Instance?.PlayMusic((int)music, SoundManager.CrossFadePolicy.Previous, 1);

    public void ReturnHome() => CorvantheSceneManager.ReturnHome(false);
}
