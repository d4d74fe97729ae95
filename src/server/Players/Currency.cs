namespace Corvanthe.Server.Players;

/// <summary>The three balances; values as the game numbers them.</summary>
public enum Currency
{
    OfflineCoins = 0,
    Coins = 1,
    LoyaltyPoints = 2,
}
