using Corvanthe.Desktop;
using Lantern;
using Lantern.Rendering;
using Lantern.Storage;
using Lantern.Time;

namespace Corvanthe.Tools;

/// <summary>A real window at 1280 × 720 with an app on the system clock, unthrottled, for the frame benches.</summary>
internal sealed class BenchWindow : IDisposable
{
    private readonly HttpClientHandler m_handler;

    private BenchWindow(SdlHost host, HttpClientHandler handler, App app)
    {
        Host = host;
        m_handler = handler;
        App = app;
    }

    public SdlHost Host { get; }

    public App App { get; }

    /// <summary>Opens the window; prints why and returns null when there is no display.</summary>
    public static BenchWindow? Open(string title, string dataName, bool cpu = false)
    {
        var host = new SdlHost();
        var error = host.Open(title, 1280, 720, cpu);
        if (error is not null)
        {
            Console.Error.WriteLine(error);
            host.Dispose();
            return null;
        }
        var data = Path.Combine(Path.GetTempPath(), dataName);
        Directory.CreateDirectory(data);
        var handler = new HttpClientHandler();
        var app = new App(new AppOptions
        {
            Clock = new SystemClock(),
            Random = new Random(3),
            HttpHandler = handler,
            Prefs = new PreferenceStore(),
            Devices = new Lantern.Devices.RecordingDevices().Services(data),
            Assets = FolderAssets.Locate(),
            DataDirectory = data,
        });
        app.TargetFrameRate = 1000;
        return new BenchWindow(host, handler, app);
    }

    /// <summary>
    /// The machine's load over the last minute, printed beside each figure: on a software GPU, other programs' work
    /// shows in the frame times.
    /// </summary>
    public static string Load()
    {
        try
        {
            var first = File.ReadAllText("/proc/loadavg").Split(' ')[0];
            return "charge " + first;
        }
        catch (IOException)
        {
            return "charge inconnue";
        }
    }

    public void Dispose()
    {
        App.Dispose();
        m_handler.Dispose();
        Host.Dispose();
    }
}
