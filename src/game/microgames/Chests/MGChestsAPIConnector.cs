namespace Brisquel.RaRudozaded.MicroGames.Chests;

/// <summary>The chests' exchanges with the server: a new game, then the prize pick and the multiplier pick.</summary>
public sealed class MGChestsAPIConnector : MicroGameAPIConnector
{
    public const string BASE_ROUTE = "Games_MGChests_Main";
    public const string CREATE_ROUTE = "Games_MGChests_Main.createGame";
    public const string SELECT_PRIZE_ROUTE = "Games_MGChests_Main.selectPrize";
    public const string SELECT_MULTIPLIER_ROUTE = "Games_MGChests_Main.selectMultiplier";

    public event Action<MGChestsNewGameData>? OnNewGameDataReceived;

    public event Action<MGChestsData>? OnGameDataReceived;

    // A game without a chest of either kind could not be played.
    public void CreateNewGame() => Send<MGChestsNewGameData>(CREATE_ROUTE, CreateBaseFormData(false), r => gameId = r.gameId,
        r => r.prizes is > 0 and <= 24 && r.multipliers is > 0 and <= 24, r => OnNewGameDataReceived?.Invoke(r));

    public void SelectPrize() => Send<MGChestsData>(SELECT_PRIZE_ROUTE, CreateBaseFormData(true), null, _ => true, r => OnGameDataReceived?.Invoke(r));

    public void SelectMultiplier() => Send<MGChestsData>(SELECT_MULTIPLIER_ROUTE, CreateBaseFormData(true), null, _ => true, r => OnGameDataReceived?.Invoke(r));
}
