namespace Corvanthe.Tools;

/// <summary>Developer commands: <c>tour</c> writes a picture of every screen, <c>bench</c> measures frames.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var command = args.Length > 0 ? args[0] : "";
        var rest = args.Skip(1).ToArray();
        switch (command)
        {
            case "tour":
                return Tour.Run(rest);
            case "bench":
                return Bench.Run(rest);
            default:
                Console.Error.WriteLine("Commandes : tour [dossier], bench [--seconds N]");
                return 2;
        }
    }
}
