using System.Globalization;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Tools;
using Lantern.Net;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.MicroGames;

/// <summary>
/// What the four micro-game connectors share: one request at a time, each tried once (a repeated pick would be
/// played twice), the server's game id carried on every move, and one way out of any failure: the network error
/// pop-up, whose button leads back to the lobby.
/// </summary>
public abstract class MicroGameAPIConnector
{
    public bool requestInProgress { get; private set; }

    public int gameId { get; protected set; } = -1;

    protected static Form CreateBaseFormData(bool addGameId, int gameId)
    {
        var form = new Form();
        if (addGameId) form.Add("gameId", gameId.ToString(CultureInfo.InvariantCulture));
        return form;
    }

    protected Form CreateBaseFormData(bool addGameId) => CreateBaseFormData(addGameId, gameId);

    /// <param name="takeGameId">Reads the game id from a reply, before its result is looked at.</param>
    /// <param name="playable">Whether an accepted reply can be played out; one that cannot takes the failure path.</param>
    protected void Send<T>(string route, Form form, Action<T>? takeGameId, Func<T, bool> playable, Action<T> notify) where T : APIResponseObject
    {
        if (requestInProgress) return;
        var request = APIRequest<T>.AuthenticatedPost(route, form, isTransactional: true, 3);
        request.RequestComplete += (_, reply) =>
        {
            requestInProgress = false;
            takeGameId?.Invoke(reply);
            if (reply.result && playable(reply)) notify(reply);
            else HandleFailedRequest();
        };
        request.RequestFailed += (_, _, _) => HandleFailedRequest();
        request.ResponseParsingExceptionRaised += (_, _, _) => HandleFailedRequest();
        // Marked before sending, so that a request failing at once does not leave the connector marked busy.
        requestInProgress = true;
        request.Send();
    }

    protected void HandleFailedRequest()
    {
        requestInProgress = false;
        PopUpTools.ShowNetworkErrorPopup("", "Menu principal",
            () => ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, ScreenMessages.GoHome, null), null);
    }

    /// <summary>A card name the game knows ("Hearts_Queen").</summary>
    public static bool IsCard(string? name) => PlayingCards.TryParse(name, out _);
}
