/*
 * Simulates spins on the catalog's machines in parallel and prints a line of measured odds for
 * each as it finishes. The argument overload only parses options and passes them to the other,
 * which does the work. The exit code is 1 when a machine falls outside the accepted bands,
 * otherwise 0; the pot line does not affect it.
 */
using System.Diagnostics;
using Corvanthe.Server.Content;
using Corvanthe.Server.Slots;

namespace Corvanthe.Tools.Slots;

/// <summary>Return and hit rate of every machine the server plays, over many simulated spins on all lines.</summary>
public static class SlotOddsBench
{
    /// <summary>Arguments: [--spins N] [--content DIR]; ten million spins a machine by default.</summary>
    public static int Run(string[] args)
    {
        var spins = long.Parse(Option(args, "--spins") ?? "10000000", System.Globalization.CultureInfo.InvariantCulture);
        return Run(spins, Option(args, "--content"), Console.Out);
    }

    private static string? Option(string[] args, string name)
    {
        // Null when the name is absent or comes last, so a trailing "--spins" with no value falls
        // back to the default.
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    public static int Run(long spins, string? contentDirectory, TextWriter output)
    {
        var catalog = SlotMachineCatalog.Load(new ContentSource(contentDirectory));
        var failed = false;
        Parallel.ForEach(catalog.All.ToList(), machine =>
        {
            var watch = Stopwatch.StartNew();
            // The seed comes only from the key's length and the spin count, so a repeated run
            // draws the same numbers.
            var dice = new Random(machine.Key.Length * 7919 + (int)spins);
            var odds = SlotOdds.Measure(machine, spins, dice.Next);
            var ok = odds.ReturnToPlayer is >= 0.94 and <= 0.96 && odds.HitRate >= 0.30;
            failed |= !ok;
            lock (output)
                output.WriteLine($"{machine.Key,-12} {(ok ? "ok " : "OUT")} {odds} ({spins:N0} spins, {watch.Elapsed.TotalSeconds:0.0} s)");
        });
        var pot = Corvanthe.Server.LuckyPot.LuckyPotContent.Load(new ContentSource(contentDirectory));
        output.WriteLine($"{"pot",-12} --  un tour sur {1 / pot.WinChance:0} remporte le pot ; il part de {pot.Seed} or, est plein à {pot.Threshold}, et reçoit {pot.GoldPerThousandCoins} or pour 1 000 pièces misées");
        return failed ? 1 : 0;
    }
}
