using System.Globalization;

namespace Corvanthe.Tools;

/// <summary>What the operating system counts for a process: processor time and resident memory, read from /proc.</summary>
internal static class ProcStat
{
    // The kernel counts processor time in ticks of a hundredth of a second for every process it reports.
    private const double TicksPerSecond = 100;

    /// <summary>Processor seconds the process has taken, all its threads, in user and kernel mode.</summary>
    public static double CpuSeconds(string pid = "self")
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        // The command name, in brackets, may hold blanks: fields are counted after it.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / TicksPerSecond;
    }

    /// <summary>Resident memory in bytes (VmRSS).</summary>
    public static long ResidentBytes(string pid = "self")
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
        }
        return 0;
    }

    /// <summary>The share of one core taken between two readings.</summary>
    public readonly struct Span(double cpu, long ticks)
    {
        public static Span Start(string pid = "self") => new(CpuSeconds(pid), System.Diagnostics.Stopwatch.GetTimestamp());

        public double Share(string pid = "self") =>
            (CpuSeconds(pid) - cpu) / System.Diagnostics.Stopwatch.GetElapsedTime(ticks).TotalSeconds * 100;
    }
}
