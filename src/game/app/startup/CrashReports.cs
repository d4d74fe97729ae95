using System.Globalization;
using System.Text;
using Lantern;

namespace Brisquel.RaRudozaded;

/// <summary>
/// The game's crash reporter: every fault that nothing handled (one that ended a frame's update, a routine, a tween
/// or a callback, or the whole program) is written as a text report into the "crashes" folder of the data folder,
/// with the game's version and where it happened. A run writes a fault once, and at most a few dozen reports.
/// </summary>
public sealed class CrashReports : ICrashReporter
{
    public const string FolderName = "crashes";
    public const int MaxReportsPerRun = 32;

    private readonly string m_folder;
    private readonly Log m_log;
    private readonly string m_version;
    private readonly Lantern.Time.IClock m_clock;
    private readonly HashSet<string> m_seen = [];
    private readonly Lock m_gate = new();
    private int m_written;

    public CrashReports(string dataDirectory, Log log, string version, Lantern.Time.IClock clock)
    {
        m_clock = clock;
        m_folder = Path.Combine(dataDirectory, FolderName);
        m_log = log;
        m_version = version;
    }

    public string Folder => m_folder;

    /// <summary>Available when the folder can be made; from then on every unhandled fault of the log is reported.</summary>
    public void CheckDependencies(Action<string, object?> answer)
    {
        try
        {
            Directory.CreateDirectory(m_folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            answer("Unavailable (" + e.Message + ")", null);
            return;
        }
        m_log.Faulted += Report;
        answer("Available", this);
    }

    private void Report(Exception e, string context)
    {
        lock (m_gate)
        {
            if (m_written >= MaxReportsPerRun || !m_seen.Add(context + "\n" + e.GetType().FullName + "\n" + e.Message))
                return;
            m_written++;
        }
        Write(m_folder, e, context, m_version, m_clock.Now);
    }

    /// <summary>Writes one report; returns its path, or null when the disk refused it.</summary>
    public static string? Write(string folder, Exception? e, string context, string version, DateTimeOffset at)
    {
        var now = at.UtcDateTime;
        var text = new StringBuilder()
            .Append("Corvanthe Casino Games ").AppendLine(version)
            .Append("Time: ").AppendLine(now.ToString("yyyy-MM-dd HH:mm:ss.fff 'UTC'", CultureInfo.InvariantCulture))
            .Append("System: ").AppendLine(Environment.OSVersion.VersionString)
            .Append("Where: ").AppendLine(context.Length > 0 ? context : "unknown")
            .AppendLine()
            .AppendLine(e?.ToString() ?? "unknown fault")
            .ToString();
        try
        {
            Directory.CreateDirectory(folder);
            var stem = "crash-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            var path = Path.Combine(folder, stem + ".txt");
            for (var i = 2; File.Exists(path); i++)
                path = Path.Combine(folder, stem + "-" + i.ToString(CultureInfo.InvariantCulture) + ".txt");
            File.WriteAllText(path, text);
            return path;
        }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
