/*
 * Plays one scripted round of roulette in a test application and saves a picture at six moments of
 * it. The local functions share the table and the list of written paths: Drop places a chip, Until
 * runs frames up to a round state, and Shot saves the current picture. The script must follow the
 * order of the round's states, since Until can only move forward.
 */
using System.Numerics;
using Brisquel.RaRudozaded.Roulette;
using Corvanthe.Driver;

namespace Corvanthe.Tools;

/// <summary>Pictures of the roulette table at each moment of a round: bets, help, the spin, the number, the payout.</summary>
internal static class RouletteShots
{
    public static List<string> Write(string folder, int width, int height)
    {
        var written = new List<string>();
        using var t = new TestApp(seed: 7, width: width, height: height);
        RouletteTable table = null!;
        using (t.App.Enter())
        {
            RouletteController.config = new RouletteConfig { result = true, tableIdentifier = "classic", minimumChipValue = 10, hasDoneTutorial = true };
            // The table variable is filled when the scene is built, so loading must come before
            // any local function is called.
            t.App.Scenes.Register("roulette", scene => table = RouletteScene.Build(scene, new RouletteStandInHost()));
            t.App.Scenes.Load("roulette");
        }
        void Until(RouletteRoundState state)
        {
            // Gives up after 5000 frames without an error, so a state that is never reached still
            // leads to a picture, of whatever is on screen then.
            for (var i = 0; i < 5000 && table.Round.State != state; i++) t.Frame();
        }
        void Shot(string name)
        {
            var path = Path.Combine(folder, $"roulette-{name}-{width}x{height}.png");
            t.SavePng(path);
            written.Add(path);
        }
        void Drop(int rack, RouletteBetType kind, int place)
        {
            using var _ = t.App.Enter();
            // Set before the position is asked for, so that zooming doesn't move the view between
            // finding the place and dropping the chip.
            table.UI.enableZoom = false;
            var button = table.UI.chipStackDropButtons[rack];
            button.OnBeginDrag();
            var (x, y) = table.UI.ViewportOf(table.Zone(kind, place));
            button.OnDrag(new Vector2(x, y));
            button.OnEndDrag();
        }

        Until(RouletteRoundState.PlayerPlaceBets);
        t.Run(0.6);
        Drop(2, RouletteBetType.StraightUp, 17);
        Drop(1, RouletteBetType.Corner, 16);
        Drop(1, RouletteBetType.SplitH, 8);
        Drop(3, RouletteBetType.RedOrBlack, 2);
        Drop(0, RouletteBetType.Street, 22);
        t.Run(1);
        Shot("1-mises");
        using (t.App.Enter()) table.UI.CALLBACK_BUTTON_OnHelpButtonClick();
        t.Run(0.5);
        using (t.App.Enter()) table.UI.helpStacks[5].OnPointerClick();
        t.Frame();
        Shot("2-aide");
        using (t.App.Enter()) table.UI.CALLBACK_BUTTON_OnHelpButtonClick();
        t.Run(0.5);
        using (t.App.Enter()) table.UI.CALLBACK_BUTTON_OnPlayButtonClick();
        Until(RouletteRoundState.CylinderRotation);
        t.Run(2.5);
        Shot("3-roue");
        Until(RouletteRoundState.FocusOnDrawnNumber);
        t.Run(2.3);
        Shot("4-numero");
        Until(RouletteRoundState.BigWinAnimation);
        t.Run(2.2);
        Shot("5-gain");
        Until(RouletteRoundState.HandleWinResult);
        t.Run(0.8);
        Shot("6-paiement");
        return written;
    }
}
