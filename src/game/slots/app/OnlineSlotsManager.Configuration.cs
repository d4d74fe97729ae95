namespace Brisquel.RaRudozaded.Slots;

public sealed partial class OnlineSlotsManager
{
    /// <summary>One symbol of the configuration reply, as the machine reads it.</summary>
    public sealed class SymbolsData
    {
        public int id;
        public string symbol = "";
        public int frequency;
        public int clampPerReel;
        public bool scatter;
        public bool wild;
        public bool allowWild;
        public List<int> matchPays = [];

        public static SymbolsData From(SlotsSymbolData data) => new()
        {
            id = data.index,
            symbol = ParseSymbolType(data.type),
            frequency = data.frequency,
            scatter = data.scatter,
            wild = data.wild,
            allowWild = data.allowWild,
            matchPays = [.. data.matchPays ?? []],
        };

        /// <summary>The machine's set name for a server symbol type.</summary>
        public static string ParseSymbolType(string type) => type switch
        {
            "ace" => "As",
            "king" or "queen" or "jack" => char.ToUpperInvariant(type[0]) + type[1..],
            "ten" => "10",
            "minigame" => "microGame",
            _ => "freespin",
        };
    }

    /// <summary>
    /// Applies the server's configuration: bets 1 to the highest bet, the server's lines (one line played after
    /// every opening), and the pays and wild rule of each set the server names. Grids are the server's to decide, so
    /// frequencies and scatter flags change nothing here.
    /// </summary>
    public static void ApplyConfiguration(Slot slot, SlotsConfigData config)
    {
        slot.betsPerLine.Clear();
        for (var bet = 1; bet <= config.maxBetPerLine; bet++) slot.betsPerLine.Add(new BetsWrapper(bet, true));

        slot.lines.Clear();
        foreach (var line in config.winLines ?? [])
            slot.lines.Add(new LinesWrapper { positions = [.. line] });
        slot.refs.lines.RecreateLines();
        slot.refs.credits.setLinesPlayed(1);

        foreach (var entry in config.symbols ?? [])
        {
            var data = SymbolsData.From(entry);
            var set = slot.symbolSetNames.IndexOf(data.symbol);
            if (set < 0) continue;
            slot.symbolSets[set].allowWilds = data.allowWild;
            slot.setPays[set].pays = [.. data.matchPays];
        }
    }
}
