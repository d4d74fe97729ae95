/*
 * Runs one play of the pairs game as a chain of callbacks. StartMicroGame clears the last play and
 * asks for a game, OnNewGame deals the cards, and a click then leads through OnCardTurned and
 * Outcome to ReturnPair once a pair is decided. The grid is locked from a click until its outcome
 * has been animated, so the shared selection fields describe one turn at a time. A picked card
 * leaves the grid and a placeholder holds its slot, because a card's sibling index is also the
 * index sent to the server.
 */
using System.Globalization;
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.MicroGames.Memory;

/// <summary>
/// Memory: a grid of face-down cards whose layout only the server knows. The player turns two at a time; the
/// server says what lies there and whether it opens, completes or misses a pair, and when the game is over.
/// </summary>
public sealed partial class GameManager : MicroGame
{
    public const string BATCH_CLASS_NAME = "MG_Memory";
    public const string PLACEHOLDER_NAME = "[Placeholder]";

    public Node cardContainer = null!;
    public GridLayoutGroup grid = null!;
    public CanvasGroup gridGroup = null!;
    public Label instructionsText = null!;
    public Image fadeBlackImage = null!;
    public Label totalGainCounterText = null!, successCounterText = null!, failCounterText = null!;
    /// <summary>
    /// Veil colour as built, read once in Awake; its alpha is the target of each fade-in, since the
    /// fades overwrite the image's own.
    /// </summary>
    private SKColor originalFadeBlackColor;
    public int maxFail, maxSuccess;
    /// <summary>
    /// Grid slot of the open first card of a pair, or -1 while no pair is under way.
    /// </summary>
    public int lastCardIndex = -1;
    /// <summary>
    /// Both cards sit outside the grid container while set: lastCard waits for its partner,
    /// currentCard is the one being turned.
    /// </summary>
    public Card? lastCard, currentCard;
    public int lastSelectedIndex = -1;
    public CanvasGroup canvasGroupRef = null!;
    public Sequence? currentSequenceRef;
    private readonly MGMemoryAPIConnector apiConnector = new();

    public override string BatchClassName => BATCH_CLASS_NAME;

    public MGMemoryAPIConnector Connector => apiConnector;

    protected override void Awake()
    {
        base.Awake();
        // The veil takes raycasts, so it must be inactive whenever the player may pick a card.
        fadeBlackImage.Node.SetActive(false);
        originalFadeBlackColor = fadeBlackImage.Color;
    }

    public void UpdateCounters(int successCount, int failCount, int gain)
    {
        totalGainCounterText.Text = MicroGameConclusion.TokenAmount(gain);
        successCounterText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", successCount, maxSuccess);
        failCounterText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", failCount, maxFail);
    }

    public static string CauseMessageFromPairCount(int pairCount) => pairCount switch
    {
        0 => "Vous n'avez assemblé aucune paire.",
        1 => "Vous avez assemblé <b>1</b> paire !",
        _ => string.Format(CultureInfo.InvariantCulture, "Vous avez assemblé <b>{0}</b> paires !", pairCount),
    };

    public override void StartMicroGame()
    {
        base.StartMicroGame();
        UpdateCounters(0, 0, 0);
        canvasGroupRef.Alpha = 1;
        canvasGroupRef.Interactable = true;
        fadeBlackImage.Color = originalFadeBlackColor;
        fadeBlackImage.Node.SetActive(false);
        instructionsText.Alpha = 1;
        // Runs backwards so that removing a child does not shift those still to be visited.
        for (var i = cardContainer.Children.Count - 1; i >= 0; i--) cardContainer.Children[i].Destroy();
        // Cards left out of the grid by an interrupted play.
        if (currentCard is not null && currentCard != lastCard) currentCard.Node.Destroy();
        lastCard?.Node.Destroy();
        currentCard = lastCard = null;
        lastCardIndex = lastSelectedIndex = -1;
        // Subscribed just for this reply; OnNewGame takes itself off again, otherwise a later play
        // would deal its cards twice.
        apiConnector.OnNewGameCreated += OnNewGame;
        apiConnector.CreateNewGame();
    }

    private void OnNewGame(MGMemoryNewGameData data)
    {
        apiConnector.OnNewGameCreated -= OnNewGame;
        maxFail = data.max_fail;
        maxSuccess = data.max_success;
        var n = data.card_count;
        // At least one column, so the divisions below cannot divide by zero; the connector has
        // already refused counts outside 2 to 40.
        var columns = Math.Max(1, grid.ConstraintCount);
        // A part-filled last row still counts: 20 cards in 6 columns give 3.33, hence 4 rows. In
        // an area of 1160 by 600 with gaps of 20 and 24, a cell is (1160 - 100) / 6 = 176.7 wide
        // and (600 - 72) / 4 = 132 high.
        var rows = (int)Math.Ceiling(n / (double)columns);
        var size = cardContainer.SizeDelta;
        grid.CellSize = new Vector2((size.X - grid.Spacing.X * (columns - 1)) / columns, (size.Y - grid.Spacing.Y * (rows - 1)) / rows);
        // Cards are made in index order, so each one's sibling index equals its index on the
        // server. The cell size must be set first, because MakeCard reads it.
        for (var i = 0; i < n; i++) MakeCard(i);
        // The counters were reset before the reply came; this second call shows the limits of the
        // new game.
        UpdateCounters(0, 0, 0);
        gridGroup.Interactable = true;
    }

    /// <summary>A face-down card of the grid, with its outline and its button.</summary>
    private Card MakeCard(int index)
    {
        // Takes the cell's width, or less when a card of that width would be taller than the cell.
        var width = Math.Min(grid.CellSize.X, grid.CellSize.Y * PlayingCardDatabase.Width / PlayingCardDatabase.Height);
        var card = CardTurn.Make(cardContainer, "Card" + index, width);
        var outline = Kit.Picture(Kit.Fill(card.Node, "Outline", -14, -14, -14, -14), "microgames/memory/outline");
        outline.Alpha = 0;
        card.CardImage.RaycastTarget = true;
        var button = card.Node.Add(new Button { TargetGraphic = card.CardImage, PressScale = 0.96f, Transition = Transition.None });
        // The listener passes the card and not its index; the place is read from the sibling index
        // at the click.
        button.onClick.AddListener(() => CALLBACK_BUTTON_OnClickCard(card));
        return card;
    }

    /// <summary>
    /// Looks the outline up by the name MakeCard gives it, so the two must change together.
    /// </summary>
    private static Image Outline(Card card) => card.Node.FindChild("Outline")!.GetComponent<Image>()!;

    public void CALLBACK_BUTTON_OnClickCard(Card card)
    {
        // Refuses clicks while a turn is being played, and clicks on a card already lifted out of
        // the grid, such as the open first card.
        if (!gridGroup.Interactable || card.Node.Parent != cardContainer) return;
        lastSelectedIndex = card.Node.SiblingIndex;
        fadeBlackImage.Color = originalFadeBlackColor;
        // Stays disabled after a match, which keeps a found pair from being picked again; only a
        // miss enables it anew.
        card.CardButton!.Interactable = false;
        gridGroup.Interactable = false;
        var placeholder = new Node(PLACEHOLDER_NAME);
        cardContainer.Add(placeholder);
        // Keeps the other slots still. For card 4, the placeholder moves to 4 and pushes the card
        // to 5; once the card leaves, the later cards are back at their old indexes.
        placeholder.SiblingIndex = lastSelectedIndex;
        // Moved beside the veil so that it can be drawn above it, keeping its position on screen.
        card.Node.SetParent(fadeBlackImage.Node.Parent!, keepWorldPosition: true);
        currentCard = card;
        currentSequenceRef = Tweening.Timeline(this)
            .InsertCallback(0, () =>
            {
                fadeBlackImage.Node.SetActive(true);
                fadeBlackImage.Alpha = 0;
                // Sibling order sets the layering: veil over the grid, then the open first card,
                // then the new one on top.
                fadeBlackImage.Node.SetAsLastSibling();
                if (lastCard is not null) lastCard.Node.SetAsLastSibling();
                card.Node.SetAsLastSibling();
            })
            .At(0, card.Node.ScaleTo(1.25f, 0.25f, Ease.InBack))
            .At(0, fadeBlackImage.FadeTo(originalFadeBlackColor.Alpha / 255f, 0.25f, Ease.OutCubic))
            .At(0, instructionsText.FadeTo(0, 0.25f, Ease.InCubic));
        // The server is asked only once the card has been lifted, so the reveal cannot start
        // during this animation.
        currentSequenceRef.Then(() =>
        {
            apiConnector.OnGameDataReceived += OnCardTurned;
            apiConnector.SelectCard(lastSelectedIndex);
        });
    }

    private void OnCardTurned(MGMemoryData data)
    {
        apiConnector.OnGameDataReceived -= OnCardTurned;
        var card = currentCard!;
        card.CardValue = PlayingCards.Parse(data.card);
        var index = lastSelectedIndex;
        // The face is swapped at 0.25 s, when the card stands edge-on at 90 degrees, so the change
        // itself is not seen.
        currentSequenceRef = Tweening.Timeline(this)
            .InsertCallback(0, () => MicroGameSounds.Play(CorvantheSoundsEnum.Sound_BlackJack_CardPick))
            .At(0, card.Node.TurnTo(90, 0.25f, Ease.OutCubic))
            .InsertCallback(0.25f, () => card.Revealed = true)
            .At(0.25f, card.Node.TurnTo(0, 0.5f, Ease.OutCubic));
        currentSequenceRef.Then(() => Outcome(card, index, data));
    }

    private void Outcome(Card card, int index, MGMemoryData data)
    {
        var sequence = Tweening.Timeline(this).AppendInterval(0.5f);
        currentSequenceRef = sequence;
        // Equals the interval above: the revealed card stays in view for half a second before
        // anything else moves.
        const float t = 0.5f;
        switch (data.outcome)
        {
            // The first card stays outside the grid, outlined and face up, with its placeholder
            // still in its slot. The grid unlocks only when the veil is gone.
            case MGMemoryData.StartPair:
                lastCardIndex = index;
                lastCard = card;
                currentCard = null;
                sequence.At(t, card.Node.ScaleTo(1, 0.5f, Ease.OutBack))
                    .At(t, Outline(card).FadeTo(1, 0.5f))
                    .At(t, fadeBlackImage.FadeTo(0, 0.5f, Ease.InCubic))
                    .At(t, instructionsText.FadeTo(1, 0.5f, Ease.OutCubic))
                    .Then(() =>
                    {
                        fadeBlackImage.Node.SetActive(false);
                        gridGroup.Interactable = true;
                    });
                break;
            case MGMemoryData.MatchFail:
                MicroGameSounds.Play(CorvantheSoundsEnum.Sound_MGMemoryFail);
                // Set by the earlier start_pair reply; a miss or a match relies on that order.
                var first = lastCard!;
                sequence.At(t, first.Node.ScaleTo(1, 0.5f, Ease.OutBack))
                    .At(t, card.Node.ScaleTo(1, 0.5f, Ease.OutBack))
                    .At(t, Outline(first).FadeTo(0, 0.25f))
                    .At(t, first.Node.TurnTo(90, 0.25f, Ease.OutCubic))
                    .At(t, card.Node.TurnTo(90, 0.25f, Ease.OutCubic))
                    .At(t, fadeBlackImage.FadeTo(0, 0.5f, Ease.InCubic))
                    .InsertCallback(t + 0.25f, () =>
                    {
                        first.Revealed = false;
                        card.Revealed = false;
                    })
                    .At(t + 0.25f, first.Node.TurnTo(0, 0.25f, Ease.OutCubic))
                    .At(t + 0.25f, card.Node.TurnTo(0, 0.25f, Ease.OutCubic))
                    .Then(() =>
                    {
                        first.CardButton!.Interactable = true;
                        card.CardButton!.Interactable = true;
                        ReturnPair(card, index, data);
                    });
                break;
            // Only a match gets here, as the connector lets just three outcomes through. Both
            // cards swell to 1.4 and settle at 1.25 by 0.75 s, then shrink back from 1 s to 1.5 s.
            default:
                MicroGameSounds.Play(CorvantheSoundsEnum.Sound_MGMemoryMatch);
                var pair = lastCard!;
                sequence.At(t, pair.Node.ScaleTo(1.4f, 0.125f, Ease.InBack))
                    .At(t, card.Node.ScaleTo(1.4f, 0.125f, Ease.InBack))
                    .At(t + 0.125f, pair.Node.ScaleTo(1.25f, 0.125f, Ease.OutBack))
                    .At(t + 0.125f, card.Node.ScaleTo(1.25f, 0.125f, Ease.OutBack))
                    .At(t + 0.5f, pair.Node.ScaleTo(1, 0.5f, Ease.OutBack))
                    .At(t + 0.5f, card.Node.ScaleTo(1, 0.5f, Ease.OutBack))
                    .At(t + 0.5f, Outline(pair).FadeTo(0, 0.25f))
                    .At(t + 0.5f, fadeBlackImage.FadeTo(0, 0.5f, Ease.InCubic))
                    .Then(() => ReturnPair(card, index, data));
                break;
        }
    }

    /// <summary>Both cards go back to their places, the counters follow the server, and the game goes on or ends.</summary>
    private void ReturnPair(Card card, int index, MGMemoryData data)
    {
        fadeBlackImage.Node.SetActive(false);
        foreach (var (c, place) in new[] { (lastCard!, lastCardIndex), (card, index) })
        {
            // Each pass removes a placeholder and puts a card in the same slot, so the number of
            // children is unchanged and the second index still holds.
            cardContainer.Children[place].Destroy();
            c.Node.SetParent(cardContainer);
            c.Node.SiblingIndex = place;
            c.Node.LocalScale = Vector3.One;
        }
        lastCard = currentCard = null;
        lastCardIndex = -1;
        gridGroup.Interactable = true;
        UpdateCounters(data.success, data.fail, data.gain);
        // Any status other than "ongoing" ends the game; the counts are not compared with the
        // limits here.
        if (data.Ongoing)
        {
            Tweening.Timeline(this).At(0, instructionsText.FadeTo(1, 0.25f, Ease.OutCubic));
            return;
        }
        canvasGroupRef.Interactable = false;
        gridGroup.Interactable = false;
        // Leaves the final board in view for two seconds, then fades it out over one second while
        // the end panel fades in. StartMicroGame restores the alpha for the next play.
        Tweening.Timeline(this).AppendInterval(2).Then(() =>
        {
            Conclude(CauseMessageFromPairCount(data.success), data.gain);
            Tweening.Timeline(this).At(0, canvasGroupRef.FadeTo(0, 1));
        });
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Stops the timelines tied to this component, whose callbacks would otherwise touch nodes
        // of a scene being torn down.
        this.KillTweens();
    }
}
