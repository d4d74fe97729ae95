namespace Lantern.Time;

/// <summary>The one source of the current time. The desktop hands in the system clock, tests a manual one.</summary>
public interface IClock
{
    DateTimeOffset Now { get; }
}

/// <summary>The one reader of the wall clock: the program hands it to the app, and nothing else reads the time.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030
    public DateTimeOffset Now => DateTimeOffset.UtcNow;
#pragma warning restore RS0030
}

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock(DateTimeOffset start) : IClock
{
    public DateTimeOffset Now { get; private set; } = start;

    public void Advance(TimeSpan span) => Now += span;

    public void Advance(double seconds) => Now += TimeSpan.FromSeconds(seconds);
}
