namespace Lantern;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>The platform log: listeners (a file, the console, a test that fails on errors) see every entry.</summary>
public sealed class Log
{
    private readonly object m_lock = new();

    public event Action<LogLevel, string>? Written;

    /// <summary>Hears every fault that a frame, a routine or a callback did not handle, with where it happened.</summary>
    public event Action<Exception, string>? Faulted;

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception e, string context = "")
    {
        Write(LogLevel.Error, (context.Length > 0 ? context + ": " : "") + e);
        try
        {
            Faulted?.Invoke(e, context);
        }
        catch (Exception inner) when (inner is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Warning, "A fault could not be reported: " + inner.Message);
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (m_lock)
            Written?.Invoke(level, message);
    }

    /// <summary>Runs a callback; a fault in it is logged and goes no further, so one bad listener cannot stop a frame.</summary>
    public void Guard(Action action, string context = "callback")
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Exception(e, context);
        }
    }
}
