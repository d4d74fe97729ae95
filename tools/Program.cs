namespace Corvanthe.Tools;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "bench")
        {
            BlackjackBench.Run(Console.Out);
            return 0;
        }
        return 0;
    }
}
