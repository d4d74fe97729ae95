using System.Globalization;

namespace Corvanthe.Tools.Soak;

/// <summary>
/// <c>soak [--seed N] [--hours H] [--report] [--trace] [--allow TEXT]...</c>: plays the whole game at random for H hours of game
/// time, and fails with the seed and the last actions at the first fault. It ends with the games and screens it reached;
/// <c>--report</c> adds the faults applied, the balance checks and the lobby counts; <c>--allow</c> lets logged errors
/// that contain the text pass, and <c>--trace</c> prints every action and screen change as it happens. Exits with 1 on a
/// fault, 0 when the run was clean.
/// </summary>
public static class Soak
{
    public static int Run(string[] args)
    {
        var seed = 1;
        var hours = 1.0;
        var report = false;
        var allowed = new List<string>();
        var trace = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out seed):
                case "--hours" when i + 1 < args.Length && double.TryParse(args[i + 1], CultureInfo.InvariantCulture, out hours) && hours > 0:
                    i++;
                    break;
                case "--allow" when i + 1 < args.Length:
                    allowed.Add(args[++i]);
                    break;
                case "--report":
                    report = true;
                    break;
                case "--trace":
                    trace = true;
                    break;
                default:
                    Console.Error.WriteLine("soak [--seed N] [--hours H] [--report] [--trace] [--allow TEXT]...");
                    return 2;
            }
        }

        using var run = new SoakRun(seed, hours);
        run.Allowed.AddRange(allowed);
        run.Trace = trace;
        var failed = false;
        try
        {
            run.Run();
        }
        catch (SoakFailure f)
        {
            failed = true;
            Console.WriteLine($"SOAK FAILED (seed {seed}) after {run.GameHours:0.000} h of game time: {f.Message}");
            Console.WriteLine(f.Detail);
            Console.WriteLine(run.Shown());
            Console.WriteLine("Last actions:");
            foreach (var a in run.LastActions)
                Console.WriteLine("  " + a);
            Console.WriteLine("Last exchanges:");
            foreach (var e in run.Game.Link.SentSnapshot().TakeLast(25))
                Console.WriteLine($"  {e.Method} {e.Route} {(e.Body.Length > 120 ? e.Body[..120] + "..." : e.Body)}");
            Console.WriteLine("Recent log:");
            foreach (var l in run.RecentLog)
                Console.WriteLine("  " + l);
            Console.WriteLine($"Replay: dotnet run -c Release --project tools -- soak --seed {seed} --hours {hours.ToString(CultureInfo.InvariantCulture)}");
        }
        var minutes = run.Wall.TotalMinutes;
        Console.WriteLine($"soak seed {seed}: {run.GameHours:0.00} h of game time {(failed ? "until the fault" : "clean")} in {minutes:0.0} min"
            + $" ({(minutes > 0 ? run.GameHours / minutes : 0):0.00} game hours per minute, {run.Frames} frames);"
            + $" screens {run.ScreensReached.Intersect(run.ScreensKnown).Count()}/{run.ScreensKnown.Count}, games {run.GamesReached.Count}/{run.GamesKnown.Count}");
        Console.WriteLine("Games reached: " + string.Join(", ", run.GamesReached));
        var gamesMissed = run.GamesKnown.Except(run.GamesReached).ToList();
        if (gamesMissed.Count > 0)
            Console.WriteLine("Games not reached: " + string.Join(", ", gamesMissed));
        Console.WriteLine("Screens reached: " + string.Join(", ", run.ScreensReached));
        Console.WriteLine("Screens not reached: " + string.Join(", ", run.ScreensKnown.Except(run.ScreensReached)));
        if (report)
        {
            Console.WriteLine("Faults: " + string.Join(", ", run.Faults.Select(kv => $"{kv.Key} {kv.Value}")) + $"; restarts {run.Restarts}; returns home asked {run.Homes}; errors logged by design on spoiled exchanges {run.Echoes}; errors let pass by --allow {run.AllowedSeen}");
            Console.WriteLine("Errands: " + string.Join(", ", run.ErrandsRun.Select(kv => $"{kv.Key} {run.ErrandsDone.GetValueOrDefault(kv.Key)}/{kv.Value}")));
            Console.WriteLine($"Balance checks: {run.Balance.Checked} made, {run.Balance.Dropped} dropped (coins moved or no quiet moment)");
            foreach (var line in run.Growth.Summary())
                Console.WriteLine("Lobby counts: " + line);
        }
        return failed ? 1 : 0;
    }
}
