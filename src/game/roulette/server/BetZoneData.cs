namespace Brisquel.RaRudozaded.Roulette;

/// <summary>One zone of the launch: its kind (as a number), its place and everything laid on it.</summary>
public readonly record struct BetZoneData(RouletteBetType betType, int location, int totalBetValue);

/// <summary>The launch's bets, one entry per zone holding chips.</summary>
public readonly record struct BetZoneDataContainer(List<BetZoneData> betsZoneData);
