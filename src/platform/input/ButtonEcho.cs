using System.Numerics;

namespace Lantern.Input;

/// <summary>
/// Drops mouse-button reports that repeat one just taken. Some X servers hand a window every press and release
/// twice, a fraction of a millisecond apart (a synthetic click seen through two input paths). Taken as they come,
/// one click presses a button twice, and a list opened by the first click is closed again by the second. No hand
/// clicks twice within a few milliseconds, so a press or release that follows its like (or a press that follows a
/// release at the same spot) that soon is dropped, with the release that belongs to it.
/// </summary>
public sealed class ButtonEcho
{
    /// <summary>How soon a repeated report counts as an echo.</summary>
    public const ulong EchoNanoseconds = 5_000_000;

    private bool m_down;
    private ulong? m_pressedAt;
    private ulong? m_releasedAt;
    private Vector2 m_releasedWhere;
    private bool m_swallowRelease;

    /// <summary>Whether the report is a real press or release; false for an echo.</summary>
    public bool Accept(bool down, ulong timestampNanoseconds, Vector2 where)
    {
        bool Soon(ulong? then) => then is { } t && timestampNanoseconds - t < EchoNanoseconds;
        if (down)
        {
            if (m_down && Soon(m_pressedAt))
                return false;
            if (!m_down && Soon(m_releasedAt) && where == m_releasedWhere)
            {
                m_swallowRelease = true;
                return false;
            }
            m_down = true;
            m_pressedAt = timestampNanoseconds;
            return true;
        }
        if (m_swallowRelease)
        {
            m_swallowRelease = false;
            return false;
        }
        if (!m_down && Soon(m_releasedAt))
            return false;
        m_down = false;
        m_releasedAt = timestampNanoseconds;
        m_releasedWhere = where;
        return true;
    }
}
