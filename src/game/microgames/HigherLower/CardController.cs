/*
 * Shows one guess of the row and plays out its result. Build assembles the cell and wires its
 * arrows; a click locks the choice, hides the other arrow and raises onHigher or onLower for
 * GameManager to send. GameManager then calls SetResult with the server's reply, which turns the
 * card, marks the arrow and, after a pause, calls back so that the game can go on. A cell serves
 * for one guess, as nothing here sets its flags back.
 */
using System.Globalization;
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;

namespace Brisquel.RaRudozaded.MicroGames.HigherLower;

/// <summary>One guess of the row: two arrows, then the card the server drew and what the guess earned.</summary>
public sealed class CardController : Component
{
    public CardControllerArrow higherArrow = null!, lowerArrow = null!;
    public Card displayedCard = null!;
    public Label gainText = null!;
    public Sequence? currentSequenceReference;
    public Tween? delayedCallTween;
    public event Action<CardController>? onHigher, onLower;
    public CanvasGroup canvasGroupRef = null!;
    public bool higherArrowIsActive = true, lowerArrowIsActive = true;

    /// <summary>The arrow still shown says which way the player guessed.</summary>
    public CardControllerArrow VisibleArrow => higherArrow.Node.ActiveSelf ? higherArrow : lowerArrow;

    public void HigherArrowClicked()
    {
        // Both flags are tested although a click clears just its own, so the first arrow clicked
        // shuts out the other.
        if (!higherArrowIsActive || !lowerArrowIsActive) return;
        higherArrowIsActive = false;
        higherArrow.DeActivate();
        // Hiding the other arrow is what records the guess: SetResult later reads it back through
        // VisibleArrow.
        lowerArrow.Node.SetActive(false);
        onHigher?.Invoke(this);
    }

    public void LowerArrowClicked()
    {
        if (!lowerArrowIsActive || !higherArrowIsActive) return;
        lowerArrowIsActive = false;
        lowerArrow.DeActivate();
        higherArrow.Node.SetActive(false);
        onLower?.Invoke(this);
    }

    /// <summary>The card rises (or drops) the way of the guess as it turns over, then the arrow says right or wrong.</summary>
    public void SetResult(MGHighLowData data, int cellIndex, Action onComplete)
    {
        displayedCard.Node.SetActive(true);
        var card = displayedCard.Node;
        var higher = VisibleArrow == higherArrow;
        var start = card.AnchoredPosition;
        // The card travels 40 units over one second. It turns edge-on by 0.5 s, swaps its face
        // while nothing of it can be seen, then turns flat again by 1 s.
        currentSequenceReference = Tweening.Timeline(this)
            .InsertCallback(0, () => MicroGameSounds.Play(CorvantheSoundsEnum.Sound_BlackJack_CardPick))
            .At(0, card.MoveTo(start + new Vector2(0, higher ? 40 : -40), 1, Ease.OutCubic))
            .At(0, card.TurnTo(90, 0.5f, Ease.OutCubic))
            .InsertCallback(0.5f, () =>
            {
                // The reply holds the whole game so far, so the card just drawn is the last one.
                displayedCard.CardValue = PlayingCards.Parse(data.cards[^1]);
                displayedCard.Revealed = true;
            })
            .At(0.5f, card.TurnTo(0, 0.5f, Ease.OutCubic));
        currentSequenceReference.Then(() =>
        {
            VisibleArrow.SetStatus(data.win ? CardControllerArrow.Status.Right : CardControllerArrow.Status.Wrong);
            if (data.win)
            {
                // Cells sit at places 2 to 6 of the row, so the first plays sound 1 and the fifth
                // sound 5; the clamp keeps the name within those five.
                MicroGameSounds.Play(Enum.Parse<CorvantheSoundsEnum>(string.Format(CultureInfo.InvariantCulture, "Sound_MGHigherLowerWin0{0}", Math.Clamp(cellIndex - 1, 1, 5))));
                gainText.Node.SetActive(true);
                gainText.Text = "+" + Kit.Amount(data.turnGain);
                gainText.Node.LocalScale = new Vector3(0.2f, 0.2f, 1);
                Tweening.Timeline(this).At(0, gainText.Node.ScaleTo(1, 0.4f, Ease.OutBack));
            }
            else MicroGameSounds.Play(CorvantheSoundsEnum.Sound_MGHigherLowerFail);
            // Leaves the result on view for a second before GameManager opens the next cell or
            // ends the game.
            delayedCallTween = Tweening.Timeline(this).AppendInterval(1).Then(onComplete);
        });
    }

    protected override void Update()
    {
        // The card keeps the cell's width, whatever the row's cells measure.
        var card = displayedCard.Node;
        // Read on each update because the row's grid layout sets the cell's size; the height
        // follows from the card's proportions.
        var width = Node.Size.X;
        card.SizeDelta = new Vector2(width, width * PlayingCardDatabase.Height / PlayingCardDatabase.Width);
    }

    /// <summary>
    /// Also stops the one-second wait, so a cell destroyed meanwhile does not call back into the
    /// game.
    /// </summary>
    protected override void OnDestroy() => this.KillTweens();

    /// <summary>A cell: the higher arrow above a face-down card, the lower arrow below, the gain over the card.</summary>
    public static CardController Build(Node parent, float width, float height)
    {
        var node = Kit.Center(parent, "Cell", width, height);
        var cell = new CardController { canvasGroupRef = node.Add(new CanvasGroup()) };
        cell.displayedCard = CardTurn.Make(node, "Card", width);
        cell.displayedCard.Node.SetActive(false);
        // The arrows sit just inside the cell's ends: with a height of 560 the centre is at 225,
        // and an arrow 100 high reaches 275 of the 280 available.
        cell.higherArrow = Arrow(node, "Higher", "microgames/highlow/arrow_up", height / 2 - 55);
        cell.lowerArrow = Arrow(node, "Lower", "microgames/highlow/arrow_down", -height / 2 + 55);
        cell.higherArrow.Clicked += cell.HigherArrowClicked;
        cell.lowerArrow.Clicked += cell.LowerArrowClicked;
        // Made after the card and the arrows so that it is drawn over them, and hidden until a
        // right guess.
        var gain = Kit.Center(node, "Gain", width + 40, 70, 0, 0);
        cell.gainText = Kit.Title(gain, "", 46);
        gain.SetActive(false);
        // Added once its parts exist, because Update uses displayedCard without a null check.
        node.Add(cell);
        return cell;
    }

    private static CardControllerArrow Arrow(Node parent, string name, string art, float y)
    {
        var node = Kit.Center(parent, name, 110, 100, 0, y);
        var arrow = new CardControllerArrow { image = Kit.Picture(node, art, raycast: true) };
        node.Add(arrow);
        return arrow;
    }
}
