/*
 * Builds the chest game's scene under a given root and returns the component that runs it. Build
 * creates the stage, both grids, the veil, the help and the end panel, then stores the nodes in
 * the fields that the other methods use. Creation order is also drawing order, so the veil lies
 * over the grids.
 */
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
        var world = MicroGameStage.World(root, "microgames/chests/chamber");
        var rect = MicroGameStage.Stage(root, "Chests");
        MicroGameStage.Title(rect, "Le trésor du Pharaon");

        var infosText = MicroGameStage.Instructions(rect, FirstInstruction, 1200, 70, -250, 40);

        // Both grids start with the same place and size, since they are shown in turn. OnNewGame
        // later narrows the multiplier grid to make room for the prize chest.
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
        // Added after the fields are filled, because Awake reads the veil and the multiplier
        // folder.
        root.Add(game);
        return game;
    }
}
