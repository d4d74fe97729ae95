using Corvanthe.Server.Slots;

namespace Corvanthe.Server.MicroGames;

/// <summary>
/// Scales a micro-game's pays to its machine: played well, a game returns on average the machine's stated value
/// (in total bets of the spin that opened it), so that the machine's return holds with its micro-game included.
/// </summary>
internal static class MicroGamePays
{
    /// <summary>
    /// Coins for a pay of <paramref name="units"/>, when a well-played game earns <paramref name="expectedUnits"/> on
    /// average; never less than one coin.
    /// </summary>
    public static int Coins(SlotMachine machine, int totalBet, double units, double expectedUnits) =>
        (int)Math.Max(1, Math.Round(machine.MicroGameValue * totalBet * units / expectedUnits, MidpointRounding.AwayFromZero));
}
