using System.Diagnostics;
using System.Globalization;
using Corvanthe.Desktop;
using SkiaSharp;

namespace Corvanthe.Tools;

/// <summary>
/// What the game costs a player, in the real window, in one table with the goal beside each figure: the time to the
/// first frame of a second launch, the share of a core taken by the lobby left open (on GL and on the CPU) beside
/// the floor (the same window presenting one still picture of the lobby at 30 frames a second), the memory resident
/// in the lobby, each scene's median frame and share of a core, the frames over 100 ms once a scene has shown, and
/// the share taken while minimised under a window manager. Processor time and memory are what the kernel counts for
/// the process. Each measure runs in a process of its own; with <c>--display :N</c> the bench starts its own X
/// server there with a window manager (Debian's xvfb and openbox).
/// </summary>
internal static class IdleBench
{
    private const int FrameRate = 30;

    public static int Run(string[] args)
    {
        var seconds = Option(args, "--seconds") is { } s ? double.Parse(s, CultureInfo.InvariantCulture) : 10;
#if DEBUG
        Console.WriteLine("Attention : mesure d'une version Debug ; lancez avec -c Release.");
#endif
        using var display = Option(args, "--display") is { } d ? XDisplay.Start(d) : null;
        if (display is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("Aucun affichage : lancez sous X, ou avec --display :N pour que le banc démarre Xvfb et openbox.");
            return 2;
        }
        var work = Path.Combine(Path.GetTempPath(), "corvanthe-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        var log = Path.Combine(work, "bench.log");
        var loadBefore = Load();
        var launches = new[] { LaunchMs(Path.Combine(work, "player")), LaunchMs(Path.Combine(work, "player")) };
        var picture = Path.Combine(work, "lobby.png");
        var game = Child(log, "game-frames", "--picture", picture, "--seconds", Inv(seconds));
        var cpuLobby = Child(log, "game-frames", "--cpu", "--lobby", "--seconds", Inv(seconds));
        var floorGl = File.Exists(picture) ? Child(log, "bench-floor", picture, "--seconds", Inv(seconds)) : [];
        var floorCpu = File.Exists(picture) ? Child(log, "bench-floor", picture, "--cpu", "--seconds", Inv(seconds)) : [];
        var loadAfter = Load();

        var table = new Table();
        table.Row("première image, second lancement", Ms(launches[1]), "≤ 400 ms", launches[1] is { } l && l <= 400,
            launches[0] is { } first ? $"premier lancement {first:0} ms" : "");
        var glFloor = Number(floorGl, "floor", "gl", 0);
        var cpuFloor = Number(floorCpu, "floor", "cpu", 0);
        table.Row("plancher OpenGL : image fixe du salon à 30 i/s", Pct(glFloor), "", null, "");
        table.Row("plancher CPU : image fixe du salon à 30 i/s", Pct(cpuFloor), "", null, "");
        var lobbyCpu = Scene(cpuLobby, "cpu", "salon");
        table.Row("salon laissé ouvert, dessiné sur le CPU", Pct(lobbyCpu?.Share), "≤ 25 % et ≤ 3 × plancher",
            lobbyCpu is { } lc && lc.Share <= 25 && cpuFloor is { } cf && lc.Share <= 3 * cf, Ratio(lobbyCpu?.Share, cpuFloor));
        var lobbyGl = Scene(game, "gl", "salon");
        table.Row("salon laissé ouvert, OpenGL", Pct(lobbyGl?.Share), "≤ 50 %", lobbyGl is { } lg && lg.Share <= 50, Ratio(lobbyGl?.Share, glFloor));
        var resident = Number(game, "resident", "gl", 0);
        table.Row("mémoire résidente au salon, OpenGL (la plus haute)", resident is { } r ? $"{r:0} Mo" : "?", "≤ 300 Mo", resident <= 300, "");
        foreach (var scene in Scenes(game, "gl"))
        {
            table.Row($"médiane : {scene.Name.Replace('_', ' ')}", $"{scene.Median:0.00} ms", "≤ 6 ms", scene.Median <= 6,
                $"p99 {scene.P99:0.0} ms, pire {scene.Worst:0} ms ; {scene.Share:0} % d'un cœur, {Ratio(scene.Share, glFloor)}");
        }
        var slow = Line(game, "slow", "gl");
        var slowCount = slow is { Length: > 2 } ? int.Parse(slow[2], CultureInfo.InvariantCulture) : (int?)null;
        table.Row("images de plus de 100 ms une fois la scène montrée", slowCount?.ToString(CultureInfo.InvariantCulture) ?? "?", "aucune", slowCount == 0,
            slow is { Length: > 3 } ? slow[3] : "");
        var minimised = Line(game, "minimised", "gl");
        var minimisedShare = minimised is { Length: > 3 } ? double.Parse(minimised[2], CultureInfo.InvariantCulture) : (double?)null;
        table.Row("fenêtre réduite sous un gestionnaire de fenêtres", Pct(minimisedShare), "≤ 2 %",
            minimisedShare <= 2 && minimised![3] == "1", minimised is { Length: > 3 } && minimised[3] != "1" ? "la fenêtre n'a pas été réduite" : "");
        Console.WriteLine();
        table.Print();
        Console.WriteLine($"charge de la machine : {loadBefore} au début, {loadAfter} à la fin ({Environment.ProcessorCount} cœurs) ; détail : {log}");
        return table.AllMet ? 0 : 1;
    }

    /// <summary>The floor: the window presenting one picture at 30 frames a second, with no game behind it.</summary>
    public static int Floor(string picturePath, string[] args)
    {
        var seconds = Option(args, "--seconds") is { } s ? double.Parse(s, CultureInfo.InvariantCulture) : 10;
        using var host = new SdlHost();
        var error = host.Open("Corvanthe bench", 1280, 720, args.Contains("--cpu"));
        if (error is not null)
        {
            Console.Error.WriteLine(error);
            return 1;
        }
        using var picture = SKImage.FromEncodedData(picturePath);
        var settle = Stopwatch.StartNew();
        host.RunStill(picture, FrameRate, () => settle.Elapsed.TotalSeconds < 2);
        var cpu = ProcStat.Span.Start();
        var watch = Stopwatch.StartNew();
        host.RunStill(picture, FrameRate, () => watch.Elapsed.TotalSeconds < seconds);
        var share = cpu.Share();
        var gl = host.UsesGl ? "gl" : "cpu";
        Console.WriteLine($"plancher ({(host.UsesGl ? "OpenGL" : "CPU")}) : {share:0.0} % d'un cœur");
        Console.WriteLine(FormattableString.Invariant($"= floor {gl} {share:0.00}"));
        return 0;
    }

    /// <summary>Starts the real game, as a player does, and times its first frame; null when none came.</summary>
    private static double? LaunchMs(string data)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "Corvanthe.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(exe);
        info.ArgumentList.Add("--data");
        info.ArgumentList.Add(data);
        info.Environment["CORVANTHE_REPORT_FIRST_FRAME"] = "1";
        var watch = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        double? first = null;
        string? line;
        while ((line = p.StandardOutput.ReadLine()) is not null)
        {
            if (line.StartsWith("first-frame", StringComparison.Ordinal))
            {
                first = watch.Elapsed.TotalMilliseconds;
                break;
            }
        }
        // Left open a little, as a player would, so that the next launch is a second one of a whole first.
        Thread.Sleep(3000);
        p.Kill(entireProcessTree: true);
        p.WaitForExit();
        return first;
    }

    /// <summary>Runs one measure in a process of its own; returns its lines that start with "=".</summary>
    private static List<string[]> Child(string log, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "tools.dll"));
        foreach (var a in args)
            info.ArgumentList.Add(a);
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var results = new List<string[]>();
        using var writer = File.AppendText(log);
        writer.WriteLine("$ tools " + string.Join(' ', args));
        using var p = Process.Start(info)!;
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                lock (writer)
                    writer.WriteLine("! " + e.Data);
        };
        p.BeginErrorReadLine();
        string? line;
        while ((line = p.StandardOutput.ReadLine()) is not null)
        {
            lock (writer)
                writer.WriteLine(line);
            if (line.StartsWith("= ", StringComparison.Ordinal))
                results.Add(line[2..].Split(' '));
            else
                Console.WriteLine("  " + line);
        }
        p.WaitForExit();
        return results;
    }

    private sealed record SceneFigures(string Name, double Median, double P99, double Worst, double Share);

    private static IEnumerable<SceneFigures> Scenes(List<string[]> lines, string backend) =>
        lines.Where(l => l.Length >= 7 && l[0] == "scene" && l[1] == backend)
            .Select(l => new SceneFigures(l[2], D(l[3]), D(l[4]), D(l[5]), D(l[6])));

    private static SceneFigures? Scene(List<string[]> lines, string backend, string name) =>
        Scenes(lines, backend).FirstOrDefault(s => s.Name == name);

    private static string[]? Line(List<string[]> lines, string key, string backend) =>
        lines.FirstOrDefault(l => l.Length >= 2 && l[0] == key && l[1] == backend);

    private static double? Number(List<string[]> lines, string key, string backend, int index) =>
        Line(lines, key, backend) is { } l && l.Length > 2 + index ? D(l[2 + index]) : null;

    private static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    private static string Inv(double v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Ms(double? ms) => ms is { } m ? $"{m:0} ms" : "aucune image";

    private static string Pct(double? share) => share is { } s ? $"{s:0.0} % d'un cœur" : "?";

    private static string Ratio(double? share, double? floor) =>
        share is { } s && floor is { } f && f > 0 ? $"{s / f:0.0} × le plancher" : "";

    private static string? Option(string[] args, string name) =>
        args.SkipWhile(a => a != name).Skip(1).FirstOrDefault();

    private static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";

    private sealed class Table
    {
        private readonly List<(string What, string Value, string Goal, bool? Met, string Note)> m_rows = [];

        public bool AllMet => m_rows.All(r => r.Met != false);

        public void Row(string what, string value, string goal, bool? met, string note) => m_rows.Add((what, value, goal, met, note));

        public void Print()
        {
            var w = m_rows.Max(r => r.What.Length);
            var v = m_rows.Max(r => r.Value.Length);
            var g = m_rows.Max(r => r.Goal.Length);
            Console.WriteLine($"{"mesure".PadRight(w)} | {"valeur".PadRight(v)} | {"but".PadRight(g)} |    | détail");
            Console.WriteLine($"{new string('-', w)}-|-{new string('-', v)}-|-{new string('-', g)}-|----|-------");
            foreach (var r in m_rows)
            {
                var mark = r.Met switch { true => "ok", false => "NON", null => "" };
                Console.WriteLine($"{r.What.PadRight(w)} | {r.Value.PadRight(v)} | {r.Goal.PadRight(g)} | {mark,-3}| {r.Note}");
            }
        }
    }

    /// <summary>An X server of the bench's own, with a window manager on it, for as long as the bench runs.</summary>
    private sealed class XDisplay : IDisposable
    {
        private readonly Process m_server;
        private readonly Process? m_manager;
        private readonly string? m_previous;

        private XDisplay(Process server, Process? manager, string? previous)
        {
            m_server = server;
            m_manager = manager;
            m_previous = previous;
        }

        public static XDisplay? Start(string display)
        {
            var server = Process.Start(new ProcessStartInfo("Xvfb", [display, "-screen", "0", "1280x720x24", "-nolisten", "tcp"]) { RedirectStandardError = true });
            if (server is null)
                return null;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var socket = "/tmp/.X11-unix/X" + display.TrimStart(':');
            for (var i = 0; i < 50 && !File.Exists(socket); i++)
                Thread.Sleep(100);
            var previous = Environment.GetEnvironmentVariable("DISPLAY");
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Process? manager = null;
            try
            {
                manager = Process.Start(new ProcessStartInfo("openbox") { RedirectStandardError = true, RedirectStandardOutput = true });
                manager?.BeginErrorReadLine();
                manager?.BeginOutputReadLine();
                Thread.Sleep(500);
            }
            catch (System.ComponentModel.Win32Exception)
            {
                Console.WriteLine("openbox manque (apt-get install openbox) : la fenêtre ne pourra pas être réduite.");
            }
            return new XDisplay(server, manager, previous);
        }

        public void Dispose()
        {
            foreach (var p in new[] { m_manager, m_server })
            {
                if (p is null || p.HasExited)
                    continue;
                p.Kill();
                p.WaitForExit();
                p.Dispose();
            }
            Environment.SetEnvironmentVariable("DISPLAY", m_previous);
        }
    }
}
