using System.Globalization;
using System.Text;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>
/// Every exchange of one table with the server: create a game, place the bets, play an action. Each accepted reply is
/// the whole game and goes to <see cref="OnGameDataReceived"/>; anything else ends in the network error pop-up, whose
/// only way on is back to the lobby.
/// </summary>
public sealed class BlackJackAPIConnector
{
    public const string BASE_ROUTE = "Games_BlackJack_Main";
    public const string CREATE_ROUTE = "Games_BlackJack_Main.createGame";
    public const string BET_ROUTE = "Games_BlackJack_Main.bet";

    private readonly Func<string> m_tableKey;
    private readonly int m_handCount;

    /// <param name="tableKey">The open table's key, read at each call.</param>
    /// <param name="handCount">Hands a reply must hold: two per seat of the table.</param>
    public BlackJackAPIConnector(Func<string> tableKey, int handCount)
    {
        m_tableKey = tableKey;
        m_handCount = handCount;
    }

    public event Action<BlackJackData>? OnGameDataReceived;

    /// <summary>
    /// A call the server understood and refused. With a listener, the refusal goes to it and the table plays on;
    /// without one it ends in the network error pop-up like any other failure.
    /// </summary>
    public event Action<BlackJackData>? OnRequestRefused;

    public bool requestInProgress { get; private set; }

    public int gameId { get; set; }

    public void CreateNewGame() => SendRequest(CREATE_ROUTE, Form(withGame: false));

    public void PlaceBets(IReadOnlyList<int?> betByHand)
    {
        var form = Form(withGame: true);
        form.Add(new("amountByHand", AmountByHand(betByHand)));
        SendRequest(BET_ROUTE, form);
    }

    public void TryAction(string action, int activeHand)
    {
        var form = Form(withGame: true);
        form.Add(new("handIndex", activeHand.ToString(CultureInfo.InvariantCulture)));
        SendRequest(string.Format(CultureInfo.InvariantCulture, "{0}.{1}", BASE_ROUTE, action), form);
    }

    /// <summary>The bets as a compact JSON array: a whole number for a bet above 0, null otherwise.</summary>
    public static string AmountByHand(IReadOnlyList<int?> betByHand)
    {
        var text = new StringBuilder("[");
        for (var i = 0; i < betByHand.Count; i++)
        {
            if (i > 0)
                text.Append(',');
            text.Append(betByHand[i] is > 0 and var bet ? bet.ToString(CultureInfo.InvariantCulture) : "null");
        }
        return text.Append(']').ToString();
    }

    private List<KeyValuePair<string, string>> Form(bool withGame)
    {
        var form = new List<KeyValuePair<string, string>> { new("table", m_tableKey()) };
        if (withGame && gameId > 0)
            form.Add(new("gameId", gameId.ToString(CultureInfo.InvariantCulture)));
        return form;
    }

    private void SendRequest(string route, List<KeyValuePair<string, string>> form)
    {
        // One call at a time: a second one is dropped, and its caller's listener waits for the first reply.
        if (requestInProgress)
            return;
        requestInProgress = true;
        BlackJackServices.Post(route, form, NotifyOnDataReceived, HandleFailedRequest);
    }

    private void NotifyOnDataReceived(BlackJackData reply)
    {
        requestInProgress = false;
        if (!reply.result && OnRequestRefused is { } refused)
        {
            refused(reply);
            return;
        }
        // A refusal nobody takes, or a reply naming a card we do not know or the wrong hands, cannot be played out.
        if (!reply.result || !reply.IsReadable(m_handCount))
        {
            HandleFailedRequest();
            return;
        }
        OnGameDataReceived?.Invoke(reply);
    }

    private void HandleFailedRequest()
    {
        requestInProgress = false;
        BlackJackServices.ShowNetworkError();
    }
}
