/*
 * Holds the fixed templates of four slot machines, three served online and one offline. Small
 * factory methods build the symbols, fixing the kind, set name and, for some kinds, the draw
 * weight, so each template lists little more than art and pays. A symbol's place in its list is
 * its index: ClassicMachineDefinition.CreateSlot turns that order into reel symbols, weights, sets
 * and pays. The templates are shared static objects, and CreateSlot copies the pays into each slot
 * it builds.
 */
namespace Brisquel.RaRudozaded.Slots;

/// <summary>The house's classic machines. Symbol order is the numbering the server's grids use.</summary>
public static class ClassicMachines
{
    /// <summary>
    /// CreateSlot names the slot after its key and its settings are stored under that name, so a
    /// changed key loses touch with saved settings.
    /// </summary>
    public const string VegasKey = "vegas";
    public const string PharaohKey = "pharaoh";
    public const string ReravoDedeKey = "reravo_dede";
    public const string OfflineKey = "classic7";

    /// <summary>
    /// Every card shares weight 24, so cards differ only in set, art and pays.
    /// </summary>
    private static MachineSymbol Card(string set, string label, string art, int[] pays) =>
        new(set, label, art, MachineSymbolKind.Paying, pays, 24);

    /// <summary>
    /// Entry k - 1 of the pays is a run of k: [0, 4, 30, 100, 400] pays 4 for two and 400 for five,
    /// per coin of line bet.
    /// </summary>
    private static MachineSymbol Paying(string set, string label, string art, int[] pays, int weight) =>
        new(set, label, art, MachineSymbolKind.Paying, pays, weight);

    /// <summary>
    /// The null set makes CreateSlot skip the wild when it builds sets and pays, so it has no pay
    /// of its own; its kind alone marks it as wild.
    /// </summary>
    private static MachineSymbol Wild(string art, int weight) => new(null, "Joker", art, MachineSymbolKind.Wild, [0, 0, 0, 0, 0], weight);

    /// <summary>
    /// The kind makes CreateSlot build a scatter set that refuses wilds and sets the anticipation
    /// flags.
    /// </summary>
    private static MachineSymbol FreeSpin(string art) => new("freespin", "Tours gratuits", art, MachineSymbolKind.FreeSpin, [0, 0, 0, 0, 0], 7);

    private static MachineSymbol MicroGame(string art) => new("microGame", "Mini-jeu", art, MachineSymbolKind.MicroGame, [0, 0, 0, 0, 0], 6);

    /// <summary>
    /// The weights add up to 185, five of them for the wild. Insert no symbol mid-list: the wild
    /// sits at 9, the free spin at 10 and the mini-game at 11, and a shift would misread the
    /// server's grids.
    /// </summary>
    public static readonly ClassicMachineDefinition Vegas = new()
    {
        Key = VegasKey,
        Title = "Vegas",
        Symbols =
        [
            Card("10", "Dix", "ten.svg", [0, 0, 10, 30, 100]),
            Card("Jack", "Valet", "jack.svg", [0, 0, 10, 40, 120]),
            Card("Queen", "Dame", "queen.svg", [0, 0, 15, 50, 150]),
            Card("King", "Roi", "king.svg", [0, 0, 20, 60, 200]),
            Card("As", "As", "ace.svg", [0, 0, 25, 75, 250]),
            Paying("Dice", "Dés", "dice.svg", [0, 4, 30, 100, 400], 16),
            Paying("Chip", "Jeton", "chip.svg", [0, 4, 40, 150, 600], 14),
            Paying("Seven", "Sept", "seven.svg", [0, 10, 60, 200, 1000], 10),
            Paying("Diamond", "Diamant", "diamond.svg", [0, 10, 100, 500, 2500], 7),
            Wild("wild.svg", 5),
            FreeSpin("freespin.svg"),
            MicroGame("minigame.svg"),
        ],
    };

    public static readonly ClassicMachineDefinition Pharaoh = new()
    {
        Key = PharaohKey,
        Title = "Pharaoh",
        Symbols =
        [
            Card("10", "Dix", "ten.svg", [0, 0, 12, 30, 120]),
            Card("Jack", "Valet", "jack.svg", [0, 0, 12, 35, 120]),
            Card("Queen", "Dame", "queen.svg", [0, 0, 18, 50, 150]),
            Card("King", "Roi", "king.svg", [0, 0, 18, 60, 180]),
            Card("As", "As", "ace.svg", [0, 0, 24, 70, 240]),
            Paying("Ankh", "Ânkh", "ankh.svg", [0, 6, 30, 120, 360], 16),
            Paying("Scarab", "Scarabée", "scarab.svg", [0, 6, 40, 150, 600], 15),
            Paying("Eye", "Œil d'Horus", "eye.svg", [0, 12, 75, 250, 1000], 11),
            Paying("Mask", "Masque d'or", "mask.svg", [0, 15, 120, 400, 2000], 8),
            Wild("wild.svg", 3),
            FreeSpin("freespin.svg"),
            MicroGame("minigame.svg"),
        ],
    };

    /// <summary>
    /// Its key together with the wild's kind is what makes CreateSlot attach the sparks effect.
    /// </summary>
    public static readonly ClassicMachineDefinition ReravoDede = new()
    {
        Key = ReravoDedeKey,
        Title = "Reravo Dede",
        Symbols =
        [
            Card("10", "Dix", "ten.svg", [0, 0, 8, 30, 100]),
            Card("Jack", "Valet", "jack.svg", [0, 0, 8, 35, 120]),
            Card("Queen", "Dame", "queen.svg", [0, 0, 10, 50, 150]),
            Card("King", "Roi", "king.svg", [0, 0, 12, 60, 180]),
            Card("As", "As", "ace.svg", [0, 0, 18, 70, 240]),
            Paying("Lantern", "Lanterne", "lantern.svg", [0, 4, 30, 100, 360], 16),
            Paying("Fan", "Éventail", "fan.svg", [0, 4, 36, 120, 480], 14),
            Paying("Koi", "Carpe koï", "koi.svg", [0, 10, 60, 180, 900], 11),
            Paying("Dragon", "Dragon", "dragon.svg", [0, 10, 100, 360, 1800], 8),
            Wild("wild.svg", 7),
            FreeSpin("freespin.svg"),
            MicroGame("minigame.svg"),
        ],
    };

    /// <summary>The fruit machine played with offline coins; it draws its own symbols with the cryptographic source.</summary>
    public static readonly ClassicMachineDefinition Offline = new()
    {
        Key = OfflineKey,
        Title = "Classic 7",
        Offline = true,
        Rng = pRNGs.RngCrypto,
        HasFreeSpin = false,
        HasMiniGame = false,
        HasLuckyPot = false,
        Bets = [1, 2, 3, 5, 10],
        Symbols =
        [
            Paying("Cherry", "Cerise", "cherry.svg", [0, 4, 18, 45, 160], 20),
            Paying("Lemon", "Citron", "lemon.svg", [0, 0, 16, 55, 160], 20),
            Paying("Orange", "Orange", "orange.svg", [0, 0, 22, 65, 220], 18),
            Paying("Plum", "Prune", "plum.svg", [0, 0, 27, 85, 270], 16),
            Paying("Bell", "Cloche", "bell.svg", [0, 0, 42, 150, 540], 12),
            Paying("Melon", "Pastèque", "melon.svg", [0, 0, 54, 210, 850], 10),
            Paying("Seven", "Sept", "seven.svg", [0, 16, 160, 540, 2700], 5),
            Paying("Bar", "Bar", "bar.svg", [0, 0, 85, 270, 1300], 7),
        ],
    };

    /// <summary>
    /// Static fields initialise in textual order, so both lists must stay below the templates;
    /// placed above, they would hold nulls.
    /// </summary>
    public static readonly IReadOnlyList<ClassicMachineDefinition> Online = [Vegas, Pharaoh, ReravoDede];

    public static readonly IReadOnlyList<ClassicMachineDefinition> All = [Vegas, Pharaoh, ReravoDede, Offline];

    /// <summary>
    /// Matches the key exactly, case included, and gives null when no machine has it.
    /// </summary>
    public static ClassicMachineDefinition? Find(string key) => All.FirstOrDefault(m => m.Key == key);
}
