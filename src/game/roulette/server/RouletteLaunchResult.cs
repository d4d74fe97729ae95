using Brisquel.RaRudozaded.API;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The server's round: the number drawn, what the bets pay back in all, and the gold points earned.</summary>
public sealed class RouletteLaunchResult : APIResponseObject
{
    public int numberDrawn;
    public int totalEarningsForPlayer;
    public int producedLoyaltyPoints;

    public override string ToString() =>
        $"{base.ToString()}\n{numberDrawn} : {totalEarningsForPlayer}\nproducedLoyaltyPoints : {producedLoyaltyPoints}\n";
}
