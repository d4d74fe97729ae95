using Corvanthe.Tools.Bench;

namespace Corvanthe.Tools;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.WriteLine("tools bench [--spins N] [--content DIR]");
            return 0;
        }
        return args[0] switch
        {
            "bench" => SlotOddsBench.Run(
                long.Parse(Option(args, "--spins") ?? "10000000", System.Globalization.CultureInfo.InvariantCulture),
                Option(args, "--content"),
                Console.Out),
            _ => Unknown(args[0]),
        };
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static int Unknown(string command)
    {
        Console.Error.WriteLine($"Unknown command: {command}");
        return 2;
    }
}
