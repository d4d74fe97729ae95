/*
 * Takes one round from bets to payout and saves a picture at seven moments, at a wide and a
 * narrower screen size. The launch answer is fixed at 17 with a gain of 3600, so the round follows
 * the big win path that the later pictures wait for. Until moves the round on to a state, app.Run
 * lets the view settle there, and Shot saves the frame. Nothing compares the pictures: the test
 * fails only on a state not reached or a logged error.
 */
using Brisquel.RaRudozaded.Roulette;
using Corvanthe.Driver;
using Xunit;

namespace Corvanthe.Tests.Roulette;

/// <summary>Pictures of the table at its moments, written to out/ for a look beside the reference.</summary>
public class TableLookTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_table_draws_at_each_moment_of_a_round(int width, int height)
    {
        var host = new TestRouletteHost
        {
            Answer = (_, route, _) => route == RouletteAPIConnector.LaunchRoute
                ? """{"result":true,"errno":0,"code":0,"numberDrawn":17,"totalEarningsForPlayer":3600,"producedLoyaltyPoints":2}""" : "{}",
        };
        using var app = new TestApp(7, width: width, height: height);
        RouletteTable table = null!;
        using (app.App.Enter())
        {
            RouletteController.config = new RouletteConfig { result = true, tableIdentifier = "classic", minimumChipValue = 10, hasDoneTutorial = true };
            app.App.Scenes.Register("Roulette", scene => table = RouletteScene.Build(scene, host));
            app.App.Scenes.Load("Roulette");
        }
        // Unlike app.Run, this also delivers the host's pending profile refreshes after each
        // frame. The cap of 4000 frames turns a stuck round into a failed assertion instead of an
        // endless loop.
        void Until(RouletteRoundState state)
        {
            for (var i = 0; i < 4000 && table.Round.State != state; i++)
            {
                app.Frame();
                host.Deliver();
            }
            Assert.Equal(state, table.Round.State);
        }
        // The size is part of the name, so the two cases don't overwrite each other's pictures.
        void Shot(string name) => app.SavePng(Path.Combine("out", "roulette", $"{name}-{width}x{height}.png"));

        Until(RouletteRoundState.PlayerPlaceBets);
        app.Run(0.6);
        // Each entry is the rack, the kind of bet and its place. Together they put chips on single
        // numbers, on shared edges and corners, and on an outside bet.
        var drops = new[] { (0, RouletteBetType.StraightUp, 17), (1, RouletteBetType.SplitH, 8), (2, RouletteBetType.Corner, 29), (1, RouletteBetType.RedOrBlack, 1), (0, RouletteBetType.Street, 22) };
        using (app.App.Enter())
        {
            table.UI.enableZoom = false;
            foreach (var (rack, kind, place) in drops)
            {
                var button = table.UI.chipStackDropButtons[rack];
                button.OnBeginDrag();
                var (x, y) = table.UI.ViewportOf(table.Zone(kind, place));
                button.OnDrag(new System.Numerics.Vector2(x, y));
                button.OnEndDrag();
            }
        }
        app.Run(1.0);
        Shot("1-bets");
        using (app.App.Enter())
        {
            // This drag is left open across a frame so that the picture shows the chip in hand.
            // OnEndDrag comes after the shot and drops it on the dozen, before the help opens.
            var button = table.UI.chipStackDropButtons[1];
            button.OnBeginDrag();
            var (x, y) = table.UI.ViewportOf(table.Zone(RouletteBetType.Dozens, 13));
            button.OnDrag(new System.Numerics.Vector2(x, y));
        }
        app.Frame();
        Shot("2-drag");
        using (app.App.Enter()) table.UI.chipStackDropButtons[1].OnEndDrag();
        using (app.App.Enter()) table.UI.CALLBACK_BUTTON_OnHelpButtonClick();
        app.Run(0.5);
        using (app.App.Enter()) table.UI.helpStacks[5].OnPointerClick();
        app.Frame();
        Shot("3-help");
        // The second click closes the help again, so the launch is made from the plain table.
        using (app.App.Enter()) table.UI.CALLBACK_BUTTON_OnHelpButtonClick();
        app.Run(0.5);
        using (app.App.Enter()) table.UI.CALLBACK_BUTTON_OnPlayButtonClick();
        Until(RouletteRoundState.CylinderRotation);
        app.Run(2.5);
        Shot("4-spin");
        Until(RouletteRoundState.FocusOnDrawnNumber);
        app.Run(2.3);
        Shot("5-number");
        Until(RouletteRoundState.BigWinAnimation);
        app.Run(2.2);
        Shot("6-win");
        Until(RouletteRoundState.HandleWinResult);
        app.Run(0.8);
        Shot("7-payout");
        app.AssertNoErrors();
    }
}
