/*
 * Matches the whole argument array against list patterns, tried from top to bottom, and returns
 * the chosen tool's result as the process exit code. An arm either hands over to a tool's own
 * class or calls one of the private methods here, which print what their tool produced and return
 * 0. Arguments that fit no arm, such as a known command with the wrong number of them, end in the
 * usage text and exit code 2.
 */
namespace Corvanthe.Tools;

/// <summary>
/// Developer commands: <c>tour</c> writes a picture of every screen, <c>bench</c> measures frames,
/// <c>sounds</c> writes every clip as a WAV file.
/// </summary>
public static class Program
{
    /// <summary>
    /// An arm with a trailing rest accepts its word alone and passes an empty array, while one with
    /// plain names needs exactly that many arguments: "cards out" runs, "cards" alone ends in
    /// Usage. In "slot-draw" a first argument that is not an integer throws; left out, it is 600.
    /// "tour-summer" needs ToList to draw all three sizes, and gives 1 only when none of them
    /// yields anything.
    /// </summary>
    public static int Main(string[] args) => args switch
    {
        ["tour", .. var rest] => Tour.Run(rest),
        ["house-edge"] => HouseEdge(),
        ["cards", var folder] => WriteCards(folder),
        ["bench", .. var rest] => IdleBench.Run(rest),
        ["bench-all", .. var rest] => Bench.Run(rest),
        ["bench-floor", var picture, .. var rest] => IdleBench.Floor(picture, rest),
        ["first-frame"] => Bench.FirstFrame(),
        ["game-frames", .. var rest] => GameBench.Run(rest),
        ["alloc"] => AllocProbe.Run(),
        ["ledger", var data] => Ledger.Run(data),
        ["odds", .. var rest] => Slots.SlotOddsBench.Run(rest),
        ["slot-frames"] => Slots.SlotFrameBench.Run(10),
        ["summer-frames"] => Slots.DoraviDozeFrameBench.Run(10),
        ["roulette-frames", .. var rest] => RouletteBench.Run(rest),
        ["tour-part", var part, var folder] => TourPart.Run(part, folder),
        ["slot-draw", .. var rest] => Slots.SlotDrawBench.Run(rest.Length > 0 ? int.Parse(rest[0], System.Globalization.CultureInfo.InvariantCulture) : 600, rest.Length > 1 ? rest[1] : null),
        ["sounds", var directory] => Sound.RenderSounds.Run(directory),
        ["sounds"] => Sound.RenderSounds.Run("out/sounds"),
        ["sound-profile", var name] => Sound.ProfileSounds.Run(name),
        ["sound-notes", var name, var kind] => Sound.ProfileSounds.Notes(name, kind),
        ["tour-micro", var folder] => MicroGameShots.Run(folder),
        ["qr", var code, var path] => QrCodes.Write(code, path),
        ["tour-bonus", var folder] => BonusTourOnly(folder),
        ["tour-summer", var folder] => new[] { (1280, 720), (1024, 768), (1680, 720) }.SelectMany(s => Slots.DoraviDozeShots.Run(folder, s.Item1, s.Item2)).ToList().Count > 0 ? 0 : 1,
        ["tour-shop", .. var rest] => ShopOnly(rest),
        ["bench-shop"] => ShopBench.Run(),
        ["soak", .. var rest] => Soak.Soak.Run(rest),
        ["tour-lobby", var folder] => LobbyTour.Run(folder),
        ["tour-machines", var folder] => Slots.MachineInGameShots.Run(folder),
        ["symbols", var folder] => Slots.SymbolSheet.Run(folder),
        _ => Usage(),
    };

    private static int WriteCards(string folder)
    {
        // Does nothing when the folder exists, so the command can be repeated over earlier output.
        Directory.CreateDirectory(folder);
        Console.WriteLine(CardSheet.Write(folder));
        return 0;
    }

    private static int BonusTourOnly(string folder)
    {
        Directory.CreateDirectory(folder);
        // Each path is printed as the inner loop receives it, size by size.
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (1680, 720) })
            foreach (var path in BonusTour.Pictures(folder, w, h))
                Console.WriteLine(path);
        return 0;
    }

    private static int HouseEdge()
    {
        BlackjackBench.Run(Console.Out);
        return 0;
    }

    /// <summary>The shops' pictures alone, at both sizes.</summary>
    private static int ShopOnly(string[] args)
    {
        // Made absolute so that the printed paths don't depend on the working directory.
        var folder = Path.GetFullPath(args.Length > 0 ? args[0] : Path.Combine("out", "tour-shop"));
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768) })
            Console.WriteLine(string.Join("\n", Corvanthe.Driver.Shop.ShopTour.Pictures(folder, w, h)));
        return 0;
    }

    private static int Usage()
    {
        // Goes to the error stream, which keeps redirected output free of it; 2 tells a mistyped
        // command from a tool that returned 1.
        Console.Error.WriteLine("Commandes : tour [dossier], bench [--display :N] [--seconds N], bench-all [--seconds N], first-frame, game-frames [--cpu] [--lobby], alloc, ledger DONNÉES, odds [--spins N], sounds [dossier], sound-profile NOM, sound-notes NOM PARTIE, soak [--seed N] [--hours H] [--report] [--trace] [--allow TEXT]");
        return 2;
    }
}
