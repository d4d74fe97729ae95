/*
 * Builds the scene of the pairs game in code and returns the manager wired to it. Build creates
 * the board, the empty card grid, the counters and the veil first, then the help and end panels on
 * the root, above the game. The cards themselves are made later, when the server has given their
 * number. The manager joins the root last, with its references already set, because its Awake uses
 * the veil and the end panel.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.MicroGames.Memory;

public sealed partial class GameManager
{
    /// <summary>A red-lacquer pavilion under lanterns: the grid of cards, the three counters, the end panel.</summary>
    public static GameManager Build(Node root)
    {
        var world = MicroGameStage.World(root, "microgames/memory/pavilion");
        MicroGameStage.Title(root, "Le jeu des paires");
        var game = MicroGameStage.Stage(root, "Memory");
        var group = game.Add(new CanvasGroup());
        var instructions = MicroGameStage.Instructions(game, "Retournez deux cartes pour former une paire", 1300, 64, -250, 38);

        var board = Kit.Center(game, "Board", 1300, 700, -120, -130);
        Kit.Picture(board, "microgames/memory/board", preserveAspect: false);
        // Shares the board's centre and is smaller by 70 at each side and 50 at top and bottom,
        // which leaves a border. OnNewGame divides this size into cells.
        var container = Kit.Center(game, "Cards", 1160, 600, -120, -130);
        // Has no cell size yet; OnNewGame works it out from the column count and spacing given
        // here.
        var grid = container.Add(new GridLayoutGroup
        {
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 6,
            Spacing = new Vector2(20, 24),
            ChildAlignment = TextAnchor.MiddleCenter,
        });

        var counters = Kit.Center(game, "Counters", 330, 560, 730, -130);
        Kit.Picture(counters, "microgames/memory/scroll", preserveAspect: false);
        Label Counter(string caption, float y, string? icon)
        {
            Kit.Text(Kit.Center(counters, caption + "Caption", 280, 44, 0, y + 52), caption, 30, FontWeight.Bold, Theme.GoldLight);
            var field = Kit.Center(counters, caption, 260, 76, 0, y);
            Kit.Picture(field, "ui/counter", preserveAspect: false).SliceScale = 0.6f;
            if (icon is not null) Kit.Picture(Kit.Place(field, "Icon", new Vector2(0, 0.5f), new Vector2(56, 56), new Vector2(34, 0)), icon);
            // The left inset grows from 14 to 64 when there is an icon, so that the number does
            // not run over it.
            var label = Kit.Text(Kit.Fill(field, "Value", icon is null ? 14 : 64, 6, 14, 6), "", 36, FontWeight.Black);
            // The gain text carries a sprite tag for the coin, which this resolver turns into a
            // picture.
            label.Sprites = Screens.CurrencySprites.Resolve;
            label.Wrap = false;
            return label;
        }
        var gain = Counter("Gains", 150, null);
        var success = Counter("Paires", -10, "microgames/memory/pair");
        var fail = Counter("Erreurs", -170, "microgames/memory/miss");

        // Takes raycasts, so the cards beneath cannot be clicked while it is active. Its alpha,
        // 156 of 255 or about 0.61, is the level each fade-in returns to.
        var veil = Kit.Block(Kit.Fill(game, "Veil", -1000, -1000, -1000, -1000), new SKColor(0x12, 0x02, 0x06, 0x9C), raycast: true);

        var help = MicroGameHelp.Build(root,
            ("Les paires", "microgames/memory/pair", "Retournez deux cartes. Si elles ont la même valeur et la même couleur, elles forment une paire et restent découvertes ; sinon, elles se retournent."),
            ("Les erreurs", "microgames/memory/miss", "Chaque paire trouvée rapporte des jetons. Le jeu s'arrête quand toutes les paires sont trouvées ou après quatre erreurs : retenez bien les cartes vues !"));
        MicroGameHelp.Button(game, () => help);
        var manager = new GameManager
        {
            cardContainer = container,
            grid = grid,
            gridGroup = container.Add(new CanvasGroup()),
            instructionsText = instructions,
            fadeBlackImage = veil,
            totalGainCounterText = gain,
            successCounterText = success,
            failCounterText = fail,
            canvasGroupRef = group,
            conclusion = MicroGameConclusion.Build(root),
        };
        root.Add(manager);
        return manager;
    }
}
