using System.Runtime.InteropServices;
using Lantern;
using Lantern.Rendering;
using Lantern.Storage;
using Lantern.Time;

namespace Corvanthe.Desktop;

public static class Program
{
    public const string Title = "Corvanthe Casino Games";

    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args);
        if (options.Error is not null)
        {
            Console.Error.WriteLine(options.Error);
            return 2;
        }
        Directory.CreateDirectory(options.DataDirectory);
        using var instance = InstanceLock.TryAcquire(options.DataDirectory);
        if (instance is null)
        {
            Console.Error.WriteLine("Corvanthe Casino Games est déjà ouvert avec ce dossier de données.");
            return 3;
        }
        var log = new Log();
        using var logFile = LogFile.Open(Path.Combine(options.DataDirectory, "logs"), log);
        // A fault that ends the program itself is reported as the game's own are, in the same folder.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Brisquel.RaRudozaded.CrashReports.Write(
            Path.Combine(options.DataDirectory, Brisquel.RaRudozaded.CrashReports.FolderName), e.ExceptionObject as Exception, "unhandled, the program ended", Brisquel.RaRudozaded.ApplicationSetup.Default().mainDefinition.GameVersion?.BundleVersion ?? "", new SystemClock().Now);

        // The embedded server comes up while the window opens and the splash shows; requests wait for it. The
        // splash's pictures are read meanwhile too.
        using var launcher = GameLauncher.Prepare(options, log);
        var assets = FolderAssets.Locate();
        var pictures = new PictureCache(assets, log);
        pictures.Preload(Brisquel.RaRudozaded.LaunchBackdrop.Pictures);
        using var host = new SdlHost();
        var error = host.Open(Title, options.Width, options.Height, options.ForceCpu);
        if (error is not null)
        {
            Console.Error.WriteLine(error);
            return 1;
        }
        using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx =>
        {
            ctx.Cancel = true;
            host.RequestQuit();
        });
        using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, ctx =>
        {
            ctx.Cancel = true;
            host.RequestQuit();
        });

        using var handler = new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) };
        var prefs = new PreferenceStore(Path.Combine(options.DataDirectory, "preferences.json"), log);
        using var app = new App(new AppOptions
        {
            Clock = new SystemClock(),
            Random = new Random(),
            HttpHandler = launcher.Handler(handler),
            Prefs = prefs,
            Devices = DesktopDevices.Create(options.DataDirectory, log, host.Minimise, host.RequestQuit),
            Assets = assets,
            Pictures = pictures,
            DataDirectory = options.DataDirectory,
            Log = log,
        });
        launcher.Start(app, log);
        // Opening the sound device and drawing the icon take a few hundred milliseconds; the splash is drawn first.
        host.AfterFirstFrame = () =>
        {
            if (app.Pictures.Get("art/currency/gold.svg") is { } icon)
                host.SetIcon(icon.Raster(128, 128));
            host.StartAudio(app);
            if (!host.HasAudio)
                log.Info("No sound device: the game runs silent.");
        };
        log.Info(host.UsesGl ? "Drawing with OpenGL." : "Drawing on the CPU.");
        if (Environment.GetEnvironmentVariable("CORVANTHE_REPORT_FIRST_FRAME") == "1")
        {
            // The benchmark reads this line to time the launch: the first frame that shows more than black.
            var reported = false;
            host.ProbeFrames = true;
            host.FrameTimed = _ =>
            {
                if (reported || host.LastProbe.Red + host.LastProbe.Green + host.LastProbe.Blue == 0)
                    return;
                reported = true;
                host.ProbeFrames = false;
                Console.WriteLine("first-frame");
            };
        }
        host.Run(app);
        return 0;
    }
}
