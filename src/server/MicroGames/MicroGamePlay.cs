/*
 * Picks one game's own Play by the machine's micro-game key and hands it the caller's integer
 * source, wrapped as an IRandomSource; any other key pays 0.
 */
using Corvanthe.Server.Hosting;
using Corvanthe.Server.Slots;

namespace Corvanthe.Server.MicroGames;

/// <summary>Plays a machine's micro-game as a good player would, for the odds: what one game pays.</summary>
public static class MicroGamePlay
{
    public static int Play(SlotMachine machine, int totalBet, Func<int, int> next)
    {
        var random = new Dice(next);
        return machine.MicroGame switch
        {
            "chests" => ChestsGame.Play(machine, totalBet, random),
            "highlow" => HighLowGame.Play(machine, totalBet, random),
            "memory" => MemoryGame.Play(machine, totalBet, random),
            "pool" => PoolGame.Play(machine, totalBet, random),
            _ => 0,
        };
    }

    private sealed class Dice(Func<int, int> next) : IRandomSource
    {
        public int Next(int maxExclusive) => next(maxExclusive);

        /// <summary>
        /// Scales a 30-bit draw into [0, 1), provided next stays below its bound: a draw of 1
        /// &lt;&lt; 29 gives 0.5.
        /// </summary>
        public double NextDouble() => next(1 << 30) / (double)(1 << 30);
    }
}
