using Corvanthe.Server.Hosting;
using Corvanthe.Server.Slots;

namespace Corvanthe.Server.MicroGames;

/// <summary>
/// Two picks: a prize chest, then a multiplier chest. The chest the player taps does not matter: each pick draws
/// its value when it is made, and the game pays prize × multiplier.
/// </summary>
public sealed class ChestsGame
{
    public const int PrizeChests = 6;
    public const int MultiplierChests = 3;

    /// <summary>Prizes, in units scaled to the stake, all equally likely.</summary>
    private static readonly int[] PrizeUnits = [2, 3, 4, 5, 6, 8, 10, 12];

    private static readonly int[] Multipliers = [1, 2, 2, 3, 5];

    private static readonly double ExpectedUnits = PrizeUnits.Average() * Multipliers.Average();

    /// <summary>0: the prize is to pick; 1: the multiplier; 2: over.</summary>
    public int Stage { get; set; }

    public int Prize { get; set; }

    public int Multiplier { get; set; }

    public int Gain => Prize * Multiplier;

    public void PickPrize(SlotMachine machine, int totalBet, IRandomSource random)
    {
        if (Stage != 0) throw MicroGameStore.OutOfTurn();
        Prize = MicroGamePays.Coins(machine, totalBet, PrizeUnits[random.Next(PrizeUnits.Length)], ExpectedUnits);
        Stage = 1;
    }

    public void PickMultiplier(IRandomSource random)
    {
        if (Stage != 1) throw MicroGameStore.OutOfTurn();
        Multiplier = Multipliers[random.Next(Multipliers.Length)];
        Stage = 2;
    }

    /// <summary>What one game pays; the picks make no difference.</summary>
    public static int Play(SlotMachine machine, int totalBet, IRandomSource random)
    {
        var game = new ChestsGame();
        game.PickPrize(machine, totalBet, random);
        game.PickMultiplier(random);
        return game.Gain;
    }
}
