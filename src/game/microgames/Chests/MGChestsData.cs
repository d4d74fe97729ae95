using Brisquel.RaRudozaded.API;

namespace Brisquel.RaRudozaded.MicroGames.Chests;

/// <summary>The reply of "Games_MGChests_Main.createGame": the server game and how many chests of each kind.</summary>
public sealed class MGChestsNewGameData : APIResponseObject
{
    public int gameId;
    public int prizes;
    public int multipliers;
}

/// <summary>The reply of a pick: the prize and the multiplier drawn so far.</summary>
public sealed class MGChestsData : APIResponseObject
{
    public int prize;
    public int multiplier;

    /// <summary>The server's gain; the game shows prize × multiplier.</summary>
    public int gain;
}
