namespace Corvanthe.Tools;

/// <summary>
/// One family of tour pictures at the three screen shapes the game supports (16:9, 4:3, 21:9), for quick checks
/// while working on it: <c>tour-part slots|roulette|blackjack DIR</c>.
/// </summary>
internal static class TourPart
{
    private static readonly (int W, int H)[] s_shapes = [(1280, 720), (1024, 768), (1680, 720)];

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
        foreach (var (w, h) in s_shapes) written.AddRange(shots(folder, w, h));
        Console.WriteLine($"{written.Count} pictures in {folder}");
        return 0;
    }
}
