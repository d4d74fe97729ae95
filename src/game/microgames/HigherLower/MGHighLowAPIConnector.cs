namespace Brisquel.RaRudozaded.MicroGames.HigherLower;

/// <summary>Higher or lower's exchanges with the server; every reply is the whole game so far.</summary>
public sealed class MGHighLowAPIConnector : MicroGameAPIConnector
{
    public const string BASE_ROUTE = "Games_MGHighLow_Main";
    public const string CREATE_ROUTE = "Games_MGHighLow_Main.createGame";
    public const string RESET_ROUTE = "Games_MGHighLow_Main.reset";
    public const string HIGHER_ROUTE = "Games_MGHighLow_Main.higher";
    public const string LOWER_ROUTE = "Games_MGHighLow_Main.lower";

    /// <summary>The row holds the first card and five guesses.</summary>
    public const int MaxCards = 6;

    public event Action<MGHighLowData>? OnGameDataReceived;

    public void CreateNewGame() => Send(CREATE_ROUTE, CreateBaseFormData(false), 1);

    public void Higher() => Send(HIGHER_ROUTE, CreateBaseFormData(true), 2);

    public void Lower() => Send(LOWER_ROUTE, CreateBaseFormData(true), 2);

    // A reply naming a card the game does not know, or more cards than the row holds, cannot be played out.
    private void Send(string route, Lantern.Net.Form form, int leastCards) =>
        Send<MGHighLowData>(route, form, r => gameId = r.gameId,
            r => r.cards is { Length: var n } && n >= leastCards && n <= MaxCards && !(r.gameContinue && n == MaxCards) && r.cards.All(IsCard), r => OnGameDataReceived?.Invoke(r));
}
