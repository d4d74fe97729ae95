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
    public static readonly Vector3 WheelCentre = new(-5.6f, 0, 0.5f);
    public const float WheelRadius = 3.1f;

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
        var camera = new RouletteCamera();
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
        var felt = new Vector3(1.2f, 10.6f, -9.2f);
        yield return new RouletteCameraAnchor(RouletteCameraPhase.BetPhase, felt, new Vector3(52, 0, 0)) { defaultTransitionTime = 1.2f };
        yield return new RouletteCameraAnchor(RouletteCameraPhase.IntroPhase, felt + new Vector3(-3, 4, -3), new Vector3(48, 12, 0))
        {
            microMovementTarget = (felt + new Vector3(-2.5f, 3.4f, -2.6f), new Vector3(49, 10, 0)),
        };
        yield return new RouletteCameraAnchor(RouletteCameraPhase.RotatingCylinderPhase, WheelCentre + new Vector3(0.6f, 7.4f, -5.6f), new Vector3(55, -4, 0))
        {
            defaultTransitionTime = 1.4f,
        };
        yield return new RouletteCameraAnchor(RouletteCameraPhase.DrawnNumberResultPhase, WheelCentre + new Vector3(0.3f, 5.2f, -3.4f), new Vector3(60, -3, 0))
        {
            defaultTransitionTime = 1f,
        };
        yield return new RouletteCameraAnchor(RouletteCameraPhase.BigWinAnimationPhase, felt + new Vector3(0, 1.5f, -1.2f), new Vector3(52, 0, 0))
        {
            microMovementTarget = (felt + new Vector3(0.4f, 0.6f, -0.4f), new Vector3(53, 1, 0)),
            microMovementDuration = 5f,
        };
        yield return new RouletteCameraAnchor(RouletteCameraPhase.SmallWinAnimationPhase, felt + new Vector3(0, 0.8f, -0.6f), new Vector3(52, 0, 0))
        {
            microMovementTarget = (felt + new Vector3(0.2f, 0.3f, -0.2f), new Vector3(52, 0.5f, 0)),
            microMovementDuration = 3f,
        };
        yield return new RouletteCameraAnchor(RouletteCameraPhase.BetResultsDetailsPhase, felt + new Vector3(1.4f, -1.4f, 1.6f), new Vector3(56, 0, 0));
    }

    /// <summary>One sample stack per bet kind for help mode, on a zone of that kind.</summary>
    private static List<HelpStackUI> HelpStacks(List<BetZoneHolder> holders)
    {
        BetZone Z(RouletteBetType t, int l) => holders.First(h => h.AssociatedBetType == t).LinkedBetZones.First(z => z.BetLocation == l);
        return
        [
            new(RouletteBetType.StraightUp, 36, "<b>Simple</b> : un seul numéro, zéro compris.", HelpCanvasPlacement.Top, Z(RouletteBetType.StraightUp, 17)),
            new(RouletteBetType.SplitH, 18, "<b>Cheval</b> : deux numéros voisins, le jeton à cheval sur leur ligne.", HelpCanvasPlacement.Top, Z(RouletteBetType.SplitH, 8)),
            new(RouletteBetType.SplitV, 18, "<b>Cheval</b> : deux numéros voisins d'une même colonne de trois.", HelpCanvasPlacement.Top, Z(RouletteBetType.SplitV, 29)),
            new(RouletteBetType.Street, 12, "<b>Transversale</b> : les trois numéros d'une rangée, le jeton sur son bord.", HelpCanvasPlacement.Top, Z(RouletteBetType.Street, 13)),
            new(RouletteBetType.Trio, 12, "<b>Trio</b> : le zéro et deux numéros qui le touchent.", HelpCanvasPlacement.Top, Z(RouletteBetType.Trio, 1)),
            new(RouletteBetType.Corner, 9, "<b>Carré</b> : quatre numéros qui se touchent par un coin.", HelpCanvasPlacement.Top, Z(RouletteBetType.Corner, 23)),
            new(RouletteBetType.SixLine, 6, "<b>Sixain</b> : deux rangées voisines, six numéros.", HelpCanvasPlacement.Top, Z(RouletteBetType.SixLine, 31)),
            new(RouletteBetType.Dozens, 3, "<b>Douzaine</b> : douze numéros qui se suivent.", HelpCanvasPlacement.Top, Z(RouletteBetType.Dozens, 13)),
            new(RouletteBetType.Column, 3, "<b>Colonne</b> : les douze numéros d'une ligne du tapis.", HelpCanvasPlacement.Top, Z(RouletteBetType.Column, 2)),
            new(RouletteBetType.RedOrBlack, 2, "<b>Rouge / Noir</b> : les dix-huit numéros d'une couleur.", HelpCanvasPlacement.Top, Z(RouletteBetType.RedOrBlack, 1)),
            new(RouletteBetType.OddOrEven, 2, "<b>Pair / Impair</b> : les dix-huit numéros pairs, ou impairs.", HelpCanvasPlacement.Top, Z(RouletteBetType.OddOrEven, 2)),
            new(RouletteBetType.LowOrHigh, 2, "<b>Manque / Passe</b> : de 1 à 18, ou de 19 à 36.", HelpCanvasPlacement.Top, Z(RouletteBetType.LowOrHigh, 19)),
        ];
    }
}
