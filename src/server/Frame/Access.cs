namespace Corvanthe.Server.Frame;

/// <summary>What a route needs before its handler runs.</summary>
public enum Access
{
    /// <summary>Neither the database nor a player (clock, configuration).</summary>
    Open,

    /// <summary>A transaction, no player.</summary>
    Store,

    /// <summary>A transaction and the player named by the Basic authorization header.</summary>
    Player,
}
