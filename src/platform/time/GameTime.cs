namespace Lantern.Time;

/// <summary>Game time (scaled, stops while paused) and real time, as seen by this frame.</summary>
public sealed class GameTime
{
    public double DeltaTime { get; private set; }

    public double UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    public double TimeScale { get; set; } = 1;

    public bool InFixedStep { get; internal set; }

    internal void Advance(double realDelta)
    {
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * Math.Max(0, TimeScale);
        Time += DeltaTime;
        RealTime += realDelta;
        FrameCount++;
    }
}
