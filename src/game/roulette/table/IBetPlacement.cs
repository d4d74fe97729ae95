namespace Brisquel.RaRudozaded.Roulette;

/// <summary>What a zone needs from the table when a chip lands on it.</summary>
public interface IBetPlacement
{
    RouletteBetController BetController { get; }

    void TryAddBetOnBetZone(AbstractBet newBet, BetZone betZone);
}
