/*
 * Runs one place at the table, a player's seat or the dealer's. Awake gives each hand a root node
 * that carries its cards, score plate and halo, so a whole hand moves by moving its root. In
 * dealing, GetTargetForNextCard works out a resting place from the number of cards held, and
 * AddCard raises that number. Bets live in the score plates, and two events tell listeners when
 * one is received or removed. Split and Unsplit animate the roots and report through a callback,
 * while a locked seat refuses chips until its key is unlocked.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>
/// A seat of the table, or the dealer's hand: where its cards lie, its score plates and its halo, the chips dropped
/// on it, its split into two hands and its level lock.
/// </summary>
public sealed partial class HandController : Component, IDropHandler
{
    /// <summary>
    /// Card n lies at 20 - 5n degrees: the first at 20, the second at 15, the fifth upright at 0.
    /// </summary>
    public const float START_ANGLE = 20;
    public const float ANGLE_INCREMENT = -5;
    /// <summary>
    /// Steps between cards as fractions of the reference node's size: on 1000 by 1000, each card
    /// lies 20 right of the one before and 5 off it vertically. DealerPanelPlacement uses the same
    /// horizontal step to keep clear of the cards.
    /// </summary>
    public const float PROPORTIONAL_HOFFSET = 0.02f;
    public const float PROPORTIONAL_VOFFSET = -0.005f;

    private static readonly SKColor DimmedTint = new(0x8C, 0x8C, 0x8C);

    public enum HandType { FirstHand = 0, SplittedHand = 1 }

    public sealed class HandInfo
    {
        public List<Card> cards = [];
        public Node root = null!;
        public ScorePanel? scorePanel;
        public Image? haloImage;
    }

    public readonly record struct CardTarget(bool local, Vector3 position, float rotation, float scale);

    /// <summary>
    /// Takes what follows the first underscore of a card's name, so a name ending in "_Ace" gives
    /// "Ace".
    /// </summary>
    [GeneratedRegex("_(.+)$")]
    private static partial Regex CardValueRegex();

    /// <summary>
    /// Caps what dropped chips can build up; SetBet does not apply it.
    /// </summary>
    public int maxBet;
    public Node? referenceContainer;
    public ScorePanel? scorePanel;
    public Image? haloImage;
    public bool dealerHand;
    public Node? lockImage;
    public Label? txtUnlockingLevel;
    public bool locked;
    public string lockKey = "";
    private readonly Dictionary<HandType, HandInfo> handsInfo = [];

    public event Action? OnBetReceived;

    public event Action? OnBetRemoved;

    public bool Splitted { get; private set; }

    /// <summary>
    /// Asks the host each time, so a seat unlocked during play accepts chips at once.
    /// </summary>
    public bool CanBetOn => !dealerHand && (!locked || BlackJackServices.Host.HasUnlocked(lockKey));

    protected override void Awake()
    {
        var height = Node.Size.Y;
        // The dealer gets no second hand, so methods that index handsInfo directly throw if asked
        // for the dealer's SplittedHand.
        foreach (var type in dealerHand ? [HandType.FirstHand] : new[] { HandType.FirstHand, HandType.SplittedHand })
        {
            var root = Node.AddChild(type.ToString());
            root.SizeDelta = Node.Size;
            // A seat's root is raised by a quarter of its height, and the halo below is lowered by
            // as much: at height 400, +100 and -100 bring the halo back to the seat's centre.
            root.AnchoredPosition = new Vector2(0, dealerHand ? 0 : 0.25f * height);
            handsInfo[type] = new HandInfo { root = root };
        }
        var first = handsInfo[HandType.FirstHand];
        if (!dealerHand && haloImage is not null)
        {
            haloImage.Node.SetParent(first.root);
            haloImage.Node.AnchoredPosition = new Vector2(0, -0.25f * height);
            haloImage.Node.SetAsFirstSibling();
            haloImage.Node.SetActive(false);
            first.haloImage = haloImage;
        }
        if (scorePanel is not null)
        {
            scorePanel.Node.SetParent(first.root);
            scorePanel.Node.AnchoredPosition = new Vector2(0, -0.25f * height) + scorePanel.Node.AnchoredPosition;
            // A bet falling to 0 is passed on as OnBetRemoved; other changes of the plate's bet
            // are not reported here.
            scorePanel.OnBetChanged += bet =>
            {
                if (bet == 0)
                    OnBetRemoved?.Invoke();
            };
            first.scorePanel = scorePanel;
        }
        // OnDestroy tests the same flag before unsubscribing, so locked must keep its value from
        // here on.
        if (locked)
            BlackJackServices.Host.UserUpdated += ApplyLock;
        // Needs the first hand's entry in handsInfo, so it comes after the roots and plates are
        // set up.
        ApplyLock();
    }

    protected override void OnDestroy()
    {
        if (locked)
            BlackJackServices.Host.UserUpdated -= ApplyLock;
    }

    private void ApplyLock()
    {
        if (locked && !BlackJackServices.Host.HasUnlocked(lockKey))
        {
            handsInfo[HandType.FirstHand].scorePanel?.Node.SetActive(false);
            handsInfo[HandType.FirstHand].haloImage?.Node.SetActive(false);
            lockImage?.SetActive(true);
            if (txtUnlockingLevel is not null)
                txtUnlockingLevel.Text = "Niveau " + BlackJackServices.Host.UnlockingLevel(lockKey).ToString(CultureInfo.InvariantCulture);
            return;
        }
        // Unlocking only takes the lock away; the score plate stays hidden until a bet or a
        // dropped chip shows it.
        lockImage?.SetActive(false);
    }

    /// <summary>
    /// Null for the second hand until its first split, and for a hand without a plate; GetBet then
    /// gives 0 and the setters do nothing.
    /// </summary>
    private ScorePanel? Panel(HandType type) => handsInfo.TryGetValue(type, out var info) ? info.scorePanel : null;

    public int GetBet(HandType type) => Panel(type)?.Bet ?? 0;

    public void SetBet(HandType type, int bet)
    {
        if (Panel(type) is not { } panel)
            return;
        panel.Bet = bet;
        // A bet of 0 hides the plate, which is why OnDrop has to show it again.
        panel.Node.SetActive(bet != 0);
    }

    public void SetBetLocked(HandType type, bool betLocked)
    {
        if (Panel(type) is { } panel)
            panel.BetLocked = betLocked;
    }

    public void SetInsurance(HandType type, int insurance)
    {
        if (Panel(type) is { } panel)
            panel.Insurance = insurance;
    }

    public void OnDrop(PointerEventData e)
    {
        if (!CanBetOn || e.Dragged?.GetComponent<Chip>() is not { } chip || Panel(HandType.FirstHand) is not { } panel)
            return;
        // With a maximum of 500, a bet of 450 and a chip of 100 give 500; the 50 beyond the limit
        // is not counted.
        panel.Bet = Math.Min(maxBet, panel.Bet + chip.Value);
        panel.Node.SetActive(true);
        // Raised after the bet has changed, so that listeners read the new amount.
        OnBetReceived?.Invoke();
    }

    public int GetCardCount(HandType type, bool revealedOnly) =>
        handsInfo.TryGetValue(type, out var info) ? info.cards.Count(c => !revealedOnly || c.Revealed) : 0;

    /// <summary>
    /// Gives the live list, not a copy: AddCard, Split and DetachCards change it under a caller
    /// that is looping over it.
    /// </summary>
    public IReadOnlyList<Card> GetCards(HandType type) => handsInfo.TryGetValue(type, out var info) ? info.cards : [];

    public void AddCard(HandType type, Card card)
    {
        var info = handsInfo[type];
        info.cards.Add(card);
        // Keeping the world position leaves the card where it is on screen, so that it can glide
        // to its place instead of jumping.
        card.Node.SetParent(info.root, keepWorldPosition: true);
        // Under the score plate, so that the plate stays drawn above the cards.
        if (info.scorePanel is not null && info.scorePanel.Node.Parent == info.root)
            card.Node.SiblingIndex = info.scorePanel.Node.SiblingIndex;
    }

    /// <summary>
    /// Empties the hands without destroying the cards: they go under newParent and the caller takes
    /// charge of them. The bets and the split state are left alone. Null means there was no card.
    /// </summary>
    public List<Card>? DetachCards(Node newParent)
    {
        var detached = new List<Card>();
        foreach (var type in dealerHand ? [HandType.FirstHand] : new[] { HandType.FirstHand, HandType.SplittedHand })
        {
            var info = handsInfo[type];
            foreach (var card in info.cards)
            {
                card.Node.SetParent(newParent, keepWorldPosition: true);
                detached.Add(card);
            }
            info.cards.Clear();
            info.scorePanel?.UpdateDisplay(info.scorePanel.Bet, [], false);
        }
        return detached.Count == 0 ? null : detached;
    }

    /// <summary>
    /// Call it before AddCard: n counts the cards already held, so with two of them the third is
    /// aimed at 10 degrees. The position is in world space, hence local is false.
    /// </summary>
    public CardTarget GetTargetForNextCard(HandType type)
    {
        var info = handsInfo[type];
        var n = info.cards.Count;
        var reference = referenceContainer ?? Node;
        var size = reference.Size;
        // TransformNormal leaves out the translation, so the step is scaled and turned like the
        // reference node but not shifted by its position.
        var offset = Vector2.TransformNormal(new Vector2(PROPORTIONAL_HOFFSET * size.X, PROPORTIONAL_VOFFSET * size.Y), reference.WorldMatrix2D);
        var origin = info.root.WorldPosition;
        return new CardTarget(false, origin + new Vector3(offset * n, 0), START_ANGLE + ANGLE_INCREMENT * n, 0.9f);
    }

    public Node GetRootTransform(HandType type) => handsInfo[type].root;

    public void UpdateScorePanel(HandType type, int bet, int[] sum, bool stand) => Panel(type)?.UpdateDisplay(bet, sum, stand);

    public void UpdateActualScorePanel(HandType type)
    {
        if (Panel(type) is not { } panel)
            return;
        // Only revealed cards count, so the plate does not give away a card lying face down.
        var shown = handsInfo[type].cards.Where(c => c.Revealed).Select(c => c.CardValue).ToList();
        panel.UpdateDisplay(panel.Bet, ComputeHandSum(shown), false);
    }

    public void Dim(HandType type, bool dimmed, bool singleHand)
    {
        if (!handsInfo.TryGetValue(type, out var info) || info.cards.Count == 0)
            return;
        // The halo marks a hand only when it is the single one and not dimmed.
        if (!dealerHand)
            info.haloImage?.Node.SetActive(singleHand && !dimmed);
        var tint = !dimmed || dealerHand ? SKColors.White : DimmedTint;
        foreach (var card in info.cards)
            card.CardImage.Color = tint;
        // The active hand is drawn last, so it lies above the other where they overlap.
        if (!dimmed)
            info.root.SetAsLastSibling();
    }

    public void Split(Action onComplete)
    {
        // A seat splits once at a time; Unsplit must come before another split.
        if (Splitted)
            throw new InvalidOperationException("Already split");
        Splitted = true;
        var first = handsInfo[HandType.FirstHand];
        var second = handsInfo[HandType.SplittedHand];
        var height = Node.Size.Y;
        // The second hand's plate and halo are built at the first split and kept, so later splits
        // only show the plate again.
        if (second.scorePanel is null)
        {
            if (first.haloImage is not null)
            {
                second.haloImage = BlackJackTableLayout.Halo(second.root);
                second.haloImage.Node.AnchoredPosition = new Vector2(0, -0.25f * height);
                second.haloImage.Node.SetAsFirstSibling();
            }
            if (first.scorePanel is not null)
            {
                second.scorePanel = BlackJackTableLayout.SeatPanel(second.root, first.scorePanel.Node.AnchoredPosition);
                second.scorePanel.BetLocked = true;
                second.scorePanel.Node.SetActive(true);
            }
        }
        else
        {
            second.scorePanel.Node.SetActive(true);
        }
        second.haloImage?.Node.SetActive(false);

        // The hand must hold at least two cards. The second one leaves the first list before
        // AddCard, so it belongs to one hand only.
        var moved = first.cards[1];
        first.cards.RemoveAt(1);
        AddCard(HandType.SplittedHand, moved);

        var width = Node.Size.X;
        // At width 400 the roots end at +150 and -150. The moved card settles at its new root's
        // origin and START_ANGLE, the place of a hand's first card. Unscaled time keeps this
        // running when game time is slowed or stopped.
        Tweening.Timeline(this)
            .At(0, first.root.MoveXTo(0.375f * width, 1f))
            .At(0, second.root.MoveXTo(-0.375f * width, 1f))
            .At(0, moved.Node.LocalMoveTo(Vector3.Zero, 1f))
            .At(0, moved.Node.RotateTo(START_ANGLE, 1f))
            .SetUnscaled()
            .OnComplete(onComplete);
    }

    public void Unsplit(Action onComplete)
    {
        if (!Splitted)
        {
            // With nothing to undo, the callback runs at once, before this method returns, so
            // callers can chain on it either way.
            onComplete();
            return;
        }
        // Only the roots come back together: cards still in the second hand stay in its list, and
        // DetachCards is what empties it.
        Splitted = false;
        var first = handsInfo[HandType.FirstHand];
        var second = handsInfo[HandType.SplittedHand];
        Tweening.Timeline(this)
            .At(0, first.root.MoveXTo(0, 0.5f))
            .At(0, second.root.MoveXTo(0, 0.5f))
            .SetUnscaled()
            .OnComplete(() =>
            {
                second.scorePanel?.Node.SetActive(false);
                onComplete();
            });
    }

    /// <summary>The value of cards: one figure, or low and high when an ace can count 11; 0 for no card.</summary>
    public static int[] ComputeHandSum(IEnumerable<PlayingCard> cards)
    {
        // Aces are first counted as 1, and at most one is raised to 11, since two would make 22.
        // An ace and a 6 give [7, 17]; two aces and a 9 give [11, 21]. The high figure is not
        // capped: an ace, a 6 and a king give [17, 27].
        var low = 0;
        var ace = false;
        foreach (var card in cards)
        {
            var value = GetCardValue(card);
            low += value.Length == 2 ? value[0] : value.Length == 1 ? value[0] : 0;
            ace |= value.Length == 2;
        }
        return ace ? [low, low + 10] : [low];
    }

    /// <summary>What a card counts, read from its name: its number, 10 for a face, 1 or 11 for an ace.</summary>
    public static int[] GetCardValue(PlayingCard card)
    {
        var match = CardValueRegex().Match(card.ToString());
        if (!match.Success)
            return [0];
        var rank = match.Groups[1].Value;
        // The two-figure result is how ComputeHandSum recognises an ace.
        if (rank == "Ace")
            return [1, 11];
        // Digits only, with no sign or spaces; a rank that is neither a number nor "Ace" counts
        // 10.
        return int.TryParse(rank, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? [number] : [10];
    }
}
