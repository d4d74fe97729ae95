using System.Numerics;

namespace Lantern.Tweening;

/// <summary>
/// A shake: the value jumps between random offsets around its start, <c>vibrato</c> times a second, and returns to the
/// start at the end. Offsets are drawn from the app's random source when the shake begins, so a seeded run repeats.
/// </summary>
public sealed class ShakeTween(Func<Vector3> get, Action<Vector3> set, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    : Tween(duration)
{
    private Vector3 m_start;
    private Vector3[] m_points = [];

    protected override void Begin()
    {
        m_start = get();
        var count = Math.Max(2, (int)MathF.Ceiling(Math.Max(1, vibrato) * Math.Max(Duration, 0.05f)));
        m_points = new Vector3[count + 1];
        var random = App.Current.Random;
        var angle = (float)(random.NextDouble() * 360);
        for (var i = 0; i < count; i++)
        {
            var decay = fadeOut ? 1 - (float)i / count : 1;
            // Each offset turns away from the last by up to the randomness, so the shake does not stay on one side.
            angle += 180 + ((float)random.NextDouble() * 2 - 1) * Math.Clamp(randomness, 0, 180);
            var rad = angle * MathF.PI / 180;
            var dir = new Vector3(MathF.Cos(rad), MathF.Sin(rad), ((float)random.NextDouble() * 2 - 1));
            m_points[i] = dir * strength * decay;
        }
        m_points[count] = Vector3.Zero;
    }

    protected override void Apply(float eased, int increment)
    {
        var n = m_points.Length - 1;
        if (eased >= 1 || n <= 0)
        {
            set(m_start);
            return;
        }
        var f = Math.Clamp(eased, 0, 1) * n;
        var i = (int)f;
        var from = i == 0 ? Vector3.Zero : m_points[i - 1];
        set(m_start + Vector3.Lerp(from, m_points[i], f - i));
    }
}

/// <summary>A punch: the value is kicked by an offset and oscillates back to its start, losing strength as it goes.</summary>
public sealed class PunchTween(Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato, float elasticity)
    : Tween(duration)
{
    private Vector3 m_start;

    protected override void Begin() => m_start = get();

    protected override void Apply(float eased, int increment)
    {
        if (eased >= 1)
        {
            set(m_start);
            return;
        }
        // Half-swings decay linearly; swings past the start are scaled by the elasticity.
        var swings = Math.Max(1, vibrato);
        var phase = eased * swings * MathF.PI;
        var wave = MathF.Sin(phase);
        if (wave < 0)
            wave *= Math.Clamp(elasticity, 0, 1);
        set(m_start + punch * wave * (1 - eased));
    }
}

/// <summary>Moves in a straight line to a target while hopping up (y) in arcs, the last one landing on the target.</summary>
public sealed class JumpTween(Func<Vector3> get, Action<Vector3> set, Vector3 target, float power, int jumps, float duration)
    : Tween(duration)
{
    private Vector3 m_start;
    private Vector3 m_end;

    protected override void Begin()
    {
        m_start = get();
        m_end = Relative ? m_start + target : target;
    }

    protected override void Apply(float eased, int increment)
    {
        var n = Math.Max(1, jumps);
        var p = Vector3.Lerp(m_start, m_end, eased);
        var local = eased * n - MathF.Floor(eased * n);
        if (eased >= 1)
            local = 0;
        p.Y += power * 4 * local * (1 - local);
        set(p);
    }
}
