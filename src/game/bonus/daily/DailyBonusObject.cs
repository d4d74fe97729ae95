namespace Brisquel.RaRudozaded.Screens;

/// <summary>One day of a daily bonus campaign and what it pays.</summary>
public struct DailyBonusObject
{
    public int day;
    public string? notificationMessage;
    public int coins;
    public int loyaltyPoints;

    public readonly bool ContainsReward => coins > 0 || loyaltyPoints > 0;
    public readonly bool ContainsCoins => coins > 0;
    public readonly bool ContainsLoyaltyPoints => loyaltyPoints > 0;
    public readonly bool HasNotificationMessage => notificationMessage is not null;
}
