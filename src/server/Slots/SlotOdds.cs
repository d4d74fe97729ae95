namespace Corvanthe.Server.Slots;

/// <summary>Measured odds of a machine over many paid spins on every line at a bet of 1.</summary>
public sealed record SlotOdds(
    long PaidSpins,
    long Staked,
    long LineReturn,
    long FreeSpinReturn,
    double MicroGameReturn,
    long Hits,
    long FreeSpinTriggers,
    long MicroGames,
    long LuckyPots)
{
    public double ReturnToPlayer => (LineReturn + FreeSpinReturn + MicroGameReturn) / Staked;

    public double HitRate => (double)Hits / PaidSpins;

    /// <summary>
    /// Plays <paramref name="spins"/> paid spins, each followed by the free spins it won (at the stake that won them).
    /// Each micro-game is played through, as a good player plays it, at the stake of the spin that opened it.
    /// </summary>
    public static SlotOdds Measure(SlotMachine machine, long spins, Func<int, int> next)
    {
        var lines = machine.Lines.Count;
        long lineReturn = 0, freeReturn = 0, hits = 0, triggers = 0, micro = 0, microReturn = 0, pots = 0;
        void PlayMicroGame()
        {
            micro++;
            microReturn += Corvanthe.Server.MicroGames.MicroGamePlay.Play(machine, lines, next);
        }
        for (long i = 0; i < spins; i++)
        {
            var outcome = SlotDraw.Spin(machine, next, lines, 1);
            lineReturn += outcome.Total;
            if (outcome.Total > 0) hits++;
            if (outcome.MicroGame) PlayMicroGame();
            if (outcome.LuckyPot) pots++;
            var freeSpins = outcome.FreeSpinsWon;
            if (freeSpins > 0) triggers++;
            while (freeSpins > 0)
            {
                freeSpins--;
                var free = SlotDraw.Spin(machine, next, lines, 1);
                freeReturn += free.Total;
                freeSpins += free.FreeSpinsWon;
                if (free.MicroGame) PlayMicroGame();
            }
        }
        return new SlotOdds(spins, spins * lines, lineReturn, freeReturn, microReturn, hits, triggers, micro, pots);
    }

    public override string ToString() =>
        $"return {ReturnToPlayer:P2} (lines {(double)LineReturn / Staked:P2}, free spins {(double)FreeSpinReturn / Staked:P2}, " +
        $"micro-games {MicroGameReturn / Staked:P2}), hit rate {HitRate:P2}, free spins 1 in {Once(FreeSpinTriggers)}, " +
        $"micro-game 1 in {Once(MicroGames)}, lucky pot 1 in {Once(LuckyPots)}";

    private string Once(long count) => count == 0 ? "never" : ((double)PaidSpins / count).ToString("0");
}
