using Brisquel.RaRudozaded.API;
using Morrowgate.Engine;

namespace Brisquel.RaRudozaded.Tools;

/// <summary>The pop-up that reports a failed exchange with the server.</summary>
public static partial class PopUpTools
{
    public const string NetworkErrorTitle = "Erreur";
    public const string NetworkErrorText = "Une erreur réseau est survenue, empêchant la communication avec le serveur.";
    public const string PlayOfflineButton = "Jouer hors ligne";

    /// <summary>
    /// A failed exchange: the network error, with its retry, when the server was not reached; otherwise the error the
    /// server answered with.
    /// </summary>
    public static void ShowRequestFailurePopup(IRetryableWebRequest request, bool networkError, int code, string? error)
    {
        if (networkError || code == 0)
            ShowNetworkErrorPopup(request, null);
        else
            ShowErrorPopup(code, error);
    }

    /// <summary>The short form: "Jouer hors ligne" acts offline for 10 s, goes home, then runs the caller's action.</summary>
    public static void ShowNetworkErrorPopup(IRetryableWebRequest? _request, Action? _goOfflineCallback) =>
        ShowNetworkErrorPopup("", PlayOfflineButton, () =>
        {
            InternetChecker.Instance?.ForceOfflineMode(10);
            CorvantheSceneManager.ReturnHome(false);
            _goOfflineCallback?.Invoke();
        }, _request);

    public static void ShowNetworkErrorPopup(string? _complementaryMessage, string? _buttonLabel, Action? _callback, IRetryableWebRequest? _retryableRequest)
    {
        var message = NetworkErrorText;
        var extra = _complementaryMessage?.Trim() ?? "";
        if (extra.Length > 0)
            message += "\n\n" + extra;
        ShowLocalizedPopUpDialog(NetworkErrorTitle, message, _buttonLabel, _callback, null);
    }
}
