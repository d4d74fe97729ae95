/*
 * Defines the steps that the table's queue plays. Execute raises the busy flag and calls Proceed,
 * which starts the animation; when it ends, CompleteExecution runs the callback, notifies
 * listeners and lowers the flag. A new kind of step must therefore reach CompleteExecution exactly
 * once, on each path, or the queue stays held or moves on too early. Steps run inside
 * SimultaneousAnimationInfo are contained: they leave the flag alone, and the enclosing step
 * answers for them.
 */
using System.Numerics;
using Lantern;
using Lantern.Scenes;
using Lantern.Tweening;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>The kinds of step of the animation queue: they only play out what the table has decided, so they stand apart from it.</summary>
public sealed partial class BlackJackManager
{
    public enum StagePhase { Bet = 0, Play = 1 }

    /// <summary>
    /// One step of the table's animation queue. A plain step is a callback: it completes as soon as it runs.
    /// Steps run one after another; <see cref="Executing"/> holds the queue while one is under way.
    /// </summary>
    public class BaseAnimationInfo
    {
        /// <summary>
        /// Shared by the steps rather than kept in each, since it describes the queue as a whole.
        /// </summary>
        private static readonly PerRun<bool> s_executing = new();

        public BaseAnimationInfo(Action? onComplete = null) => this.onComplete = onComplete;

        public static bool Executing
        {
            get => s_executing.Value;
            set => s_executing.Value = value;
        }

        public event Action<BaseAnimationInfo>? AnimationCompleted;

        public Action? onComplete;
        /// <summary>
        /// True when another step runs this one; it decides whether the busy flag may be touched.
        /// </summary>
        public bool containedMode;

        public void Execute(bool contained)
        {
            // Stored before Proceed, because a plain step completes inside that call and already
            // needs the value.
            containedMode = contained;
            if (!contained)
                Executing = true;
            Proceed();
        }

        public virtual void Proceed() => CompleteExecution();

        protected void CompleteExecution()
        {
            // The callback and the listeners run while the flag is still up, so a step they
            // enqueue waits for this one to finish.
            onComplete?.Invoke();
            AnimationCompleted?.Invoke(this);
            if (!containedMode)
                Executing = false;
        }
    }

    /// <summary>Deals one card face up from the shoe to a hand.</summary>
    public sealed class CardAnimationInfo(PlayingCard cardValue, HandController targetController, HandController.HandType handType, Action? onComplete = null)
        : BaseAnimationInfo(onComplete)
    {
        private static readonly PerRun<Card?> s_cardPickOrigin = new();

        /// <summary>
        /// The card that deals are copied from; it must be set before the first CardAnimationInfo
        /// runs.
        /// </summary>
        public static Card? cardPickOrigin
        {
            get => s_cardPickOrigin.Value;
            set => s_cardPickOrigin.Value = value;
        }

        public PlayingCard cardValue = cardValue;
        public HandController targetController = targetController;
        public HandController.HandType handType = handType;
        public Sequence? animationSequence;

        public override void Proceed()
        {
            // Asked for when the step runs, not when it is queued, so the place takes account of
            // the cards dealt by earlier steps.
            var target = targetController.GetTargetForNextCard(handType);
            // A copy travels to the hand, and the pick origin stays for the next deal.
            var card = cardPickOrigin!.Duplicate();
            card.CardValue = cardValue;
            var node = card.Node;
            var scale = node.LocalScale;
            // The flip squeezes the width to zero, reveals the face while the card is edge-on,
            // then widens it to the target scale. The move and the rotation start at the same
            // moment as the flip, and their callbacks set the exact final values.
            animationSequence = Tweening.Timeline(node)
                .SetUnscaled()
                .At(0, Tweens.To(() => node.LocalScale.X, x => node.LocalScale = node.LocalScale with { X = x }, 0, REVEAL_CARD_DURATION)
                    .SetEase(Ease.InSine).OnComplete(() => card.Revealed = true))
                .At(REVEAL_CARD_DURATION, node.ScaleTo(new Vector3(target.scale, target.scale, scale.Z), REVEAL_CARD_DURATION, Ease.OutSine))
                .At(0, node.WorldMoveTo(target.position, DEALED_CARD_DURATION, Ease.OutCirc).OnComplete(() => node.WorldPosition = target.position))
                .At(0, node.RotateTo(target.rotation, DEALED_CARD_DURATION, Ease.OutCirc).OnComplete(() => node.LocalAngle = target.rotation))
                .InsertCallback(0, () =>
                {
                    BlackJackServices.Host.PlaySound("Sound_BlackJack_CardPick");
                    // The card joins the hand as it leaves the shoe, not when it lands.
                    targetController.AddCard(handType, card);
                });
            animationSequence.Then(() =>
            {
                animationSequence = null;
                CompleteExecution();
            });
        }
    }

    /// <summary>Sweeps cards to a point and destroys them.</summary>
    public sealed class CardClearAnimationInfo(Card[] cards, Vector3 targetPosition, Action? onComplete = null) : BaseAnimationInfo(onComplete)
    {
        public Card[] cards = cards;
        public Vector3 targetPosition = targetPosition;
        public Sequence? animationSequence;

        public override void Proceed()
        {
            animationSequence = Tweening.Timeline(this).SetUnscaled();
            // Each move starts at zero, so the cards leave together.
            foreach (var card in cards)
                animationSequence.At(0, card.Node.WorldMoveTo(targetPosition, CARD_CLEAR_DURATION));
            animationSequence.Then(() =>
            {
                // The nodes are destroyed only after the sweep, as they must stay visible until
                // they arrive. ClearCardsAndHands has already detached them from their hands.
                foreach (var card in cards)
                    card.Node.Destroy();
                animationSequence = null;
                CompleteExecution();
            });
        }
    }

    /// <summary>A gain or a spend shown by the earn animation; without screens it completes at once.</summary>
    public sealed class EarningAnimationInfo(BlackJackEarning animationData, Action? onComplete = null) : BaseAnimationInfo(onComplete)
    {
        public BlackJackEarning animationData = animationData;

        public override void Proceed()
        {
            // Completes directly, since there is no screen to play the animation and the queue
            // would otherwise wait for it.
            if (!BlackJackServices.Host.HasScreens)
            {
                CompleteExecution();
                return;
            }
            BlackJackServices.Host.PlayEarnings(animationData, OnAnimationComplete);
        }

        public void OnAnimationComplete() => CompleteExecution();
    }

    /// <summary>Splits a seat's hand in two.</summary>
    public sealed class HandSplitAnimationInfo(HandController targetController, Action? onComplete = null) : BaseAnimationInfo(onComplete)
    {
        public HandController targetController = targetController;

        /// <summary>
        /// Completion is handed to the seat, which calls it when the split is over.
        /// </summary>
        public override void Proceed() => targetController.Split(CompleteExecution);
    }

    /// <summary>Brings every split seat back to one hand.</summary>
    public sealed class HandsUnsplitAnimationInfo : BaseAnimationInfo
    {
        public HandController[] controllers;
        public int countToUnsplit;

        public HandsUnsplitAnimationInfo(HandController[] controllers, Action? onComplete = null) : base(onComplete)
        {
            this.controllers = controllers;
            // Counted when the step is created, while Proceed looks at Splitted again when it
            // runs. The two must agree, so no seat should split or unsplit while this step waits
            // in the queue.
            countToUnsplit = controllers.Count(c => c.Splitted);
        }

        public override void Proceed()
        {
            // With no split seat no callback would come to finish the step.
            if (countToUnsplit == 0)
            {
                CompleteExecution();
                return;
            }
            // The list is fixed first, because unsplitting can change the very property the filter
            // reads.
            foreach (var controller in controllers.Where(c => c.Splitted).ToList())
            {
                controller.Unsplit(() =>
                {
                    // The last seat to finish completes the step: with two split seats the count
                    // goes 2, 1, 0.
                    if (--countToUnsplit == 0)
                        CompleteExecution();
                });
            }
        }
    }

    /// <summary>Plays one outcome animation over a hand.</summary>
    public sealed class OutcomeAnimationInfo(Vector3 position, OutcomeAnimationTemplate animationTemplate, Node parent, Action? onComplete = null)
        : BaseAnimationInfo(onComplete)
    {
        public Vector3 position = position;
        public OutcomeAnimationTemplate animationTemplate = animationTemplate;
        public Node parent = parent;
        public OutcomeAnimation? winAnim;
        public string? caption;

        public override void Proceed()
        {
            // The template is called only now, so the animation's node does not exist while the
            // step waits its turn.
            winAnim = animationTemplate(parent);
            // Without a caption of its own, the step leaves the template's text as it is.
            if (caption is not null && winAnim.caption is not null)
                winAnim.caption.Text = caption;
            // Subscribed before Show, so that an animation ending immediately is still heard.
            winAnim.OnAnimationComplete += Ended;
            winAnim.Node.WorldPosition = position;
            winAnim.Show();
        }

        private void Ended()
        {
            if (winAnim is not null)
            {
                // Unsubscribed and destroyed before completing, so nothing of this outcome is left
                // on the table when the next step begins.
                winAnim.OnAnimationComplete -= Ended;
                winAnim.Node.Destroy();
                winAnim = null;
            }
            CompleteExecution();
        }
    }

    /// <summary>Runs several steps at once and completes when the last of them has.</summary>
    public sealed class SimultaneousAnimationInfo(BaseAnimationInfo[] animationInfos, Action? onComplete = null) : BaseAnimationInfo(onComplete)
    {
        public BaseAnimationInfo[] animationInfos = animationInfos;
        /// <summary>
        /// Not reset by Proceed, so an instance is meant for a single run.
        /// </summary>
        public int countComplete;

        public override void Proceed()
        {
            // With nothing to run, InnerCompleted would not be called and the step would not end.
            if (animationInfos.Length == 0)
            {
                CompleteExecution();
                return;
            }
            foreach (var inner in animationInfos)
            {
                // Must come before Execute, as an inner step may finish inside it: an earning does
                // so when there are no screens.
                inner.AnimationCompleted += InnerCompleted;
                // Contained, so the first inner step to end does not release the queue while the
                // others still play.
                inner.Execute(contained: true);
            }
        }

        private void InnerCompleted(BaseAnimationInfo inner)
        {
            inner.AnimationCompleted -= InnerCompleted;
            // Compared with the full length, not with the steps started so far: with two steps,
            // one that ends at once brings the count to 1 and the second completes the whole.
            if (++countComplete == animationInfos.Length)
                CompleteExecution();
        }
    }

    /// <summary>Moves the layout between the betting and the playing stage.</summary>
    public sealed class StageTransitionAnimationInfo(StagePhase targetPhase, Action<float> onUpdate, Action? onComplete = null) : BaseAnimationInfo(onComplete)
    {
        public StagePhase targetPhase = targetPhase;
        public Action<float> onUpdate = onUpdate;
        public Tween? animationTween;
        public float animationPhase;

        public override void Proceed()
        {
            // The layout value is 0 for betting and 1 for playing, so going to Play runs from 0 to
            // 1 and going back to Bet from 1 to 0.
            animationPhase = targetPhase == StagePhase.Play ? 0 : 1;
            var end = 1 - animationPhase;
            // Each tick is passed to onUpdate, which places the board and the rack. The table's
            // own stagePhase is not touched here; callers change it in their completion callback.
            animationTween = this.ValueTo(() => animationPhase, p =>
            {
                animationPhase = p;
                onUpdate(p);
            }, end, STAGE_TRANSITION_DURATION, Ease.InOutSine).SetUnscaled().OnComplete(() =>
            {
                animationTween = null;
                CompleteExecution();
            });
        }
    }
}

/// <summary>What the earn animation shows for a table: where it starts, and the coins and gold it moves.</summary>
public sealed record BlackJackEarning(Vector2 viewportOrigin, int coins, int loyaltyPoints, float speed, bool forceUpdate);
