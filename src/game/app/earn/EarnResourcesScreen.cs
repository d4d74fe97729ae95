/*
 * Turns one EarnAnimationData into a timeline with a section for each currency whose amount is not
 * zero, and reports its end once. Show ends any running animation, then adds a GainSection or
 * SpendSection per currency and a Halo if anything was gained. The sections ask the resources bar
 * where its counters are and send it messages to roll them. Normal completion, a new Show and Hide
 * all end in Conclude, which calls the handler, has the bar update and hides the screen unless
 * told to keep it. Finishing the old animation has to come before any state of the new one is set.
 */
using System.Numerics;
using Brisquel.RaRudozaded.Sound;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Particles;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// Shows a change of the balances: for a gain, the amount pops at its origin and a shower of the currency's icons
/// flies to its counter on the resources bar, which starts rolling when the first icon lands; for a spend, the
/// negative amount drifts down from the counter. Currencies follow one another on one timeline, stepped at the
/// fixed simulation step. A show while an animation runs first brings that animation to its end, so that every
/// caller's handler is called exactly once.
/// </summary>
public sealed partial class EarnResourcesScreen : AbstractScreen
{
    /// <summary>
    /// Times are in seconds at speed 1 and are divided by the speed. A section must outlast its
    /// contents or currencies would overlap: a gain's shower ends at 1.267 + 1.167 = 2.43 s and its
    /// label at 2.3 s, a spend's label at 1.5 s.
    /// </summary>
    public const float ANIMATION_SECTION_DURATION = 2.8f;
    public const float ANIMATION_ITEM_DELAY = 1.2666667f;
    public const float ANIMATION_ITEM_DURATION = 1.1666666f;
    public const float ANIMATION_FEEDBACK_IN_DURATION = 1.0f;
    public const float ANIMATION_FEEDBACK_OUT_START = 1.9333334f;
    public const float ANIMATION_FEEDBACK_OUT_DURATION = 0.36666667f;
    public const float ANIMATION_SPENTFEEDBACK_MOVE_DURATION = 1.5f;
    public const float ANIMATION_SPENTFEEDBACK_MOVE_OFFSET = -0.18f;
    public const float ANIMATION_SPENTFEEDBACK_OUT_START = 1.0f;
    public const float ANIMATION_SPENTFEEDBACK_OUT_DURATION = 0.5f;
    public const float ANIMATION_HALO_IN_DURATION = 0.5f;
    public const float ANIMATION_HALO_OUT_DURATION = 0.36666667f;
    public const float ANIMATION_HALO_SECTION_ANGLE = 15.0f;

    /// <summary>Canvas units in one unit of the animation's distances and speeds: a tenth of the canvas height.</summary>
    public const float WorldUnit = 108;

    /// <summary>Icon scale of a shower at scale 1, for icons drawn 128 units wide.</summary>
    public const float IconScale = 0.24f;

    /// <summary>
    /// The two keys under which a caller passes the data and the handler to Show.
    /// </summary>
    public const string EarnAnimationDataKey = "earnAnimationData";
    public const string AnimationCompleteCallbackKey = "animationCompleteCallback";

    public string spriteLayer = "Particles";
    public int baseSortingOrder = 1000;
    public float haloScale = 0.1f;
    public float globalSpeedMultiplier = 1.5f;
    public Picture? coinsSprite;
    public Picture? offlineCoinsSprite;
    public Picture? loyaltyPointsSprite;
    public CurrencyFeedbackTemplate? coinsFeedbackTemplate;
    public CurrencyFeedbackTemplate? offlineCoinsFeedbackTemplate;
    public CurrencyFeedbackTemplate? loyaltyPointsFeedbackTemplate;
    public Picture? haloSprite;
    public SKColor haloTint = SKColors.White;
    public IAnimationCompleteHandler? completeHandler;

    /// <summary>The interface canvas that holds the screen. It has no camera: a viewport point is a share of its size.</summary>
    public Node? canvasTransform;

    public Sequence? animationSequence;
    /// <summary>
    /// The live showers by section index; an entry exists from the shower's start to its end.
    /// </summary>
    public Dictionary<int, CoinShower> coinShowerHandler = [];

    private Node m_haloLayer = null!;
    private Node m_showerLayer = null!;
    private Node m_labelLayer = null!;
    /// <summary>
    /// The animation not yet concluded, or null.
    /// </summary>
    private Animation? m_running;

    /// <summary>One show's animation: its own handler and data, so that finishing it early concludes it alone.</summary>
    private sealed class Animation(IAnimationCompleteHandler? handler, EarnAnimationData data)
    {
        public readonly IAnimationCompleteHandler? Handler = handler;
        public readonly EarnAnimationData Data = data;
        public Sequence? Sequence;
        /// <summary>
        /// Set once the handler's turn has come; a second call to Conclude then does nothing.
        /// </summary>
        public bool Concluded;
        /// <summary>
        /// Stops Conclude from hiding the screen, for when a new show or a hide is already under
        /// way.
        /// </summary>
        public bool KeepShown;
    }

    public override void OnInit()
    {
        base.OnInit();
        // The loop does not stop at the first canvas, so the outermost one wins.
        for (var n = Node; n is not null; n = n.Parent)
            if (n.GetComponent<Canvas>() is not null)
                canvasTransform = n;
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        // The screen must stay up for the new animation, so the old one may not hide it as it
        // concludes.
        FinishRunning(keepShown: true);

        var handler = parameters is not null && parameters.TryGet<object>(AnimationCompleteCallbackKey, out var h) ? h as IAnimationCompleteHandler : null;
        // Missing data, or data of another type, gives the zero record: no sections, so the show
        // concludes at once.
        var data = parameters is not null && parameters.TryGet<object>(EarnAnimationDataKey, out var d) && d is EarnAnimationData e ? e : default;
        completeHandler = handler;
        var animation = new Animation(handler, data);
        m_running = animation;
        // Replaced only after the old animation has finished, because its showers remove their
        // index through this same field.
        coinShowerHandler = [];

        // With the usual multiplier of 1 the speed is 1.5, so a 2.8 s section takes about 1.87 s.
        // A multiplier of zero or less counts as 1.
        var speed = globalSpeedMultiplier * (data.speedMultiplier > 0 ? data.speedMultiplier : 1);
        // The showers are stepped from this timeline's updates, so the fixed step keeps their
        // motion independent of the frame rate.
        var sequence = Tweening.Timeline(this).SetUpdate(TweenUpdate.Fixed);
        animation.Sequence = sequence;
        animationSequence = sequence;

        var sections = 0;
        foreach (var (currency, amount, key) in Currencies(data))
        {
            // A zero amount takes no section number, so the next currency follows without a gap.
            if (amount == 0)
                continue;
            var target = CounterViewportPoint(currency, key);
            var template = data.showFeedback ? FeedbackTemplate(currency) : null;
            if (amount > 0)
                GainSection(animation, sequence, sections, amount, currency, target, template, speed);
            else
                SpendSection(sequence, sections, amount, currency, target, template, speed);
            sections++;
        }

        if (sections == 0)
        {
            // An empty timeline has nothing to play, so the handler is called directly, before
            // Show returns.
            sequence.Kill();
            Conclude(animation);
            return;
        }
        if (data.HasCredit())
            Halo(sequence, sections, data.viewportOrigin, speed);
        sequence.OnComplete(() => Conclude(animation));
    }

    /// <summary>
    /// Finishing comes first, then the layers are emptied, so anything the finish leaves behind
    /// goes too. The children are copied to an array because destroying them changes the list.
    /// </summary>
    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        // The conclusion's own hide would be this one.
        FinishRunning(keepShown: true);
        // Sparkles still fading would otherwise wait, switched off, and flash up at the next show.
        foreach (var layer in new[] { m_haloLayer, m_showerLayer, m_labelLayer })
            foreach (var n in layer.Children.ToArray())
                n.Destroy();
        base.Hide(onHideComplete);
    }

    /// <summary>
    /// The order here is the order of play; each key names the counter's position in the query to
    /// the resources bar.
    /// </summary>
    private static (GameCurrency Currency, int Amount, string Key)[] Currencies(EarnAnimationData data) =>
    [
        (GameCurrency.Coins, data.coins, "coinsViewportPos"),
        (GameCurrency.OfflineCoins, data.offlineCoins, "offlineCoinsViewportPos"),
        (GameCurrency.LoyaltyPoints, data.loyaltyPoints, "loyaltyPointsViewportPos"),
    ];

    /// <summary>Brings the running animation to its end at once: labels, showers and halo finish, its handler is called.</summary>
    private void FinishRunning(bool keepShown)
    {
        if (m_running is not { Concluded: false } running)
            return;
        // Must be set before the kill, which can reach Conclude through the timeline's completion.
        running.KeepShown = keepShown;
        if (running.Sequence is { IsActive: true } s)
            s.Kill(complete: true);
        // Covers a timeline that is no longer active; if the kill has already concluded the
        // animation, this does nothing.
        Conclude(running);
    }

    private void Conclude(Animation animation)
    {
        if (animation.Concluded)
            return;
        // Marked and cleared before the handler runs, so that code called from it finds no running
        // animation and cannot conclude this one again.
        animation.Concluded = true;
        if (m_running == animation)
        {
            m_running = null;
            animationSequence = null;
            completeHandler = null;
        }
        animation.Handler?.OnAnimationComplete();
        ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, new ScreenParameters(ScreenMessages.Update, animation.Data.forceUpdateOnCompletion));
        if (!animation.KeepShown)
            HideScreen(-1);
    }

    /// <summary>
    /// Asks the resources bar to roll one counter; maxVariation is the signed amount, negative for
    /// a spend.
    /// </summary>
    private static void Roll(GameCurrency currency, int maxVariation) =>
        ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources,
            new ScreenParameters("updateCurrency", currency).Add("maxVariation", maxVariation));

    // ---- Sections ----

    private void GainSection(Animation animation, Sequence sequence, int index, int amount, GameCurrency currency, Vector2 target,
        CurrencyFeedbackTemplate? template, float s)
    {
        // At speed 1.5 the second section, index 1, starts at about 1.87 s.
        var start = ANIMATION_SECTION_DURATION * index / s;
        var origin = ViewportToCanvas(animation.Data.viewportOrigin);
        var worldTarget = WorldTarget(target, animation.Data.useMainCam);

        if (template is not null)
        {
            var label = template.Create(m_labelLayer, spend: false);
            Place(label.Node, origin);
            label.Amount = amount;
            label.BaseSortingOrder = baseSortingOrder + 1;
            var scale = label.Node.LocalScale;
            // Labels are made when the timeline is built, so this one is kept at zero size until
            // its section begins and then springs to the scale saved above.
            label.Node.LocalScale = Vector3.Zero;
            sequence.At(start, label.Node.ScaleTo(scale, ANIMATION_FEEDBACK_IN_DURATION / s, Ease.OutElastic).SetEase(Ease.OutElastic, 1, 0.45f));
            sequence.At(start + ANIMATION_FEEDBACK_OUT_START / s, label.FadeOut(ANIMATION_FEEDBACK_OUT_DURATION / s));
        }

        var parent = animation.Data.coinShowerParent;
        // With a parent node no origin is passed, and the shower starts from that node. Distances
        // are turned into canvas units: 10 becomes 1080 and 0.1 becomes 10.8. The duration is half
        // the run's, about 0.39 s at speed 1.5.
        var options = new CoinShowerOptions(
            parent is null ? new Vector3(origin, 0) : null,
            new Vector3(worldTarget, 0),
            currency,
            ShowerSprite(currency),
            amount,
            ANIMATION_ITEM_DURATION / s * 0.5f,
            100,
            10 * WorldUnit,
            0.1f * WorldUnit,
            0,
            2 * IconScale,
            0.5f * IconScale,
            30);

        CoinShower? shower = null;
        // Tells the end of the run whether the first landing has already rolled the counter.
        var arrived = false;
        ParticleSystem? landing = null;
        ParticleSystem? trail = null;
        void OnFirst(GameCurrency c)
        {
            arrived = true;
            Roll(c, amount);
        }
        void OnEach(GameCurrency _) => landing?.Emit(3);

        // The tween changes no value; it serves as the shower's clock. Its start makes the shower,
        // its updates step it and its end clears it away.
        var run = Tweens.To(() => 0f, _ => { }, 1, ANIMATION_ITEM_DURATION / s).SetEase(Ease.Linear);
        // Made at the start of the run rather than with the timeline, so that icons, sparkles and
        // sound wait for their section.
        run.OnStart(() =>
        {
            shower = CoinShower.Show(options, parent ?? m_showerLayer, animation.Data.childIndex);
            shower.OnFirstParticleDeath += OnFirst;
            shower.OnParticleDeath += OnEach;
            coinShowerHandler[index] = shower;
            var from = parent is null ? origin : shower.Node.LocalToRoot(Vector2.Zero);
            SparkleBurst(from, currency);
            landing = LandingSparkles(worldTarget, currency);
            trail = Trail(currency);
            SoundManager.Instance?.Play(CorvantheSoundsEnum.Sound_Coins, false);
        });
        run.OnUpdate(() =>
        {
            if (shower is null)
                return;
            shower.ManualFixedUpdate();
            Glitter(shower, trail);
        });
        run.OnComplete(() =>
        {
            if (shower is not null)
            {
                // Unsubscribed before the node goes, so that no later landing rolls the counter or
                // emits sparkles.
                shower.OnFirstParticleDeath -= OnFirst;
                shower.OnParticleDeath -= OnEach;
                shower.Node.Destroy();
            }
            // Brought to its end before any icon landed: the counter still has to roll.
            if (!arrived)
                Roll(currency, amount);
            // Stopped rather than destroyed, so sparkles already in the air can fade; Hide removes
            // what is left.
            landing?.Stop();
            trail?.Stop();
            coinShowerHandler.Remove(index);
        });
        // The shower waits for its label to pop, about 0.84 s at speed 1.5; without a label it
        // starts with the section.
        sequence.At(template is null ? start : start + ANIMATION_ITEM_DELAY / s, run);
    }

    private void SpendSection(Sequence sequence, int index, int amount, GameCurrency currency, Vector2 target, CurrencyFeedbackTemplate? template, float s)
    {
        var start = ANIMATION_SECTION_DURATION * index / s;
        if (template is null)
        {
            // Without a label the spend shows only as the counter rolling.
            sequence.InsertCallback(start, () => Roll(currency, amount));
            return;
        }
        var label = template.Create(m_labelLayer, spend: true);
        // Starts 70 units below the counter's point and drifts a further 0.18 × 108 = 19.44 down.
        Place(label.Node, ViewportToCanvas(target) - new Vector2(0, 70));
        label.Amount = amount;
        label.BaseSortingOrder = baseSortingOrder + 1;
        var y = label.Node.AnchoredPosition.Y + ANIMATION_SPENTFEEDBACK_MOVE_OFFSET * WorldUnit;
        sequence.At(start, label.Node.MoveYTo(y, ANIMATION_SPENTFEEDBACK_MOVE_DURATION / s, Ease.OutSine));
        sequence.InsertCallback(start, () => Roll(currency, amount));
        sequence.At(start + ANIMATION_SPENTFEEDBACK_OUT_START / s, label.FadeOut(ANIMATION_SPENTFEEDBACK_OUT_DURATION / s));
    }

    /// <summary>
    /// One halo spans all the sections, spends included, turning 15 degrees for each. Two sections
    /// at speed 1.5 last about 3.73 s: it turns 30 degrees and begins to fade at about 3.49 s.
    /// </summary>
    private void Halo(Sequence sequence, int sections, Vector2 origin, float s)
    {
        var node = m_haloLayer.AddChild("[EarnAnimationHalo]");
        node.SizeDelta = haloSprite is { } p ? new Vector2(p.Size.Width, p.Size.Height) : new Vector2(1024, 1024);
        Place(node, ViewportToCanvas(origin));
        node.LocalScale = Vector3.Zero;
        var image = node.Add(new Image { Picture = haloSprite, Color = haloTint, RaycastTarget = false });
        var turn = sections * ANIMATION_SECTION_DURATION / s;
        sequence.At(0, node.ScaleTo(haloScale, ANIMATION_HALO_IN_DURATION / s, Ease.OutBack));
        sequence.At(0, node.RotateTo(sections * ANIMATION_HALO_SECTION_ANGLE, turn, Ease.Linear));
        sequence.At(Math.Max(0, turn - ANIMATION_HALO_OUT_DURATION / s), image.FadeTo(0, ANIMATION_HALO_OUT_DURATION / s, Ease.Linear).OnComplete(node.Destroy));
    }

    // ---- Places ----

    private Vector2 CanvasSize => canvasTransform?.Size ?? App.Screen.CanvasSize;

    /// <summary>
    /// On a canvas of 1920 by 1080, (0.5, 0.5) gives (960, 540).
    /// </summary>
    private Vector2 ViewportToCanvas(Vector2 viewport) => viewport * CanvasSize;

    /// <summary>
    /// Where a counter's icons land. The interface is drawn flat over the window, so the canvas point is the same
    /// whichever camera the caller names.
    /// </summary>
    private Vector2 WorldTarget(Vector2 viewport, bool useMainCam)
    {
        _ = useMainCam;
        return ViewportToCanvas(viewport);
    }

    /// <summary>The counter's viewport point, asked of the resources bar; without a bar, the place its counters take.</summary>
    private Vector2 CounterViewportPoint(GameCurrency currency, string key)
    {
        var manager = ScreenManager.Instance;
        if (manager?.GetScreen(CorvantheScreenEnum.PlayerResources) is not null)
        {
            var p = manager.GetInfoFromScreen<Vector3>(CorvantheScreenEnum.PlayerResources, key);
            return new Vector2(p.X, p.Y);
        }
        // Offsets in canvas units from the middle of the top edge: on 1920 by 1080 the coins
        // counter comes out at about (0.564, 0.921).
        var size = CanvasSize;
        var x = currency switch
        {
            GameCurrency.OfflineCoins => -114f,
            GameCurrency.Coins => 122f,
            _ => 409f,
        };
        return new Vector2(0.5f + x / size.X, 1 - 85f / size.Y);
    }

    /// <summary>
    /// Puts a node at a canvas point whatever its parent's own placement; the node must already
    /// have a parent.
    /// </summary>
    private static void Place(Node node, Vector2 canvasPoint)
    {
        var local = node.Parent!.RootToLocal(canvasPoint);
        node.LocalPosition = new Vector3(local, 0);
    }

    private Picture? ShowerSprite(GameCurrency currency) => currency switch
    {
        GameCurrency.Coins => coinsSprite,
        GameCurrency.OfflineCoins => offlineCoinsSprite,
        _ => loyaltyPointsSprite,
    };

    /// <summary>
    /// A null template is allowed: the section then plays without a label.
    /// </summary>
    private CurrencyFeedbackTemplate? FeedbackTemplate(GameCurrency currency) => currency switch
    {
        GameCurrency.Coins => coinsFeedbackTemplate,
        GameCurrency.OfflineCoins => offlineCoinsFeedbackTemplate,
        _ => loyaltyPointsFeedbackTemplate,
    };
}
