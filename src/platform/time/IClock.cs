namespace Lantern.Time;

/// <summary>The one source of the current time. The desktop hands in the system clock, tests a manual one.</summary>
public interface IClock
{
    DateTimeOffset Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTimeOffset Now => DateTimeOffset.UtcNow;
}

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock(DateTimeOffset start) : IClock
{
    public DateTimeOffset Now { get; private set; } = start;

    public void Advance(TimeSpan span) => Now += span;

    public void Advance(double seconds) => Now += TimeSpan.FromSeconds(seconds);
}
