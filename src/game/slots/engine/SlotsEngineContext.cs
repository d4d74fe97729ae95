namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>What the parts of one engine machine share: the game's services, the random source and the clock.</summary>
public sealed class SlotsEngineContext(ISlotsEngineHost host, Random random)
{
    public ISlotsEngineHost Host { get; } = host;

    public Random Random { get; } = random;

    public SlotsClock Clock { get; } = new();
}
