namespace Brisquel.RaRudozaded.Roulette;

/// <summary>How a zone is lit: as the zone under the chip, as a zone its bet touches, or as the drawn number.</summary>
public enum HighlightMethod
{
    Direct = 0,
    Indirect = 1,
    DrawnNumber = 2,
}

/// <summary>The colour a zone's layer takes; the felt drawing maps each to its own colour.</summary>
public enum ZoneTint
{
    None,
    Direct,
    Indirect,
    DrawnNumber,
}
