using System.Numerics;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// The table scene's objects and how they are wired: camera and its viewpoints, wheel, displays, interface and round.
/// Drawing is added on top of this tree; without it the table still plays (tests, tools).
/// </summary>
public sealed class RouletteTable
{
    /// <summary>Centre of the wheel on the table, in table units, and its radius.</summary>
    public static readonly Vector3 WheelCentre = new(-5.0f, 0, 0.9f);
    public const float WheelRadius = 3.6f;

    private RouletteTable(Node root, RouletteController round, RouletteUIController ui, List<BetZoneHolder> holders)
    {
        Root = root;
        Round = round;
        UI = ui;
        Holders = holders;
    }

    public Node Root { get; }

    public RouletteController Round { get; }

    public RouletteUIController UI { get; }

    public List<BetZoneHolder> Holders { get; }

    public RouletteCamera Camera => UI.rouletteCamera;

    public RouletteCylinder Cylinder => UI.cylinder;

    public IEnumerable<BetZone> Zones => Holders.SelectMany(h => h.LinkedBetZones);

    public BetZone Zone(RouletteBetType type, int location) => Zones.First(z => z.BetType == type && z.BetLocation == location);

    /// <summary>Builds the table under <paramref name="root"/>; its objects start with the scene.</summary>
    public static RouletteTable Build(Node root, IRouletteHost host)
    {
        var holders = RouletteFeltLayout.Build();

        var cameraNode = root.AddChild("TableCamera");
        var camera = new RouletteCamera { defaultWideScreenFOV = 30f, defaultNarrowScreenFOV = 40f };
        foreach (var anchor in Anchors()) camera.AddAnchor(anchor);
        camera.Pose = Anchors().First(a => a.Phase == RouletteCameraPhase.BetPhase) is var bet
            ? new CameraPose(bet.Position, bet.Euler, bet.wideScreenFOV) : default;

        var wheelNode = root.AddChild("Wheel");
        var cylinder = new RouletteCylinder();

        var displays = root.AddChild("Displays");
        var panel = new RouletteTextDisplayPanel { hiddenPositionY = 0 };
        var drawn = new RouletteDrawnNumberUI();
        var special = new RouletteTextDisplay();
        var led = new LedTextDisplay();
        var info = new RouletteTableDisplayUI();

        var ui = new RouletteUIController
        {
            rouletteCamera = camera,
            cylinder = cylinder,
            textDisplayUI = panel,
            drawnNumberUI = drawn,
            specialTextDisplay = special,
            ledTextDisplay = led,
            tableDisplayUI = info,
        };
        ui.SetBetZones(holders.SelectMany(h => h.LinkedBetZones));
        ui.helpStacks = HelpStacks(holders);

        var round = new RouletteController
        {
            uiController = ui,
            betZoneHolders = holders,
            rouletteCamera = camera,
            host = host,
        };

        // Components are added once the tree is wired, so that each one's Awake finds what it needs.
        cameraNode.Add(camera);
        wheelNode.Add(cylinder);
        displays.Add(panel);
        displays.Add(drawn);
        displays.Add(special);
        displays.Add(led);
        displays.Add(info);
        root.AddChild("Interface").Add(ui);
        root.AddChild("Round").Add(round);
        return new RouletteTable(root, round, ui, holders);
    }

    /// <summary>The viewpoints of the round: over the felt for bets, over the wheel for the spin, close on the pocket.</summary>
    public static IEnumerable<RouletteCameraAnchor> Anchors()
    {
        var felt = new Vector3(2.3f, 22.47f, -13.24f);
        yield return new RouletteCameraAnchor(RouletteCameraPhase.BetPhase, felt, new Vector3(58, 0, 0))
        {
            defaultTransitionTime = 1.2f,
            wideScreenFOV = 30f,
            narrowScreenFOV = 40f,
        };
        yield return new RouletteCameraAnchor(RouletteCameraPhase.IntroPhase, new Vector3(-3.5f, 25f, -15f), new Vector3(55, 12, 0))
        {
            wideScreenFOV = 34f,
            narrowScreenFOV = 42f,
            microMovementTarget = (new Vector3(-3f, 24.4f, -14.6f), new Vector3(55.5f, 11, 0)),
            microMovementDuration = 1.5f,
        };
        yield return Wheel(RouletteCameraPhase.RotatingCylinderPhase, 13f, 62f, 1.4f);
        yield return Wheel(RouletteCameraPhase.DrawnNumberResultPhase, 8.5f, 66f, 1f);
        yield return Felt(RouletteCameraPhase.BigWinAnimationPhase, new Vector3(2.3f, 0, 0.8f), 20f);
        yield return Felt(RouletteCameraPhase.SmallWinAnimationPhase, new Vector3(2.3f, 0, 0.8f), 22f);
        yield return Felt(RouletteCameraPhase.BetResultsDetailsPhase, new Vector3(5.5f, 0, 0.8f), 21f);
    }

    /// <summary>Looking down at the wheel from a distance and a slant.</summary>
    private static RouletteCameraAnchor Wheel(RouletteCameraPhase phase, float distance, float pitch, float time)
    {
        var forward = new Vector3(0, -MathF.Sin(pitch * MathF.PI / 180), MathF.Cos(pitch * MathF.PI / 180));
        return new RouletteCameraAnchor(phase, WheelCentre - forward * distance, new Vector3(pitch, 0, 0))
        {
            defaultTransitionTime = time,
            wideScreenFOV = 40f,
            narrowScreenFOV = 48f,
        };
    }

    /// <summary>Looking at the felt from closer than the bets' view, cut to: the light of a win stays on the table.</summary>
    private static RouletteCameraAnchor Felt(RouletteCameraPhase phase, Vector3 target, float distance)
    {
        var forward = new Vector3(0, -MathF.Sin(58 * MathF.PI / 180), MathF.Cos(58 * MathF.PI / 180));
        return new RouletteCameraAnchor(phase, target - forward * distance, new Vector3(58, 0, 0))
        {
            wideScreenFOV = 30f,
            narrowScreenFOV = 40f,
        };
    }

    /// <summary>One sample stack per bet kind for help mode, on a zone of that kind.</summary>
    private static List<HelpStackUI> HelpStacks(List<BetZoneHolder> holders)
    {
        BetZone Z(RouletteBetType t, int l) => holders.First(h => h.AssociatedBetType == t).LinkedBetZones.First(z => z.BetLocation == l);
        return
        [
            new(RouletteBetType.StraightUp, 36, "Un seul numéro, zéro compris.", HelpCanvasPlacement.Bottom, Z(RouletteBetType.StraightUp, 17)),
            new(RouletteBetType.SplitH, 18, "Deux numéros voisins, le jeton à cheval sur leur ligne.", HelpCanvasPlacement.Bottom, Z(RouletteBetType.SplitH, 8)),
            new(RouletteBetType.SplitV, 18, "Deux numéros voisins d'une même colonne de trois.", HelpCanvasPlacement.Bottom, Z(RouletteBetType.SplitV, 29)),
            new(RouletteBetType.Street, 12, "Les trois numéros d'une rangée, le jeton sur son bord.", HelpCanvasPlacement.Top, Z(RouletteBetType.Street, 13)),
            new(RouletteBetType.Trio, 12, "Le zéro et deux numéros qui le touchent.", HelpCanvasPlacement.Top, Z(RouletteBetType.Trio, 1)),
            new(RouletteBetType.Corner, 9, "Quatre numéros qui se touchent par un coin.", HelpCanvasPlacement.Bottom, Z(RouletteBetType.Corner, 23)),
            new(RouletteBetType.SixLine, 6, "Deux rangées voisines, six numéros.", HelpCanvasPlacement.Top, Z(RouletteBetType.SixLine, 31)),
            new(RouletteBetType.Dozens, 3, "Douze numéros qui se suivent.", HelpCanvasPlacement.Top, Z(RouletteBetType.Dozens, 13)),
            new(RouletteBetType.Column, 3, "Les douze numéros d'une ligne du tapis.", HelpCanvasPlacement.Bottom, Z(RouletteBetType.Column, 2)),
            new(RouletteBetType.RedOrBlack, 2, "Les dix-huit numéros d'une couleur.", HelpCanvasPlacement.Top, Z(RouletteBetType.RedOrBlack, 1)),
            new(RouletteBetType.OddOrEven, 2, "Les dix-huit numéros pairs, ou impairs.", HelpCanvasPlacement.Top, Z(RouletteBetType.OddOrEven, 2)),
            new(RouletteBetType.LowOrHigh, 2, "De 1 à 18, ou de 19 à 36.", HelpCanvasPlacement.Top, Z(RouletteBetType.LowOrHigh, 19)),
        ];
    }
}
