namespace Brisquel.RaRudozaded.UserAPI;

/// <summary>
/// Which player a piece of state was kept for. State about one player's bonuses and timers must not carry over to
/// the next account logged in on the same device; its holder asks at every login whether the player changed.
/// </summary>
public sealed class PlayerOwnership
{
    private string? m_owner;

    /// <summary>How many times the player has changed; an answer asked for under an older count is another player's.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// Takes the state for the player now logged in; true when it was kept for another one, which the holder then
    /// forgets. The first login of the run finds no owner and changes nothing.
    /// </summary>
    public bool TakeForCurrentPlayer()
    {
        var gamer = UserCredentials.GamerId;
        // Between a logout and the next login nobody is logged in, and nothing changes hands.
        if (gamer.Length == 0 || m_owner == gamer)
            return false;
        var changed = m_owner is not null;
        m_owner = gamer;
        if (changed)
            Generation++;
        return changed;
    }
}
