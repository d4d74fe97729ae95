/*
 * Keeps the list of running tweens and advances them step by step. Play adds a tween, Update moves
 * those of the requested kind, and ended ones are swept out after the pass. Tween callbacks may
 * start or kill tweens mid-pass, so Update and the kill methods walk a copy of the list. Children
 * of a sequence are left to the sequence.
 */
using Lantern.Scenes;

namespace Lantern.Tweening;

/// <summary>Runs every playing tween of the app, each on its own kind of step.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> m_tweens = [];
    private Tween[] m_batch = [];

    public int Count => m_tweens.Count;

    /// <summary>Starts a tween (sequences start their children themselves).</summary>
    public T Play<T>(T tween) where T : Tween
    {
        if (!tween.InSequence && !m_tweens.Contains(tween))
            m_tweens.Add(tween);
        return tween;
    }

    internal void Remove(Tween tween) => m_tweens.Remove(tween);

    internal void Update(TweenUpdate kind, double dt, double unscaledDt)
    {
        var n = m_tweens.Count;
        if (n == 0)
            return;
        if (m_batch.Length < n)
            m_batch = new Tween[n * 2];
        m_tweens.CopyTo(m_batch);
        var log = App.CurrentOrNull?.Log;
        for (var i = 0; i < n; i++)
        {
            var t = m_batch[i];
            // Clears the slot so that the reused array does not keep an ended tween alive.
            m_batch[i] = null!;
            // The sequence flag is checked here too, because a callback earlier in the pass may
            // have placed this tween in a sequence.
            if (t.UpdateKind != kind || t.InSequence)
                continue;
            if (OwnerGone(t.Owner))
            {
                t.Kill();
                continue;
            }
            try
            {
                t.Advance((float)(t.Unscaled ? unscaledDt : dt));
            }
            catch (Exception e)
            {
                log?.Exception(e, "tween");
                t.Kill();
            }
        }
        m_tweens.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>
    /// An owner that is null, or neither a node nor a component, never counts as gone, so its
    /// tweens run until they end or are killed.
    /// </summary>
    private static bool OwnerGone(object? owner) => owner switch
    {
        Node n => n.Destroyed,
        Component c => c.Destroyed,
        _ => false,
    };

    /// <summary>Kills the tweens owned by an object; those of a node also die with its components.</summary>
    public int KillOwnedBy(object owner, bool complete = false)
    {
        var count = 0;
        foreach (var t in m_tweens.ToArray())
            if (Equals(t.Owner, owner) || (t.Owner is Component c && Equals(c.Node, owner)))
            {
                t.Kill(complete);
                count++;
            }
        m_tweens.RemoveAll(static t => !t.IsActive);
        return count;
    }

    public int KillById(object id, bool complete = false)
    {
        var count = 0;
        // Equals compares boxed values by content, so an id of 5 matches another boxed 5.
        foreach (var t in m_tweens.ToArray())
            if (Equals(t.Id, id))
            {
                t.Kill(complete);
                count++;
            }
        m_tweens.RemoveAll(static t => !t.IsActive);
        return count;
    }

    /// <summary>
    /// Looks at the owner alone: tweens owned by a node's components do not count for the node
    /// here, unlike in KillOwnedBy.
    /// </summary>
    public bool IsTweening(object owner) => m_tweens.Any(t => t.IsActive && Equals(t.Owner, owner));

    public void KillAll() => KillWhere(_ => true);

    private void KillWhere(Func<Tween, bool> which)
    {
        foreach (var t in m_tweens.ToArray())
            if (which(t))
                t.Kill();
        m_tweens.Clear();
    }
}
