using System.Diagnostics;
using System.Text;
using Lantern;
using Lantern.Devices;

namespace Corvanthe.Desktop;

/// <summary>
/// Reminders shown by the desktop's notification service when they fall due while the game runs (in the
/// background, most often: they are scheduled as the window loses focus). The service is reached through the
/// session bus's standard notification interface, by the system's own command-line client; without one, the
/// reminder is only logged.
/// </summary>
internal sealed class DesktopNotifications(Log log) : INotificationService, IDisposable
{
    private readonly Dictionary<int, Timer> m_timers = [];
    private readonly Lock m_gate = new();
    private int m_next;

    public IReadOnlyDictionary<string, string>? LaunchedFrom => null;

    public void RegisterTypes() { }

    public int Schedule(LocalNotification notification)
    {
        log.Info($"Reminder scheduled for {notification.FireDate:u}.");
        var delay = notification.FireDate - DateTimeOffset.UtcNow;
        if (delay < TimeSpan.Zero)
            delay = TimeSpan.Zero;
        // Timers reach about 49 days; a reminder further off is not shown in this run.
        if (delay > TimeSpan.FromDays(49))
            return -1;
        lock (m_gate)
        {
            var id = ++m_next;
            m_timers[id] = new Timer(_ => Fire(id, notification), null, delay, Timeout.InfiniteTimeSpan);
            return id;
        }
    }

    public void Cancel(int id)
    {
        lock (m_gate)
            if (m_timers.Remove(id, out var timer))
                timer.Dispose();
    }

    public void CancelAll()
    {
        lock (m_gate)
        {
            foreach (var timer in m_timers.Values)
                timer.Dispose();
            m_timers.Clear();
        }
    }

    public void Dispose() => CancelAll();

    private void Fire(int id, LocalNotification notification)
    {
        lock (m_gate)
            if (!m_timers.Remove(id, out var timer))
                return;
            else
                timer.Dispose();
        Show(notification.Title, notification.Body);
    }

    private void Show(string title, string body)
    {
        var info = new ProcessStartInfo("gdbus") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in NotifyArguments(Program.Title, title, body))
            info.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(info);
            process?.WaitForExit(5000);
            log.Info("Reminder shown: " + title);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Info("No desktop notification service; reminder not shown: " + title);
        }
    }

    /// <summary>The command line of one notification; each value goes as a quoted string, never as text to parse.</summary>
    public static IReadOnlyList<string> NotifyArguments(string app, string title, string body) =>
    [
        "call", "--session", "--dest", "org.freedesktop.Notifications", "--object-path", "/org/freedesktop/Notifications",
        "--method", "org.freedesktop.Notifications.Notify",
        Quote(app), "0", Quote(""), Quote(title), Quote(body), "@as []", "@a{sv} {}", "8000",
    ];

    /// <summary>A string in the bus's text notation: single quotes, with backslashes and quotes escaped.</summary>
    public static string Quote(string text)
    {
        var quoted = new StringBuilder("'");
        foreach (var c in text)
        {
            switch (c)
            {
                case '\\': quoted.Append(@"\\"); break;
                case '\'': quoted.Append(@"\'"); break;
                case '\n': quoted.Append(@"\n"); break;
                default:
                    if (char.IsControl(c))
                        quoted.Append(' ');
                    else
                        quoted.Append(c);
                    break;
            }
        }
        return quoted.Append('\'').ToString();
    }
}
