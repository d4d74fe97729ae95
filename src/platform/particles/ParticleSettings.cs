using SkiaSharp;

namespace Lantern.Particles;

/// <summary>A value drawn evenly between two ends for each new particle.</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public static implicit operator MinMax(float v) => new(v, v);

    public float Pick(Random random) => Min == Max ? Min : Min + (float)random.NextDouble() * (Max - Min);
}

/// <summary>A number of particles sent at once, at a time of each emission cycle; repeated <c>Cycles</c> times.</summary>
public readonly record struct Burst(float Time, int Count, int Cycles = 1, float Interval = 0.1f);

public enum EmitterShape { Point, Circle, Box, Edge }

public enum SimulationSpace { Local, World }

public enum StopAction { None, Disable, Destroy }

/// <summary>Colours along a particle's life, blended between keys.</summary>
public sealed class ColorGradient(params (float Time, SKColor Color)[] keys)
{
    private readonly (float Time, SKColor Color)[] m_keys = [.. keys.OrderBy(k => k.Time)];

    public SKColor Evaluate(float t)
    {
        if (m_keys.Length == 0)
            return SKColors.White;
        if (t <= m_keys[0].Time)
            return m_keys[0].Color;
        for (var i = 1; i < m_keys.Length; i++)
        {
            if (t > m_keys[i].Time)
                continue;
            var (t0, c0) = m_keys[i - 1];
            var (t1, c1) = m_keys[i];
            var u = t1 > t0 ? (t - t0) / (t1 - t0) : 1;
            return Tweening.Tweens.LerpColor(c0, c1, u);
        }
        return m_keys[^1].Color;
    }
}
