/*
 * Plays the game in a real window by simulated presses and judges its frames. Run opens the window
 * and the server, Play walks through the scenes, and Report prints the figures and decides the
 * exit code. Frames advance only inside the host's Run, reached through RunFor, RunFrames and
 * RunUntil; during it OnFrame files each time under m_phase, so the phase must be set before the
 * frames it should cover. Game state is read and changed through In, which enters the app first.
 */
using System.Diagnostics;
using System.Numerics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.BlackJack;
using Brisquel.RaRudozaded.Roulette;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Server.Hosting;
using Lantern.Input;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Tools;

/// <summary>
/// The whole game in the real window at 1280 × 720, against its embedded server, visited as a player would: the
/// lobby, a machine spinning, the roulette and blackjack tables, twice over. Reports each scene's frame times and
/// share of a core, the frames over 100 ms once a scene has shown (the splash and the changes of scene aside), what
/// a frame at rest allocates, the memory resident in the lobby, and the processor time taken while minimised. With
/// <c>--lobby</c> it only stays in the lobby; <c>--picture</c> saves what the lobby shows. The figures are also
/// printed as lines starting with "=" for the benchmark's table.
/// </summary>
internal sealed class GameBench
{
    private const double SlowFrameMs = 100;
    private readonly BenchWindow m_bench;
    /// <summary>
    /// Frame times by phase. A phase visited again adds to the same list, so the lobby's figures
    /// cover all its visits.
    /// </summary>
    private readonly Dictionary<string, List<double>> m_frames = [];
    /// <summary>
    /// Slow frames of any phase, including the splash and the transitions, which Report leaves out.
    /// </summary>
    private readonly List<(string Phase, double Ms)> m_slow = [];
    /// <summary>
    /// Bytes allocated between one timed frame and the next, recorded only while m_countAllocations
    /// is set.
    /// </summary>
    private readonly List<long> m_allocations = [];
    private readonly Dictionary<string, double> m_cpu = [];
    /// <summary>
    /// Report takes the maximum of this list, which would throw on an empty one; both ways through
    /// Play add a figure first.
    /// </summary>
    private readonly List<long> m_lobbyResident = [];
    private readonly Options m_options;
    private string m_phase = "démarrage";
    private long m_lastAllocated;
    private bool m_countAllocations;

    private GameBench(BenchWindow bench, Options options)
    {
        m_bench = bench;
        m_options = options;
    }

    private Lantern.App App => m_bench.App;

    private sealed record Options(bool Cpu, bool LobbyOnly, double LobbySeconds, string? Picture);

    public static int Run(string[] args)
    {
        // The value is the argument after its flag, and 10 seconds if the flag or the value is
        // absent. FirstOrDefault pulls one item, so the parse never reaches later arguments:
        // "--seconds 5 --lobby" parses only the 5.
        var options = new Options(args.Contains("--cpu"), args.Contains("--lobby"),
            args.SkipWhile(a => a != "--seconds").Skip(1).Select(a => double.Parse(a, System.Globalization.CultureInfo.InvariantCulture)).FirstOrDefault(10),
            args.SkipWhile(a => a != "--picture").Skip(1).FirstOrDefault());
        // A new name for each run, so nothing saved by an earlier one changes what the game shows.
        using var bench = BenchWindow.Open("Corvanthe bench", "corvanthe-game-bench-" + Guid.NewGuid().ToString("N"), options.Cpu);
        if (bench is null)
            return 1;
        var serverData = Path.Combine(Path.GetTempPath(), "corvanthe-game-bench-server-" + Guid.NewGuid().ToString("N"));
        var server = LocalServer.StartAsync(new ServerOptions { DataDirectory = serverData }).GetAwaiter().GetResult();
        try
        {
            return new GameBench(bench, options).Play(server);
        }
        finally
        {
            // Runs even when a wait in Play times out, and before the window is disposed.
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>
    /// Returns the process's exit code, 0 or 1. A scene that is not reached in time, or a button
    /// that is not found, ends the visit with an exception instead.
    /// </summary>
    private int Play(LocalServer server)
    {
        // BenchWindow asks for 1000 frames a second; at 60 the share of a core reflects play at an
        // ordinary rate.
        App.TargetFrameRate = 60;
        using (App.Enter())
        {
            App.Prefs.SetInt(GamesScreen.PREF_ONBOARDING, 1);
            CorvantheGame.Install(App, Corvanthe.Desktop.GameLauncher.SettingsFor(server));
        }
        m_bench.Host.FrameTimed = OnFrame;

        m_phase = "splash";
        RunUntil(() => In(() => ScreenManager.Instance?.ScreenIsDisplayed(CorvantheScreenEnum.Menu) == true && Settled()), 60, "the lobby");
        m_phase = "transition";
        // Once the tiles have landed the day's bonus comes up by itself; it is collected before anything else.
        RunUntil(() => In(() => ScreenManager.Instance!.ScreenIsDisplayed(CorvantheScreenEnum.DailyBonus)
            || (ScreenManager.Instance.GetScreen(CorvantheScreenEnum.Bonus) as BonusScreen)?.DailyBonusHasCompleted == true), 20, "the day's bonus");
        if (In(() => ScreenManager.Instance!.ScreenIsDisplayed(CorvantheScreenEnum.DailyBonus)))
        {
            // If the screen has gone meanwhile, the null counts as ready, and the loop below then
            // has nothing to press.
            RunUntil(() => In(() => (ScreenManager.Instance!.GetScreen(CorvantheScreenEnum.DailyBonus) as Brisquel.RaRudozaded.Screens.DailyBonusScreen)?.CanContinue ?? true), 10, "the day's bonus to be collected");
            // The card may still be settling from its collection; a press that lands early is made again.
            for (var attempt = 0; attempt < 3 && In(() => ScreenManager.Instance!.ScreenIsDisplayed(CorvantheScreenEnum.DailyBonus)); attempt++)
            {
                RunFor(1.5);
                ClickLabel("Continuer");
                RunFor(2);
            }
        }

        // Stays empty with --lobby, and Report then omits the line on memory after each round.
        var memory = new List<long>();
        if (m_options.LobbyOnly)
        {
            // The lobby left open: the tiles have landed and the bonus is collected; nothing is touched.
            Measure("salon", m_options.LobbySeconds, atRest: true);
            m_lobbyResident.Add(ProcStat.ResidentBytes());
            return Report(memory, Minimised(5));
        }
        if (m_options.Picture is { } picture)
            SaveLobbyPicture(picture);
        Console.WriteLine($"  au salon, avant les jeux ({ProcStat.ResidentBytes() / 1048576} Mo) :");
        In(() => MemoryBreakdown.Print(m_bench.Host.GpuCacheBytes));
        for (var round = 1; round <= 2; round++)
        {
            // Only the second visit counts allocations: by then each scene has been loaded once,
            // and first-time work weighs less on the figure.
            Measure("salon", round == 1 ? m_options.LobbySeconds : 5, atRest: round == 2);
            m_lobbyResident.Add(ProcStat.ResidentBytes());

            ClickLabel("Machines\nà sous");
            RunUntil(() => In(() => ScreenManager.Instance!.ScreenIsDisplayed(CorvantheScreenEnum.SlotsList) && Settled()), 20, "the machines' list");
            Measure("liste des machines", 2);
            ClickLabel("Vegas");
            RunUntil(() => In(() => Find<ClassicMachineScreen>()?.Manager is not null && Settled()), 30, "the Vegas machine");
            Measure("machine au repos", 3);
            // This press stays in the scene, so the phase is kept and its four frames still count
            // as the machine at rest.
            ClickLabel("x10", navigates: false);
            Measure("machine en tours automatiques", 12);
            GoHome();

            ClickLabel("Roulette");
            RunUntil(() => In(() => ScreenManager.Instance!.ScreenIsDisplayed(CorvantheScreenEnum.RouletteList) && Settled()), 20, "the roulette list");
            ClickNode(() => Find<RouletteListIcon>()?.Node);
            RunUntil(() => In(() => Find<RouletteController>() is not null && Settled()), 30, "the roulette table");
            Measure("roulette", 5);
            GoHome();

            ClickLabel("BlackJack");
            RunUntil(() => In(() => ScreenManager.Instance!.ScreenIsDisplayed(CorvantheScreenEnum.BlackJackList) && Settled()), 20, "the blackjack list");
            ClickNode(() => Find<BlackJackListIcon>()?.Node);
            RunUntil(() => In(() => Find<BlackJackManager>() is not null && Settled()), 30, "the blackjack table");
            Measure("blackjack", 5);
            GoHome();

            // The second collection frees what the finalizers of the first have released, so the
            // figure shows what is still held, not garbage awaiting collection.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            RunFor(1);
            memory.Add(Process.GetCurrentProcess().WorkingSet64);
            Console.WriteLine($"  après le tour {round} :");
            In(() => MemoryBreakdown.Print(m_bench.Host.GpuCacheBytes));
        }
        // A last visit after both rounds, so the resident memory can be compared with the earlier
        // visits.
        Measure("salon", 3);
        m_lobbyResident.Add(ProcStat.ResidentBytes());

        var cpu = Minimised(5);
        return Report(memory, cpu);
    }

    /// <summary>
    /// Fails the run on any slow frame outside the splash and transitions, on a mean of 16 KB or
    /// more per resting frame, or on 2 % or more of a core while minimised. It reads App.Minimised,
    /// so it must come after Minimised.
    /// </summary>
    private int Report(List<long> memory, double cpuShare)
    {
        var failed = false;
        var gl = m_bench.Host.UsesGl ? "gl" : "cpu";
        Console.WriteLine($"jeu complet ({(m_bench.Host.UsesGl ? "OpenGL" : "CPU")}, 1280 × 720) :");
        foreach (var (phase, times) in m_frames.Where(p => Measured(p.Key)))
        {
            // Sorted in place: the middle entry is the median and the last one the worst. With 300
            // frames, the p99 is entry 297.
            times.Sort();
            var median = times[times.Count / 2];
            var p99 = times[Math.Min(times.Count - 1, (int)(times.Count * 0.99))];
            var share = m_cpu.GetValueOrDefault(phase);
            Console.WriteLine($"  {phase} : {times.Count} images, médiane {median:0.00} ms, p99 {p99:0.00} ms, pire {times[^1]:0.0} ms, {share:0} % d'un cœur");
            // Fields are separated by spaces, so those in a phase become underscores, as in
            // "liste_des_machines"; the invariant culture keeps the decimal point.
            Console.WriteLine(FormattableString.Invariant($"= scene {gl} {phase.Replace(' ', '_')} {median:0.00} {p99:0.00} {times[^1]:0.0} {share:0.0}"));
        }
        // The first half second of each scene is kept here, though Measured drops it from the
        // frame times.
        var slow = m_slow.Where(s => s.Phase is not ("splash" or "transition")).ToList();
        failed |= slow.Count > 0;
        Console.WriteLine($"  images de plus de {SlowFrameMs:0} ms une fois la scène montrée : {slow.Count}"
            + string.Concat(slow.Take(5).Select(s => $" [{s.Phase} {s.Ms:0} ms]")));
        Console.WriteLine(FormattableString.Invariant($"= slow {gl} {slow.Count} {string.Join(",", slow.Take(4).Select(s => $"{s.Phase.Replace(' ', '_')}:{s.Ms:0}"))}"));
        if (m_allocations.Count > 0)
        {
            m_allocations.Sort();
            var kb = m_allocations[m_allocations.Count / 2] / 1024.0;
            var mean = m_allocations.Average() / 1024.0;
            // The mean decides, not the median: a large allocation on a few frames would leave the
            // median unmoved.
            failed |= mean >= 16;
            Console.WriteLine($"  allocation par image au repos : médiane {kb:0.0} Ko, moyenne {mean:0.0} Ko");
        }
        if (memory.Count > 0)
            Console.WriteLine("  mémoire résidente après chaque tour des jeux (après un ramassage complet) : " + string.Join(", ", memory.Select(m => $"{m / 1048576.0:0} Mo")));
        var lobby = m_lobbyResident.Select(m => m / 1048576.0).ToList();
        Console.WriteLine("  mémoire résidente au salon : " + string.Join(", ", lobby.Select(m => $"{m:0} Mo")));
        Console.WriteLine(FormattableString.Invariant($"= resident {gl} {lobby.Max():0}"));
        failed |= cpuShare >= 2;
        Console.WriteLine($"  fenêtre réduite : {cpuShare:0.00} % d'un cœur" + (App.Minimised ? "" : " (le gestionnaire de fenêtres n'a pas réduit la fenêtre)"));
        Console.WriteLine(FormattableString.Invariant($"= minimised {gl} {cpuShare:0.00} {(App.Minimised ? 1 : 0)}"));
        return failed ? 1 : 0;
    }

    /// <summary>
    /// Tells which phases get a line of frame times.
    /// </summary>
    private static bool Measured(string phase) => phase is not ("splash" or "transition") && !phase.EndsWith(FirstFrames, StringComparison.Ordinal);

    /// <summary>
    /// Measure appends this suffix and Measured looks for it, so both must use this constant.
    /// </summary>
    private const string FirstFrames = " (premières images)";

    /// <summary>What the lobby shows now, as a picture file: the still picture of the benchmark's floor.</summary>
    private void SaveLobbyPicture(string path)
    {
        // Draws the scene once more on a surface of its own, at the window's pixel size, so
        // nothing is read back from the window.
        In(() =>
        {
            var info = new SkiaSharp.SKImageInfo(App.Screen.PixelWidth, App.Screen.PixelHeight, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Premul);
            using var surface = SkiaSharp.SKSurface.Create(info);
            surface.Canvas.Clear(SkiaSharp.SKColors.Black);
            Lantern.Rendering.Renderer.Draw(App, surface.Canvas);
            using var image = surface.Snapshot();
            using var data = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 90);
            File.WriteAllBytes(path, data.ToArray());
        });
    }

    /// <summary>
    /// Called by the host with the time of each frame, in milliseconds. It must run on the thread
    /// that runs the game, because the allocation counter belongs to the current thread.
    /// </summary>
    private void OnFrame(double ms)
    {
        if (!m_frames.TryGetValue(m_phase, out var list))
            m_frames[m_phase] = list = [];
        list.Add(ms);
        if (ms > SlowFrameMs)
        {
            m_slow.Add((m_phase, ms));
            var parts = m_bench.Host.LastFrameParts;
            Console.WriteLine(FormattableString.Invariant($"  image lente, {m_phase} : {ms:0} ms, dont dessin {parts.Draw * 1000:0}, envoi {parts.Flush * 1000:0}, présentation {parts.Present * 1000:0} ms"));
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (m_countAllocations)
            m_allocations.Add(allocated - m_lastAllocated);
        // Updated even when not counting, so the first counted frame is compared with the one just
        // before it and not with an old total.
        m_lastAllocated = allocated;
    }

    /// <summary>
    /// Measures a scene that has shown: its first half second counts only for slow frames, the rest for the frame
    /// times and the share of a core as well.
    /// </summary>
    private void Measure(string phase, double seconds, bool atRest = false)
    {
        // A phase of its own keeps the cost of a scene's first frames out of its median and p99.
        m_phase = phase + FirstFrames;
        RunFor(0.5);
        m_phase = phase;
        m_countAllocations = atRest;
        var cpu = ProcStat.Span.Start();
        RunFor(seconds);
        // TryAdd keeps the share from the first visit; later visits add frame times but do not
        // change it.
        m_cpu.TryAdd(phase, cpu.Share());
        m_countAllocations = false;
    }

    private double Minimised(double seconds)
    {
        m_phase = "réduite";
        m_bench.Host.Minimise();
        // Leaves the window manager time to act before the processor time is counted.
        RunFor(1);
        var cpu = ProcStat.Span.Start();
        RunFor(seconds);
        var share = cpu.Share();
        // Frames drawn before the window was really minimised must not appear as a scene in the
        // report.
        m_frames.Remove("réduite");
        return share;
    }

    private void GoHome()
    {
        m_phase = "transition";
        In(() => CorvantheSceneManager.ReturnHome(true));
        // The menu alone is not enough: the game's own components must be gone too, or the next
        // Find could return one from the scene being left.
        RunUntil(() => In(() => ScreenManager.Instance!.ScreenIsDisplayed(CorvantheScreenEnum.Menu) && Find<ClassicMachineScreen>() is null
            && Find<RouletteController>() is null && Find<BlackJackManager>() is null && Settled()), 30, "the lobby");
    }

    /// <summary>
    /// False as long as there is no screen manager, so it can be asked from the very first frame.
    /// </summary>
    private bool Settled() =>
        ScreenManager.Instance is { Interactable: true } screens && !screens.ScreenIsDisplayed(CorvantheScreenEnum.PopUpLoading);

    /// <summary>
    /// Returns the first match in root order, or null. Call it within In, like anything that reads
    /// the scenes.
    /// </summary>
    private T? Find<T>() where T : Component =>
        App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<T>()).FirstOrDefault(c => c is not null);

    /// <summary>
    /// The text must match exactly, line break included, as in "Machines\nà sous". Labels that are
    /// hidden or have no button are passed over.
    /// </summary>
    private void ClickLabel(string text, bool navigates = true) => ClickNode(() => App.Scenes.AllRoots()
        .SelectMany(r => r.GetComponentsInChildren<Label>())
        .Where(l => l.Text == text && l.Node.ActiveInHierarchy)
        .Select(l => l.Node.GetComponentInParent<Button>()?.Node)
        .FirstOrDefault(n => n is not null), text, navigates);

    /// <summary>Presses a node; a press that leaves the scene starts a change of scene, whose frames do not count.</summary>
    private void ClickNode(Func<Node?> find, string? what = null, bool navigates = true)
    {
        if (navigates)
            m_phase = "transition";
        var point = In(() =>
        {
            var node = find() ?? throw new InvalidOperationException($"Nothing to press{(what is null ? "" : $": \"{what}\"")}.");
            // The middle of what is drawn, wherever the node's pivot sits.
            var p = node.LocalToRoot(node.Rect.Center);
            // The node's place is in canvas units while pointer events are in pixels, so the point
            // is converted.
            return App.Screen.CanvasToPixel(new Vector2(p.X, p.Y));
        });
        App.Input.Enqueue(new PointerEvent(PointerAction.Move, point));
        App.Input.Enqueue(new PointerEvent(PointerAction.Down, point));
        // Frames run between press and release, so the game handles the press before the release
        // arrives.
        RunFrames(2);
        App.Input.Enqueue(new PointerEvent(PointerAction.Up, point));
        RunFrames(2);
    }

    /// <summary>
    /// The answer is worked out before the app is left. Return finished values, not lazy sequences,
    /// which would be enumerated outside it.
    /// </summary>
    private T In<T>(Func<T> question)
    {
        using var _ = App.Enter();
        return question();
    }

    private void In(Action action)
    {
        using var _ = App.Enter();
        action();
    }

    private void RunFor(double seconds)
    {
        var until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        m_bench.Host.Run(App, () => Stopwatch.GetTimestamp() < until);
    }

    private void RunFrames(int count)
    {
        // The test is true count times and then false: for 2 it sees 2, 1, 0.
        var left = count;
        m_bench.Host.Run(App, () => left-- > 0);
    }

    /// <summary>
    /// The condition is called without the app entered, so callers wrap it in In. It is asked once
    /// more after the run, so it must bear repeating; one that comes true right at the limit still
    /// passes.
    /// </summary>
    private void RunUntil(Func<bool> condition, double maxSeconds, string what)
    {
        var until = Stopwatch.GetTimestamp() + (long)(maxSeconds * Stopwatch.Frequency);
        m_bench.Host.Run(App, () => !condition() && Stopwatch.GetTimestamp() < until);
        if (!condition())
            throw new TimeoutException($"The game did not reach {what} within {maxSeconds} s.");
    }
}
