using System.Globalization;

namespace Brisquel.RaRudozaded.MicroGames.Memory;

/// <summary>Memory's exchanges with the server: a new game with its hidden layout, then one card turned at a time.</summary>
public sealed class MGMemoryAPIConnector : MicroGameAPIConnector
{
    public const string BASE_ROUTE = "Games_MGMemory_Main";
    public const string CREATE_ROUTE = "Games_MGMemory_Main.createGame";
    public const string SELECT_CARD_ROUTE = "Games_MGMemory_Main.selectCard";

    public event Action<MGMemoryNewGameData>? OnNewGameCreated;

    public event Action<MGMemoryData>? OnGameDataReceived;

    public void CreateNewGame() => Send<MGMemoryNewGameData>(CREATE_ROUTE, CreateBaseFormData(false), r => gameId = r.game_id,
        r => r.card_count is >= 2 and <= 40 && r.max_success > 0 && r.max_fail > 0, r => OnNewGameCreated?.Invoke(r));

    // Only the three outcomes can be played out; any other locks nothing and takes the failure path.
    public void SelectCard(int cardIndex)
    {
        var form = CreateBaseFormData(true).Add("cardIndex", cardIndex.ToString(CultureInfo.InvariantCulture));
        Send<MGMemoryData>(SELECT_CARD_ROUTE, form, null,
            r => IsCard(r.card) && r.outcome is MGMemoryData.StartPair or MGMemoryData.MatchFail or MGMemoryData.MatchSuccess,
            r => OnGameDataReceived?.Invoke(r));
    }
}
