namespace Brisquel.RaRudozaded.Slots;

/// <summary>What a spin credited, per currency.</summary>
public struct SlotsGains
{
    public int offlineCoins;
    public int coins;
    public int loyaltyPoints;
    public int xp;

    public override readonly string ToString() => $"[ coins: {coins}, loyaltyPoints: {loyaltyPoints} ]";
}
