/*
 * Builds the card table under a given root and returns the component that runs it. Build makes the
 * stage with its row, adds the help and the end panel, and fills the fields that the other methods
 * read. The order of the row's first children matters, because the game finds its places by index.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.MicroGames.HigherLower;

public sealed partial class GameManager
{
    /// <summary>A neon-lit card table of Vegas: the first card and five cells in a row, under a chrome marquee.</summary>
    public static GameManager Build(Node root)
    {
        var world = MicroGameStage.World(root, "microgames/highlow/lounge");
        MicroGameStage.Title(root, "Plus ou moins");
        var game = MicroGameStage.Stage(root, "HigherLower");
        // Covers the whole stage, so Continue fades the row, the rail and the instruction
        // together. The title and the end panel hang from root and stay visible.
        var group = game.Add(new CanvasGroup());
        var infosText = MicroGameStage.Instructions(game, "Plus haute ou plus basse ? Devinez la carte suivante !", 1400, 70, -255, 40);

        var panel = Kit.Center(game, "Panel", 1640, 640, 0, -110);
        Kit.Picture(panel, "microgames/highlow/rail", preserveAspect: false);
        // The size feeds the cell width worked out in StartMicroGame: 1500 less five gaps of 24,
        // over six places, gives the 230 used for the first card and the slots.
        var container = Kit.Center(game, "Row", 1500, 560, 0, -110);
        var row = container.Add(new GridLayoutGroup
        {
            Constraint = GridConstraint.FixedRowCount,
            ConstraintCount = 1,
            Spacing = new Vector2(24, 0),
            ChildAlignment = TextAnchor.MiddleCenter,
        });
        // The cell template's place, kept off: cells are built by their own function.
        container.AddChild("Template").SetActive(false);
        // Must be the second child: StartMicroGame keeps places 0 and 1 and treats what follows as
        // placeholders or cells.
        var first = CardTurn.Make(container, "FirstCard", 230);

        var help = MicroGameHelp.Build(root,
            ("Plus ou moins", "microgames/highlow/arrow_up", "Une carte est retournée. Devinez si la suivante sera plus haute ou plus basse : touchez la flèche du haut ou celle du bas. L'as est la plus basse, le roi la plus haute ; une carte de même valeur fait perdre."),
            ("Les gains", "microgames/highlow/slot", "Chaque bonne réponse rapporte, et de plus en plus à chaque carte. Une erreur arrête le jeu, mais vous gardez ce que vous avez gagné. Le jeu s'arrête après cinq cartes."));
        MicroGameHelp.Button(game, () => help);
        var manager = new GameManager
        {
            gameplayContainer = container,
            row = row,
            infosText = infosText,
            firstCard = first,
            canvasGroupRef = group,
            conclusion = MicroGameConclusion.Build(root),
        };
        // Added last because Awake goes through the row and the instruction text. Sitting on root
        // also keeps pooled placeholders out of the row's layout.
        root.Add(manager);
        return manager;
    }
}
