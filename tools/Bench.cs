using System.Diagnostics;
using System.Numerics;
using Corvanthe.Desktop;
using Lantern;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Storage;
using Lantern.Time;
using Lantern.UI;
using SkiaSharp;

namespace Corvanthe.Tools;

/// <summary>
/// Frame times in the real window at 1280 x 720: a heavy scene of moving symbols, coins, labels and a disc in
/// perspective; then whether a minimised window draws; then the time to the first frame of the real game, and the
/// whole game visited scene by scene.
/// </summary>
internal static class Bench
{
    public static int Run(string[] args)
    {
        var seconds = args.Length > 1 && args[0] == "--seconds" ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10;
#if DEBUG
        Console.WriteLine("Attention : mesure d'une version Debug ; lancez avec -c Release.");
#endif
        BlackjackBench.Run(Console.Out);
        // The machines' return and hit rate over ten million simulated spins each, before the frame times.
        var odds = Slots.SlotOddsBench.Run(10_000_000, null, Console.Out);
        var result = HeavyScene(seconds);
        if (result != 0)
            return result;
        var machine = Slots.SlotFrameBench.Run(seconds);
        var summer = Slots.DoraviDozeFrameBench.Run(seconds);
        var roulette = RouletteBench.Run([]);
        var shop = ShopBench.Run(seconds);
        var first = FirstFrame();
        var game = GameBench.Run([]);
        return first != 0 ? first : odds != 0 ? odds : machine != 0 ? machine : summer != 0 ? summer : roulette != 0 ? roulette : shop != 0 ? shop : game;
    }

    private static int HeavyScene(double seconds)
    {
        using var bench = BenchWindow.Open("Corvanthe bench", "corvanthe-bench");
        if (bench is null)
            return 1;
        var host = bench.Host;
        var app = bench.App;
        using (app.Enter())
        {
            app.Scenes.Register("bench", BenchScene.Build);
            app.Scenes.Load("bench");
        }
        var times = new List<double>();
        var watch = Stopwatch.StartNew();
        host.FrameTimed = ms =>
        {
            if (watch.Elapsed.TotalSeconds > 2)
                times.Add(ms);
        };
        host.Run(app, () => watch.Elapsed.TotalSeconds < seconds + 2);
        Report("scène lourde (15 symboles, 200 pièces, 30 textes, disque en perspective)", times, host.UsesGl);

        // Minimised: frames still run, nothing is drawn.
        var drawn = 0;
        host.FrameTimed = _ => drawn++;
        host.Minimise();
        var until = watch.Elapsed.TotalSeconds + 2;
        host.Run(app, () => watch.Elapsed.TotalSeconds < until);
        Console.WriteLine($"fenêtre réduite : {drawn} images dessinées en 2 s" + (app.Minimised ? "" : " (le gestionnaire de fenêtres n'a pas réduit la fenêtre)"));
        return 0;
    }

    private static void Report(string what, List<double> times, bool gl)
    {
        if (times.Count == 0)
        {
            Console.WriteLine($"{what} : aucune image");
            return;
        }
        times.Sort();
        var median = times[times.Count / 2];
        var p99 = times[Math.Min(times.Count - 1, (int)(times.Count * 0.99))];
        Console.WriteLine($"{what} : {times.Count} images, médiane {median:0.00} ms, p99 {p99:0.00} ms ({(gl ? "OpenGL" : "CPU")}, {BenchWindow.Load()})");
    }

    /// <summary>Starts the real game and reads the time of its first frame from its log.</summary>
    public static int FirstFrame()
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "Corvanthe.dll");
        if (!File.Exists(exe))
            return 0;
        var data = Path.Combine(Path.GetTempPath(), "corvanthe-bench-launch-" + Guid.NewGuid().ToString("N"));
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(exe);
        info.ArgumentList.Add("--data");
        info.ArgumentList.Add(data);
        info.Environment["CORVANTHE_REPORT_FIRST_FRAME"] = "1";
        var watch = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        string? line;
        double? first = null;
        while ((line = p.StandardOutput.ReadLine()) is not null)
        {
            if (line.StartsWith("first-frame", StringComparison.Ordinal))
            {
                first = watch.Elapsed.TotalMilliseconds;
                break;
            }
        }
        try
        {
            p.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
        }
        p.WaitForExit();
        Console.WriteLine(first is null ? "lancement : aucune image signalée" : $"lancement : première image après {first:0} ms");
        return 0;
    }
}
