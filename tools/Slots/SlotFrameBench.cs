/*
 * Measures how long frames take while a classic machine spins in a real window. Run loads the
 * offline machine, then lets the window's frame callback both record times and keep the machine
 * busy with auto spins and staged big wins. Once the time is up it sorts the records, prints the
 * median and 99th percentile, and turns the latter into an exit code. LocalHost supplies the
 * player and also serves SlotDrawBench.
 */
using System.Diagnostics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Desktop;
using Lantern;
using Lantern.Rendering;
using Lantern.Storage;
using Lantern.Time;

namespace Corvanthe.Tools.Slots;

/// <summary>
/// Frame times of a machine in the real window at 1280 x 720: auto spins with motion blur, and a big win with its
/// coins thrown every few seconds.
/// </summary>
public static class SlotFrameBench
{
    public static int Run(double seconds)
    {
        using var bench = BenchWindow.Open("Corvanthe bench", "corvanthe-slot-bench");
        if (bench is null)
            return 1;
        var host = bench.Host;
        var app = bench.App;
        ClassicMachineScreen screen = null!;
        using (app.Enter())
        {
            app.Scenes.Register("machine", scene =>
            {
                var root = scene.AddRoot("Machine");
                root.Add(new Lantern.UI.Canvas());
                screen = root.Add(new ClassicMachineScreen { Parameters = SlotsParameters.For(ClassicMachines.Offline), Host = new LocalHost() });
            });
            app.Scenes.Load("machine");
        }
        // The machine's events and random source are the app's: the rest runs in it, on this thread.
        using var running = app.Enter();

        var times = new List<double>();
        var watch = Stopwatch.StartNew();
        // Staged wins fall due after 3, 7, 11 seconds and so on, counted from the previous due
        // time rather than from the frame that showed it.
        var nextBigWin = 3.0;
        host.FrameTimed = ms =>
        {
            // The first two seconds are left out, and the run's limit below adds them back: for 10
            // seconds asked, the window runs 12 and keeps about 10.
            if (watch.Elapsed.TotalSeconds > 2) times.Add(ms);
            if (screen.Manager is not { } manager) return;
            // Asks for 50 more only when none remain and the reels have stopped.
            if (manager.Wrapper.AutoSpinRemaining == 0 && !manager.Wrapper.spinning) manager.Gui.CALLBACK_BUTTON_OnClickAutoSpin(50);
            if (watch.Elapsed.TotalSeconds > nextBigWin && manager.winAnimations.Length > 0)
            {
                nextBigWin += 4;
                // Shows a win of 25,000 directly, without a winning spin, and records it as the
                // manager's current animation.
                var animation = manager.winAnimations[0].winAnimationInstance!;
                animation.Show(25_000);
                manager.playingWinAnimation = animation;
            }
        };
        host.Run(app, () => watch.Elapsed.TotalSeconds < seconds + 2);
        times.Sort();
        if (times.Count == 0)
        {
            Console.WriteLine("machine à sous : aucune image");
            return 1;
        }
        var median = times[times.Count / 2];
        // The list is sorted, so a position is a percentile: of 600 frames, index 300 is the
        // median and 594 the p99.
        var p99 = times[Math.Min(times.Count - 1, (int)(times.Count * 0.99))];
        Console.WriteLine($"machine à sous (tours automatiques, flou, gros gain et pièces) : {times.Count} images, médiane {median:0.00} ms, p99 {p99:0.00} ms ({(host.UsesGl ? "OpenGL" : "CPU")}, {BenchWindow.Load()})");
        // A p99 of exactly 16 ms still passes; anything above returns 1, as do a missing window
        // and a run without frames.
        return p99 <= 16 ? 0 : 1;
    }

    /// <summary>The offline machine needs nothing from a server: its balance stays here.</summary>
    internal sealed class LocalHost() : QuietSlotsHost(100_000, 1_000_000, 1000, online: false)
    {
        public override void RefreshPlayer(Action onSuccess, Action onFailure) => onFailure();

        public override void RequestConfig(string gameKey, Action<SlotsConfigData> onReply, Action onFailure) => onFailure();

        public override void RequestSpin(string gameKey, int lineCount, int betPerLine, Action<SlotsSpinResult> onReply, Action onFailure) => onFailure();
    }
}
