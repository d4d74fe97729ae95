namespace Corvanthe.Tools;

/// <summary>
/// One family of tour pictures at the three screen shapes the game supports (16:9, 4:3, 21:9), for quick checks
/// while working on it: <c>tour-part slots|roulette|blackjack DIR</c>.
/// </summary>
internal static class TourPart
{
    /// <summary>The window shapes every picture tool renders: 16:9, 4:3 and 21:9.</summary>
    public static readonly (int W, int H)[] Shapes = [(1280, 720), (1024, 768), (1680, 720)];

    /// <summary>Renders a set of pictures at every shape into the folder and prints their paths.</summary>
    public static int EveryShape(string folder, Func<string, int, int, List<string>> pictures)
    {
        folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        foreach (var (w, h) in Shapes)
            foreach (var path in pictures(folder, w, h))
                Console.WriteLine(path);
        return 0;
    }

    public static int Run(string part, string folder)
    {
        folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        Func<string, int, int, List<string>>? shots = part switch
        {
            "slots" => Slots.SlotMachineShots.Run,
            "roulette" => RouletteShots.Write,
            "blackjack" => BlackJackTour.Pictures,
            _ => null,
        };
        if (shots is null)
        {
            Console.Error.WriteLine("Parties : slots, roulette, blackjack");
            return 2;
        }
        var written = new List<string>();
        foreach (var (w, h) in Shapes) written.AddRange(shots(folder, w, h));
        Console.WriteLine($"{written.Count} pictures in {folder}");
        return 0;
    }
}
