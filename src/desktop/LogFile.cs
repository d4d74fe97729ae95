using Lantern;

namespace Corvanthe.Desktop;

/// <summary>The log on disk, and the console in a development build.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly StreamWriter m_writer;
    private readonly Log m_log;

    private LogFile(StreamWriter writer, Log log)
    {
        m_writer = writer;
        m_log = log;
        log.Written += Write;
    }

    public static LogFile Open(string folder, Log log)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "corvanthe.log");
        // Keep one previous log for a report after a crash.
        if (File.Exists(path))
            File.Move(path, Path.Combine(folder, "corvanthe.previous.log"), overwrite: true);
        return new LogFile(new StreamWriter(path, append: false) { AutoFlush = true }, log);
    }

    private void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.UtcNow:HH:mm:ss.fff} {level,-7} {message}";
        m_writer.WriteLine(line);
#if DEBUG
        Console.WriteLine(line);
#endif
    }

    public void Dispose()
    {
        m_log.Written -= Write;
        m_writer.Dispose();
    }
}
