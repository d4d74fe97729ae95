using Brisquel.RaRudozaded.BlackJack;
using Corvanthe.Driver.Blackjack;
using static Brisquel.RaRudozaded.BlackJack.BlackJackUI;

namespace Corvanthe.Tools;

/// <summary>Pictures of both blackjack tables: the bets, a hand in play, a split, and the outcome.</summary>
internal static class BlackJackTour
{
    public static List<string> Pictures(string folder, int width, int height)
    {
        var written = new List<string>();
        foreach (var key in new[] { BlackJackTables.ClassicKey, BlackJackTables.VipKey })
        {
            // Against a 6: 19 on the left stands; eights in the middle split, the first doubles to 21, the second stands
            // on 18; a blackjack on the right; the bank draws to 16 and busts.
            var table = BlackJackTableDriver.OpenStacked(key, 50_000, "10 8 A 6 9 8 K 3 10 10 10 10");
            try
            {
                table.App.App.Screen.Resize(width, height);
                table.App.Frames(2);
                string Save(string name)
                {
                    var path = Path.Combine(folder, $"blackjack-{key}-{name}-{width}x{height}.png");
                    table.App.SavePng(path);
                    written.Add(path);
                    return path;
                }
                table.DragChip(3, seat: 1);
                table.DragChip(2, seat: 0);
                table.DragChip(4, seat: 2);
                Save("1-bets");
                table.Click(ButtonType.Bet);
                Save("2-play");
                table.Click(ButtonType.Stand);
                table.Click(ButtonType.Split);
                Save("3-split");
                table.Click(ButtonType.Double);
                table.Click(ButtonType.Stand, settle: false);
                table.RunUntilNode("Outcome");
                table.App.Run(0.7);
                Save("4-outcome");
                table.Settle();
                Save("5-end");
            }
            finally
            {
                table.App.Dispose();
            }
        }
        return written;
    }
}
