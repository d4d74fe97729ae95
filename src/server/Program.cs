namespace Corvanthe.Server;

public static class Program
{
    public static int Main(string[] args)
    {
        System.Console.WriteLine("server");
        return args.Length >= 0 ? 0 : 1;
    }
}
