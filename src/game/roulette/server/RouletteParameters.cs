namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The tables this build knows; a table's configuration names one of them.</summary>
public enum RouletteTableIdentifier
{
    classic = 0,
}

/// <summary>One roulette table as the game ships it: the key under which the server knows it.</summary>
public sealed class RouletteParameters(string tableKey)
{
    private readonly string tableKey = tableKey;

    public string TableKey => tableKey;
}
