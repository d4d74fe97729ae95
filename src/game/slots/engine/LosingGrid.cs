using Brisquel.RaRudozaded.Slots;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>The grid shown for a spin that could not be played: it holds nothing that pays.</summary>
public static class LosingGrid
{
    public static SlotsSpinResult Build(SlotsDefinition definition, Random random)
    {
        var rows = definition.significantSymbolsPerReel;
        var grid = new int[definition.reelCount * rows];
        var firstReel = new List<SlotsSymbolConfiguration>();
        for (var reel = 0; reel < definition.reelCount; reel++)
            for (var row = 0; row < rows; row++)
            {
                // Reel 0 is filled first, so reel 1 can exclude every symbol it shows; later reels
                // draw freely.
                var symbol = definition.GetRandomSymbol(random, false, false, reel == 1 ? firstReel : null);
                var index = Math.Max(0, definition.GetSymbolIndex(symbol));
                // Cells run reel by reel: with 3 rows, reel 2 row 1 is cell 7.
                grid[reel * rows + row] = index;
                if (reel == 0) firstReel.Add(definition.symbols[index]);
            }
        return new SlotsSpinResult { result = true, reels = grid, hasWin = false, earningByLine = [], luckyPotToken = "", reason = "" };
    }
}
