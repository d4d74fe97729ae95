/*
 * Assembles the wheel scene in code and wires its components. Register ties the scene's name to
 * Build, which lays down the background, the wheel, the panel with its launch button, and finally
 * the outcome medal. Creation order matters, since later nodes cover earlier ones. The
 * LotteryManager added at the end receives the wheel and the medal's animation, and drives both
 * from then on.
 */
using System.Numerics;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UI;
using Lantern;
using Lantern.Particles;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.Tweening;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Lottery;

/// <summary>The wheel-of-fortune scene: the night room, the wheel under its pointer, the launch button and the outcome medal.</summary>
public static class LotteryScene
{
    public const string Name = "LotteryWheel";
    private const float WheelSize = 780;
    /// <summary>
    /// The slots take 780 * 0.88 = 686.4 units, which leaves a band of about 47 on each side for
    /// the rim.
    /// </summary>
    private const float SlotsSize = WheelSize * 0.88f;

    public static void Register(App app) => app.Scenes.Register(Name, scene => Build(scene));

    public static LotteryManager Build(Scene scene)
    {
        var root = scene.AddRoot("LotteryCanvas");
        root.Add(new Canvas { SortingOrder = 10 });
        var night = Kit.Night(root);
        // Uses the same offset as the wheel's stand, so the rays spread from the wheel's centre;
        // move the two together.
        var burst = Kit.Place(night, "Sunburst", new Vector2(0.5f, 0.5f), new Vector2(2200, 2200), new Vector2(-300, -50));
        Kit.Picture(burst, "backgrounds/sunburst").Alpha = 0.35f;
        // One turn takes 120 seconds, or 3 degrees a second; the linear ease keeps the endless
        // loop free of a visible seam.
        burst.RotateTo(-360, 120, Ease.Linear).SetLoops(-1);

        // The wheel, on the left.
        var stand = Kit.Place(root, "Wheel", new Vector2(0.5f, 0.5f), new Vector2(WheelSize, WheelSize), new Vector2(-300, -50));
        Kit.Picture(Kit.Fill(stand, "Glow", -160, -160, -160, -160), "backgrounds/glow").Alpha = 0.7f;
        // The slots come before the rim, hub and pointer, which cover their outer edge and their
        // meeting point.
        var slots = Kit.Center(stand, "Slots", SlotsSize, SlotsSize);
        var builder = slots.Add(new LotteryWheelBuilderUI { slotsHolder = slots });
        Kit.Picture(Kit.Fill(stand, "Rim"), "bonus/wheel_rim");
        Kit.Picture(Kit.Center(stand, "Hub", 190, 190), "bonus/wheel_hub");
        // The pivot is the pointer's bottom edge, set 343.2 - 36 = 307.2 above the centre, so the
        // pointer overlaps the slots by 36 units.
        var pointer = Kit.Place(stand, "Pointer", new Vector2(0.5f, 0.5f), new Vector2(130, 179), new Vector2(0, SlotsSize / 2 - 36), new Vector2(0.5f, 0));
        Kit.Picture(pointer, "bonus/wheel_pointer");

        // The panel on the right: what the wheel is, and the button that launches it.
        // Beside the wheel, from the middle, so that the two stay together from 4:3 to 21:9.
        var panel = Kit.Place(root, "Panel", new Vector2(0.5f, 0.5f), new Vector2(560, 640), new Vector2(410, -30));
        // The offset of -90 is half the height of 180, which puts the title's top edge on the
        // panel's. The text below starts 25 units under the title.
        var title = Kit.Title(Kit.Place(panel, "Title", new Vector2(0.5f, 1), new Vector2(560, 180), new Vector2(0, -90)), "Roue de\nla fortune", 84);
        title.Wrap = true;
        title.LineSpacing = 0.95f;
        var line = Kit.Text(Kit.Place(panel, "Text", new Vector2(0.5f, 1), new Vector2(540, 130), new Vector2(0, -270)),
            "Un tour offert chaque jour :\ntentez de remporter jetons et Corvanthe d'or !", 34, FontWeight.Bold, Theme.GoldLight);
        line.LineSpacing = 1.1f;
        // The button needs this component's callback, so the wheel is created first and given its
        // button afterwards.
        var wheel = stand.Add(new LotteryWheelUI { slotsHolder = slots, wheelBuilder = builder });
        wheel.startButton = Kit.Button(panel, "Start", "Lancer la roue", wheel.CALLBACK_BUTTON_LauchWheel, ButtonStyle.Primary, 500, 140, 48);
        wheel.startButton.Node.AnchorMin = wheel.startButton.Node.AnchorMax = new Vector2(0.5f, 0);
        wheel.startButton.Node.AnchoredPosition = new Vector2(0, 150);
        // Off until the wheel has built its slots and turns it on. The wheel's own Awake can do
        // this only if the button is already assigned.
        wheel.startButton.Interactable = false;
        wheel.startButton.Node.ScaleTo(1.05f, 0.8f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var manager = root.Add(new LotteryManager { lotteryWheel = wheel, outcomeAnimation = Outcome(root) });
        return manager;
    }

    /// <summary>The medal that tells the outcome, over the whole scene.</summary>
    private static LotteryOutcomeAnimationUI Outcome(Node root)
    {
        var node = Kit.Fill(root, "Outcome");
        // Sits on the node that holds both the medals and the particles, so the component hides
        // them all by switching off its own node.
        var animation = node.Add(new LotteryOutcomeAnimationUI());
        // Repeats the wheel's offset, so that the medal and the burst are centred on the wheel.
        var centre = Kit.Center(node, "Centre", 10, 10, -300, -50);
        // Nothing is emitted until the animation calls Play. One run emits about 60 * 1.2 = 72
        // particles plus a burst of 60, which fits under the cap of 160. Alpha rises over the
        // first tenth of a life, then falls evenly to zero: at 0.55 it is one half.
        var particles = new ParticleSystem
        {
            PlayOnEnable = false,
            Looping = false,
            Duration = 1.2f,
            RateOverTime = 60,
            StartLifetime = new MinMax(0.8f, 1.6f),
            StartSpeed = new MinMax(240, 720),
            StartSize = new MinMax(24, 64),
            AngularVelocity = new MinMax(-240, 240),
            Drag = 1.6f,
            Gravity = new Vector2(0, -260),
            Spread = 360,
            Shape = EmitterShape.Circle,
            ShapeSize = new Vector2(200, 200),
            SizeOverLifetime = t => 1 - t * t,
            AlphaOverLifetime = t => t < 0.1f ? t / 0.1f : 1 - (t - 0.1f) / 0.9f,
            Sprite = Kit.Art("backgrounds/sparkle"),
            Blend = SKBlendMode.Plus,
            MaxParticles = 160,
        };
        particles.Bursts.Add(new Burst(0, 60));
        Kit.Center(centre, "Particles", 10, 10).Add(particles);
        animation.particles = particles;

        var win = Kit.Center(centre, "Win", 760, 760);
        Kit.Picture(win, "bonus/wheel_win");
        animation.winAmount = Kit.Text(Kit.Center(win, "Amount", 320, 140, 0, 20), "", 64, FontWeight.Black, Theme.GoldLight);
        animation.winAmount.Wrap = false;
        // The amount's text carries a sprite tag for the currency; this resolver supplies its
        // picture.
        animation.winAmount.Sprites = CurrencySprites.Resolve;
        var won = Kit.Title(Kit.Center(win, "Label", 460, 90, 0, -136), "Gagné !", 58);
        // The title's gradient is removed so that the plain colour set next is what shows.
        won.Gradient = null;
        won.Color = Theme.Ivory;
        animation.winPicture = win;

        // Same place and size as the win medal; the animation switches off whichever one does not
        // apply.
        var loss = Kit.Center(centre, "Loss", 760, 760);
        Kit.Picture(loss, "bonus/wheel_loss");
        var comeBack = Kit.Text(Kit.Center(loss, "Text", 300, 150, 0, 20), "Revenez\ndemain !", 44, FontWeight.Black, Theme.GoldLight);
        comeBack.LineSpacing = 1;
        var lost = Kit.Title(Kit.Center(loss, "Label", 460, 90, 0, -136), "Perdu", 58);
        lost.Gradient = null;
        lost.Color = Theme.Ivory;
        animation.lossPicture = loss;
        return animation;
    }
}
