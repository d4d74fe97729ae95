/*
 * Builds the pool throwing game as one tree of nodes under a given root, then hands the pieces to
 * a PoolScene that joins the tree last. Build goes from back to front: sky, 3D view, interface,
 * help box, fader, backdrop and conclusion. Objects receive the others they work with as fields,
 * which sets the order of creation: the ball needs the buoy and the splash, and the thrower needs
 * the ball. The World helper makes the nodes inside the 3D view, while Kit makes the flat ones.
 * The buttons call back into the scene once it exists.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using QVL.Rendering;
using SkiaSharp;

namespace Brisquel.RaRudozaded.MicroGames.Pool;

public sealed partial class PoolScene
{
    /// <summary>Where the player's eye is: behind and above the thrower, looking out to sea.</summary>
    public static readonly Vector3 CameraPosition = new(0, 4.4f, -10), CameraTarget = new(0, 3.0f, 8);

    /// <summary>A bright seaside in perspective: sky, moving sea, pontoon, thrower, buoy and ball; the aiming interface over it.</summary>
    public static PoolScene Build(Node root)
    {
        var sky = Kit.Fill(root, "Sky");
        sky.Add(new Image { Picture = Kit.Art("microgames/pool/sky"), PreserveAspect = false, RaycastTarget = true });
        Overlays.Claim(sky);

        var viewNode = Kit.Fill(root, "View");
        var view = viewNode.Add(new View3D());
        var cameraNode = World(viewNode, "Camera", Vector3.Zero);
        var camera = cameraNode.Add(new Camera3D { FieldOfView = 58, NearClip = 0.2f, FarClip = 200 });
        // The node sits at the origin until this gives it its pose. The eye drops 1.4 units over
        // the 18 to its target, about 4 degrees below level, so the horizon stays in the picture.
        camera.Set(CameraPosition, CameraTarget);
        view.Camera = camera;

        var sea = World(viewNode, "Sea", new Vector3(0, 0, 20));
        // DepthBias stacks the flat layers, lowest first: sea -1000, ripples -500, pontoon -100,
        // ball shadow -50, then the unbiased planes, and the ball at 2. Sea and shadow share
        // height 0, so height alone cannot order them; a new layer needs a bias that fits this
        // scale.
        sea.Add(new Plane3D { Picture = Kit.Art("microgames/pool/water"), Size = new Vector2(80, 44), Orientation = PlaneOrientation.XZ, DepthBias = -1000 });
        // The near value matches the sea's near edge: its centre at 20 less half its depth of 44
        // gives -2.
        var environment = new PoolEnvironment { near = -2, area = new Vector2(40, 40) };
        for (var i = 0; i < 18; i++)
        {
            // The remainders scatter the ripples without chance, so the layout is the same on each
            // run: x stays within -18 to 18 and z within -1 to 39. Ripple 7 gets x = -18 + 51.1 %
            // 36 = -2.9 and z = -1 + 41.3 % 40 = 0.3.
            var ripple = World(viewNode, "Ripple" + i, new Vector3(-18 + (i * 7.3f) % 36, 0.01f, -1 + (i * 5.9f) % 40));
            environment.ripples.Add(ripple.Add(new Plane3D { Picture = Kit.Art("microgames/pool/ripple"), Size = new Vector2(2.6f, 0.5f), Orientation = PlaneOrientation.XZ, DepthBias = -500 }));
        }
        sea.Add(environment);

        // Covers z from -3.2 to 0, so its far edge lies right under the ball's starting place.
        var pontoon = World(viewNode, "Pontoon", new Vector3(0.4f, 0.02f, -1.6f));
        pontoon.Add(new Plane3D { Picture = Kit.Art("microgames/pool/pontoon"), Size = new Vector2(3.6f, 3.2f), Orientation = PlaneOrientation.XZ, DepthBias = -100 });

        var buoyNode = World(viewNode, "Buoy", new Vector3(0, 0, 11));
        var buoy = new PoolBuoy();
        // Both discs hang from Mesh, and Mesh from Rocking, so a turn of Rocking tilts the whole
        // buoy while its own node keeps its place on the sea.
        buoy.floatRotationAxis = World(buoyNode, "Rocking", Vector3.Zero);
        buoy.buoyMesh = World(buoy.floatRotationAxis, "Mesh", Vector3.Zero);
        World(buoy.buoyMesh, "Rim", new Vector3(0, 0.15f, 0)).Add(new Plane3D { Picture = Kit.Art("microgames/pool/buoy_rim"), Size = new Vector2(5.76f, 5.76f), Orientation = PlaneOrientation.XZ, Round = true });
        World(buoy.buoyMesh, "Top", new Vector3(0, 0.6f, 0)).Add(new Plane3D { Picture = Kit.Art("microgames/pool/buoy"), Size = new Vector2(5.76f, 5.76f), Orientation = PlaneOrientation.XZ, Round = true });
        buoyNode.Add(buoy);
        // Comes after the two nodes are assigned and the component is attached; keep that order.
        buoy.ChangeBuoySize(0.5f);

        var splashNode = World(viewNode, "Splash", Vector3.Zero);
        // The ring is one unit wide, so the scale that Play gives it reads directly as its width.
        var splash = new PoolSplash
        {
            ring = World(splashNode, "Ring", Vector3.Zero).Add(new Plane3D { Picture = Kit.Art("microgames/pool/splash_ring"), Size = new Vector2(1, 1), Orientation = PlaneOrientation.XZ, Round = true }),
        };
        for (var i = 0; i < 8; i++)
            splash.drops.Add(World(splashNode, "Drop" + i, Vector3.Zero).Add(new Plane3D { Picture = Kit.Art("microgames/pool/drop"), Size = new Vector2(0.35f, 0.5f), Billboard = true }));
        splashNode.Add(splash);
        // Stays hidden until Play, which activates the node and resets scale, alpha and positions
        // itself.
        splashNode.SetActive(false);

        var shadow = World(viewNode, "BallShadow", Vector3.Zero);
        // Kept beside the ball's axis rather than under it, so moving or lifting the axis does not
        // carry the shadow along.
        shadow.Add(new Plane3D { Color = new SKColor(0x05, 0x30, 0x4A, 0x70), Size = Vector2.One, Orientation = PlaneOrientation.XZ, Round = true, DepthBias = -50 });
        // Axis, Ball and Mesh are nested with no offset between them, so each can be moved or
        // turned on its own and the three start at the same point.
        var axis = World(viewNode, "BallAxis", new Vector3(0, 0.35f, 0));
        var flying = World(axis, "Ball", Vector3.Zero);
        var mesh = World(flying, "Mesh", Vector3.Zero);
        // Drawn over the ring it lies in, as the camera looks down into the hole.
        mesh.Add(new Plane3D { Picture = Kit.Art("microgames/pool/ball"), Size = Vector2.One, Billboard = true, DepthBias = 2 });
        var ball = new PoolBall { ballAxisTransform = axis, ballTransform = flying, ballMesh = mesh, buoy = buoy, splashParticleSystem = splash, shadow = shadow };
        axis.Add(ball);

        // The height is half of the figure's 2.3, which puts the feet at 0, level with the
        // pontoon.
        var thrower = World(viewNode, "Thrower", new Vector3(0.95f, 1.15f, -1.1f));
        var character = new PoolCharacter
        {
            ball = ball,
            buoy = buoy,
            readyPose = Kit.Art("microgames/pool/thrower"),
            throwPose = Kit.Art("microgames/pool/thrower_throw"),
            figure = thrower.Add(new Plane3D { Picture = Kit.Art("microgames/pool/thrower"), Size = new Vector2(1.35f, 2.3f), Billboard = true }),
        };
        thrower.Add(character);

        // ---- The interface over the scene ----
        var hud = Kit.Fill(root, "Interface");
        var dial = Kit.Place(hud, "Anemometer", new Vector2(0, 1), new Vector2(260, 260), new Vector2(170, -280));
        Kit.Picture(dial, "microgames/pool/dial");
        var pivot = Kit.Center(dial, "Pivot", 200, 200);
        var sockAxis = Kit.Center(pivot, "SockAxis", 200, 200);
        // The last argument is the pivot, at the middle of the left edge: the sock hangs from the
        // dial's centre and turns or stretches from there.
        var sock = Kit.Place(sockAxis, "Sock", new Vector2(0.5f, 0.5f), new Vector2(110, 54), new Vector2(0, 0), new Vector2(0, 0.5f));
        Kit.Picture(sock, "microgames/pool/windsock", preserveAspect: false);
        var anemometer = new PoolAnemometer { windPivot = pivot, windSockAxis = sockAxis, sock = sock };
        // The streaks are children of the pivot, not of the sock's axis: turning the pivot turns
        // them with the sock, turning the axis moves the sock alone.
        for (var i = 0; i < 4; i++)
            anemometer.windParticles.Add(Kit.Picture(Kit.Center(pivot, "Streak" + i, 46, 8), "microgames/pool/streak"));
        Kit.Text(Kit.Place(dial, "Caption", new Vector2(0.5f, 0), new Vector2(240, 40), new Vector2(0, -16)), "Vent", 28, FontWeight.Black, Theme.Ink);
        dial.Add(anemometer);

        var rewardChip = Kit.Place(hud, "Reward", new Vector2(1, 1), new Vector2(360, 84), new Vector2(-230, -280));
        Kit.Picture(rewardChip, "ui/counter", preserveAspect: false).SliceScale = 0.6f;
        var rewardText = Kit.Text(Kit.Fill(rewardChip, "Amount", 16, 6, 16, 6), "", 38, FontWeight.Black, Theme.GoldLight);
        // Lets the amount show currency pictures inside its text, which is empty here and filled
        // in later.
        rewardText.Sprites = Screens.CurrencySprites.Resolve;
        rewardText.Wrap = false;
        Kit.Text(Kit.Place(rewardChip, "Caption", new Vector2(0.5f, 1), new Vector2(360, 40), new Vector2(0, 26)), "À gagner", 28, FontWeight.Black, Theme.Ink);

        var aiming = Kit.Fill(hud, "Aiming");
        var zone = Kit.Place(aiming, "AimingZone", new Vector2(0.5f, 0), new Vector2(460, 470), new Vector2(0, 400));
        var aimingZone = Kit.Picture(zone, "microgames/pool/aim_zone");
        var center = Kit.Place(aiming, "AimCenter", new Vector2(0.5f, 0), new Vector2(10, 10), new Vector2(0, 170));
        // Pivoted at its foot on the aim centre, so it swings like a hand. Upright it runs from
        // 170 to 630 above the bottom edge, just inside the zone's 165 to 635; change the sizes
        // together.
        var lineNode = Kit.Place(center, "Line", new Vector2(0.5f, 0.5f), new Vector2(70, 460), Vector2.Zero, new Vector2(0.5f, 0));
        var aimingLine = new PoolAimingLineUI { rotationCenter = center, aimingLineImage = Kit.Picture(lineNode, "microgames/pool/aim_line", preserveAspect: false) };
        aiming.Add(aimingLine);

        var gaugeNode = Kit.Place(hud, "Gauge", new Vector2(1, 0.5f), new Vector2(100, 460), new Vector2(-260, -60));
        var guide = Kit.Picture(gaugeNode, "microgames/pool/gauge_track", preserveAspect: false);
        var fill = Kit.Picture(Kit.Fill(gaugeNode, "Fill", 20, 20, 20, 20), "microgames/pool/gauge_fill", preserveAspect: false);
        // A filled image shows only the share given by FillAmount, from 0 to 1, so the gauge moves
        // without resizing its picture. It starts empty.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillAmount = 0;
        var caption = Kit.Text(Kit.Place(gaugeNode, "Caption", new Vector2(0.5f, 0), new Vector2(240, 40), new Vector2(0, -34)), "Puissance", 30, FontWeight.Black, SKColors.White);
        caption.ShadowOffset = new SKPoint(0, 3);
        var powerGauge = new PoolPowerGaugeUI { gaugeImage = fill, guideImage = guide, caption = caption, animationDurationInSeconds = 1 };
        gaugeNode.Add(powerGauge);

        // Declared ahead because of a circle: the buttons call the scene, and the scene needs the
        // buttons. The lambdas capture the variable itself, so they see the value assigned below;
        // a click before that does nothing.
        PoolScene? scene = null;
        var aim = Kit.Button(hud, "Aim", "Viser", () => scene?.CALLBACK_ACTION_OnAimButtonClick(), ButtonStyle.Special, 340, 120, 44);
        aim.Node.AnchorMin = aim.Node.AnchorMax = new Vector2(1, 0);
        aim.Node.AnchoredPosition = new Vector2(-260, 120);
        var toss = Kit.Button(hud, "Throw", "Lancer", () => scene?.CALLBACK_ACTION_OnThrowButtonClick(), ButtonStyle.Primary, 340, 120, 44);
        // The same corner and offset as the aim button, so the two cover each other exactly and
        // only one should be shown at a time.
        toss.Node.AnchorMin = toss.Node.AnchorMax = new Vector2(1, 0);
        toss.Node.AnchoredPosition = new Vector2(-260, 120);
        var help = Kit.IconButton(hud, "Help", "help", () => scene?.CALLBACK_ACTION_OnHelpButtonClick(), 110);
        help.Node.AnchorMin = help.Node.AnchorMax = new Vector2(0, 0);
        help.Node.AnchoredPosition = new Vector2(110, 110);

        var message = Kit.Center(hud, "Message", 1200, 300, 0, 60);
        // Starts transparent and lets touches through, since its 1200 by 300 area lies across the
        // middle of the interface.
        var central = new PoolCentralMessageUI
        {
            messageCanvas = message.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false }),
            mainUIMessage = Kit.Title(Kit.Center(message, "Title", 1200, 170, 0, 50), "", 130),
            subUIMessage = Kit.Text(Kit.Center(message, "Subtitle", 1200, 70, 0, -70), "", 46, FontWeight.Black, SKColors.White),
        };
        central.subUIMessage.OutlineWidth = 3;
        central.subUIMessage.OutlineColor = new SKColor(0x06, 0x3A, 0x5E);
        message.Add(central);

        var helpBox = MicroGameHelp.Build(root,
            ("Viser", "microgames/pool/help_aim", "La ligne de visée balance de gauche à droite. Touchez « Viser » pour l'arrêter dans la direction de la bouée."),
            ("Doser", "microgames/pool/help_power", "La jauge monte et descend. Touchez « Lancer » quand elle atteint la bonne puissance : trop faible, le ballon tombe court ; trop forte, il passe au-delà."),
            ("Le vent", "microgames/pool/windsock", "La manche à air montre où souffle le vent et sa force. Il emporte le ballon en vol : visez un peu contre lui. Le ballon doit retomber dans le trou de la bouée."));

        var fader = Kit.Fill(root, "Fader").Add(new CameraFader { fadingRatio = 1 });
        var black = Kit.Fill(root, "Backdrop");
        Kit.Block(black, new SKColor(0x04, 0x10, 0x22, 0xE0));

        // The conclusion is built inside this initializer, after the backdrop has been created, so
        // what it adds to the root comes after the backdrop.
        scene = new PoolScene
        {
            cameraFader = fader,
            aimingLine = aimingLine,
            aimingZone = aimingZone,
            powerGauge = powerGauge,
            aimButton = aim.Node,
            throwButton = toss.Node,
            helpButton = help.Node,
            centralMessage = central,
            environment = environment,
            anemometer = anemometer,
            character = character,
            buoy = buoy,
            ball = ball,
            gameCamera = cameraNode,
            helpBox = helpBox,
            blackImage = black,
            rewardText = rewardText,
            rewardChip = rewardChip,
            conclusion = MicroGameConclusion.Build(root),
        };
        // Added only once its fields are filled, so the component finds its references when it
        // enters the tree.
        root.Add(scene);
        return scene;
    }

    /// <summary>A node of the 3D world, placed in its parent's space.</summary>
    private static Node World(Node parent, string name, Vector3 at)
    {
        var node = parent.AddChild(name);
        // Takes the node out of the flat rectangle layout, so that LocalPosition places it in 3D.
        node.IsRect = false;
        node.LocalPosition = at;
        return node;
    }
}
