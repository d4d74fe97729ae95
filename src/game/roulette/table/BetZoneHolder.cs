namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The zones of one bet kind, switched on and off together.</summary>
public sealed class BetZoneHolder
{
    private readonly List<BetZone> linkedBetZones;

    public BetZoneHolder(RouletteBetType type, IEnumerable<BetZone> zones)
    {
        AssociatedBetType = type;
        linkedBetZones = [.. zones];
        foreach (var zone in linkedBetZones) zone.SetBetType(type);
    }

    public RouletteBetType AssociatedBetType { get; }

    public IReadOnlyList<BetZone> LinkedBetZones => linkedBetZones;

    /// <summary>In the tutorial only the zones marked for it take chips.</summary>
    public void EnableAllBettingSections()
    {
        foreach (var zone in linkedBetZones)
        {
            if (!RouletteController.InTutorial || zone.EnabledInTutorial) zone.EnableRaycastInteraction();
            else zone.DisableRaycastInteraction();
        }
    }

    public void DisableAllBettingSections()
    {
        foreach (var zone in linkedBetZones) zone.DisableRaycastInteraction();
    }

    public void ClearBetZones()
    {
        foreach (var zone in linkedBetZones) zone.UnlinkAllBets();
    }
}
