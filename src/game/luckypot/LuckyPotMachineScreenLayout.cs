/*
 * Draws the lucky-pot machine and keeps the picture in step with its controller. Build runs once,
 * from Awake, and leaves the stage and its veil hidden; Refresh runs from Update, just after the
 * context's clock has advanced. Refresh holds no animation state of its own: it works out fades,
 * drum angles, coins and captions from the controller's and the view's current state and the time
 * since it began. The nodes and lists filled by Build are what Refresh writes to.
 */
using System.Numerics;
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.LuckyPot;

public sealed partial class LuckyPotMachineScreen
{
    /// <summary>
    /// Distance from a drum's axis to the centre of each face, in the 3D scene's units.
    /// </summary>
    private const float Radius = 1.2f;
    private Node content = null!, drumsNode = null!, gainNode = null!;
    private CanvasGroup group = null!;
    private Image veil = null!;
    private Label pool = null!, caption = null!, gainLabel = null!;
    /// <summary>
    /// Positions matter: entry d is matched with the view's Drum(d), and face k within it with that
    /// reel's Face(k).
    /// </summary>
    private readonly List<(Node Drum, List<(Node Face, Plane3D Plane)> Faces)> drums = [];
    private readonly List<Node> coins = [];

    /// <summary>
    /// Takes stage coordinates counted from the top-left corner with y downwards, and negates y
    /// because the layout counts it upwards: a y of 190 becomes -190.
    /// </summary>
    private static Node At(Node parent, string name, float x, float y, float w, float h) =>
        Kit.Place(parent, name, new Vector2(0, 1), new Vector2(w, h), new Vector2(x, -y));

    private void Build()
    {
        var root = Node;
        veil = Kit.Block(Kit.Fill(root, "Veil"), new SKColor(0x0A, 0x04, 0x16, 0xC8), raycast: true);
        // Laid out on a 1920 × 1080 stage kept at the screen's centre, so that a 4:3 or 21:9 window shows it whole.
        content = Kit.Place(root, "Content", new Vector2(0.5f, 0.5f), new Vector2(1920, 1080));
        group = content.Add(new CanvasGroup());

        var cabinet = At(content, "Cabinet", 960, 560, 1180, 820);
        Kit.Picture(cabinet, "luckypot/machine", preserveAspect: false);
        var title = At(content, "Title", 960, 190, 760, 110);
        Kit.Picture(title, "ui/ribbon").SliceScale = 0.9f;
        Kit.Title(Kit.Fill(title, "Text", 80, 22, 80, 18), "POT CHANCEUX", 58).Wrap = false;

        var plate = At(content, "Pool", 960, 300, 520, 96);
        Kit.Picture(plate, "ui/counter", preserveAspect: false).SliceScale = 0.6f;
        Kit.Picture(Kit.Place(plate, "Gold", new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(50, 0)), "currency/gold");
        pool = Kit.Text(Kit.Fill(plate, "Amount", 100, 6, 30, 6), "0", 50, FontWeight.Black, Theme.GoldLight);

        // The drums, in perspective, seen a little from above.
        drumsNode = At(content, "Drums", 960, 590, 900, 420);
        var view = drumsNode.Add(new View3D { ClipToRect = true });
        var camNode = drumsNode.AddChild("Camera");
        camNode.IsRect = false;
        var camera = camNode.Add(new Camera3D { FieldOfView = 32 });
        camera.Set(new Vector3(0, 0.6f, -6.2f), new Vector3(0, 0, 0));
        view.Camera = camera;
        var definition = LuckyPotDefinition.Create();
        var n = definition.symbolsPerReel;
        var increment = 360f / n;
        // The side of a regular polygon drawn around a circle of this radius, plus 2% so
        // neighbouring faces overlap instead of leaving a gap. With 10 faces the increment is 36°,
        // half of it 18°, and the height 2 × 1.2 × tan 18° × 1.02 ≈ 0.795.
        var faceHeight = 2 * Radius * MathF.Tan(increment * MathF.PI / 360) * 1.02f;
        // Three drums, as in the definition's reelCount; Refresh asks the view for a reel for each
        // one built here.
        for (var d = 0; d < 3; d++)
        {
            var drum = drumsNode.AddChild("Drum" + d);
            drum.IsRect = false;
            // Centres at -1.95, 0 and 1.95; with faces 1.75 wide, 0.2 is left between drums for
            // the rims.
            drum.LocalPosition = new Vector3((d - 1) * 1.95f, 0, 0);
            var faces = new List<(Node, Plane3D)>();
            for (var k = 0; k < n; k++)
            {
                var face = drum.AddChild("Face" + k);
                face.IsRect = false;
                var plane = face.Add(new Plane3D { Size = new Vector2(1.75f, faceHeight) });
                faces.Add((face, plane));
            }
            // Gold rims at both ends of the drum.
            foreach (var side in new[] { -1, 1 })
            {
                var cap = drum.AddChild("Cap" + side);
                cap.IsRect = false;
                cap.LocalPosition = new Vector3(side * 0.88f, 0, 0);
                // A quarter turn about Y makes the disc face along the drum's axis, closing its
                // end.
                cap.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
                cap.Add(new Plane3D { Size = new Vector2(Radius * 2.1f, Radius * 2.1f), Round = true, Color = new SKColor(0xB9, 0x79, 0x1F), DepthBias = -0.5f });
            }
            drums.Add((drum, faces));
        }
        Kit.Picture(At(content, "Glass", 960, 590, 900, 420), "luckypot/glass", preserveAspect: false);

        gainNode = Kit.Fill(content, "Gain");
        for (var d = 0; d < 3; d++) coins.Add(Kit.Place(gainNode, "Coin" + d, new Vector2(0.5f, 0.5f), new Vector2(160, 160), new Vector2((d - 1) * 232, -50)));
        foreach (var c in coins) Kit.Picture(c, "currency/gold");
        // Shares its place with the caption below, which is why Refresh empties the caption while
        // a gain is shown.
        gainLabel = Kit.Title(At(gainNode, "Amount", 960, 880, 1100, 150), "", 110);
        gainNode.SetActive(false);

        caption = Kit.Text(At(content, "Caption", 960, 880, 1100, 80), "", 44, FontWeight.Black, Theme.GoldLight);
        Node.SetActive(true);
        // Only the content and the veil are hidden; they stay so until Refresh finds an
        // initialized model in a state other than "Hidden".
        content.SetActive(false);
        veil.Node.SetActive(false);
    }

    private void Refresh()
    {
        if (Controller is not { Model.Initialized: true } controller) return;
        var view = controller.DrumView;
        var state = controller.AnimationState;
        var shown = state != "Hidden";
        content.SetActive(shown);
        veil.Node.SetActive(shown);
        if (!shown) return;
        var t = (float)(view.Clock.Now - controller.AnimationSince);
        // Entering takes 0.8 s and overshoots 1 before settling; exiting falls evenly over 0.6 s.
        // Alpha is clamped below but the scale is not, so the machine swells slightly past full
        // size as it arrives. At 0.3 s into the exit, appear is 0.5: alpha 0.5, veil 0.4, scale
        // 0.8.
        var appear = state switch
        {
            "Entering" => Easing.Evaluate(Ease.OutBack, Math.Min(1, t / 0.8f)),
            "Exiting" => 1 - Math.Min(1, t / 0.6f),
            _ => 1,
        };
        group.Alpha = Math.Clamp(appear, 0, 1);
        veil.Alpha = Math.Clamp(appear, 0, 1) * 0.8f;
        var s = 0.6f + 0.4f * appear;
        content.LocalScale = new Vector3(s, s, 1);
        pool.Text = view.poolText;

        for (var d = 0; d < drums.Count; d++)
        {
            var reel = view.Drum(d);
            var (drum, faces) = drums[d];
            drum.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, reel.Rotation * MathF.PI / 180);
            for (var k = 0; k < faces.Count; k++)
            {
                var part = reel.Face(k);
                var (face, plane) = faces[k];
                var angle = part.Angle * MathF.PI / 180;
                face.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
                // The same turn applied to the point nearest the camera, (0, 0, -Radius), so each
                // face stays flat against the drum: angle 0 is at the front and 90° at the top.
                face.LocalPosition = new Vector3(0, Radius * MathF.Sin(angle), -Radius * MathF.Cos(angle));
                // Faces turned away from the player are not drawn at all.
                var facing = MathF.Cos(angle + reel.Rotation * MathF.PI / 180);
                // The drum's rotation adds to the face's own angle, so facing is 1 straight ahead
                // and 0 at the upper and lower edges; 0.05 cuts faces off at about 87°.
                plane.Enabled = facing > 0.05f && part.Visible;
                plane.Picture = part.Symbol is { } symbol ? Kit.Art(symbol.Texture) : null;
                // Darkens faces as they curve away: 255 at the front, 223 one face (36°) further
                // round. The clamp keeps the value within a byte for faces at the back.
                var shade = (byte)(90 + 165 * Math.Clamp(facing, 0, 1));
                plane.Color = part.Spinning ? new SKColor((byte)(shade * 0.85f), (byte)(shade * 0.85f), (byte)(shade * 0.9f)) : new SKColor(shade, shade, shade);
            }
        }

        var gain = view.Outcome == "HasGain";
        gainNode.SetActive(gain);
        if (gain)
        {
            // Seconds since the outcome appeared; the coins and the count-up are both computed
            // from it.
            var g = (float)(view.Clock.Now - view.OutcomeSince);
            for (var i = 0; i < coins.Count; i++)
            {
                // Each coin flips on its edge, faster at first, one after the other.
                var flip = MathF.Cos(Math.Max(0, g - i * 0.15f) * 9 / (1 + g));
                var pop = Easing.Evaluate(Ease.OutBack, Math.Min(1, Math.Max(0, g - i * 0.15f) / 0.4f));
                // Width follows the flip but never drops below 0.06, leaving a thin edge when the
                // coin is side-on. Multiplying by pop keeps a coin at size zero until its turn,
                // 0.15 s after the one before. The flip's angle levels off towards 9 radians, so
                // each coin comes to rest nearly face-on, about 0.91 wide.
                coins[i].LocalScale = new Vector3(Math.Max(0.06f, Math.Abs(flip)) * pop, pop, 1);
            }
            // Counts up evenly over 1.8 s, then holds the full gain: for 500, 250 is shown at 0.9
            // s.
            gainLabel.Text = "+ " + SlotFormat.Amount(Math.Max(0, (int)(view.GainShown * Math.Min(1, g / 1.8f))));
        }
        caption.Text = view.Outcome switch
        {
            "HasGain" => "",
            "HasLoss" => "Pas de chance cette fois-ci…",
            _ => controller.AnimationState == "Idle" ? "Trois symboles identiques au centre remportent le pot !" : "",
        };
    }
}
