using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.MicroGames.Chests;

public sealed partial class MicroGameChests
{
    /// <summary>The treasure chamber of the Pharaoh: sandstone, lapis and gold, two grids of chests, the end panel.</summary>
    public static MicroGameChests Build(Node root)
    {
        var world = Kit.Fill(root, "World");
        Kit.Block(world, Theme.NightDeep);
        Kit.Fill(world, "Chamber").Add(new Image { Picture = Kit.Art("microgames/chests/chamber"), PreserveAspect = false, RaycastTarget = true });
        // The game is laid out on a 1920 × 1080 stage that shrinks to fit narrower windows.
        var rect = Kit.Center(root, "Chests", 1920, 1080);
        rect.Add(new BlackJack.FitToCanvas());
        var title = Kit.Place(rect, "Title", new Vector2(0.5f, 1), new Vector2(900, 120), new Vector2(0, -150));
        Kit.Picture(title, "ui/ribbon").SliceScale = 0.9f;
        Kit.Title(Kit.Fill(title, "Text", 90, 26, 90, 20), "Le trésor du Pharaon", 52);

        var infos = Kit.Place(rect, "Infos", new Vector2(0.5f, 1), new Vector2(1200, 70), new Vector2(0, -250));
        var infosText = Kit.Text(infos, FirstInstruction, 40, FontWeight.Bold, Theme.GoldLight);
        infosText.ShadowOffset = new SKPoint(0, 3);

        var prizeFolder = Kit.Center(rect, "Prizes", 1400, 600, 0, -110);
        var multiplierFolder = Kit.Center(rect, "Multipliers", 1400, 600, 0, -110);
        // The veil reaches past the stage, over the whole window.
        var veil = Kit.Block(Kit.Fill(rect, "Veil", -1000, -1000, -1000, -1000), new SKColor(0x06, 0x03, 0x12, 0xA0), raycast: true);

        var help = MicroGameHelp.Build(root,
            ("Le trésor", "microgames/chests/chest", "Touchez l'un des coffres au trésor : il s'ouvre sur les jetons qu'il contient."),
            ("Le multiplicateur", "microgames/chests/coffer", "Choisissez ensuite un coffre multiplicateur : il multiplie votre trésor. Le gain est le trésor multiplié, proportionnel à la mise du tour qui a ouvert le mini-jeu."));
        MicroGameHelp.Button(rect, () => help);
        var game = new MicroGameChests
        {
            gameRect = rect,
            infosText = infosText,
            prizeFolder = prizeFolder,
            prizeGroup = prizeFolder.Add(new CanvasGroup()),
            multiplierFolder = multiplierFolder,
            multiplierGroup = multiplierFolder.Add(new CanvasGroup()),
            fadeBlackImage = veil,
            conclusion = MicroGameConclusion.Build(root),
        };
        root.Add(game);
        return game;
    }
}
