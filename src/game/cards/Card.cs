using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded;

/// <summary>
/// A playing card on the table: it shows its back (the image's own picture) until it is revealed, then its face.
/// Shared by the blackjack table and the card micro-games.
/// </summary>
public sealed class Card : Component
{
    private static readonly Lantern.PerRun<ulong> s_uniqueIDCounter = new();

    public PlayingCardDatabase? cardDatabase;
    public bool revealedAtStart;
    private Picture? cardFace;
    private PlayingCard cardValue;
    private bool revealed;
    private Picture? m_back;

    public static ulong uniqueIDCounter
    {
        get => s_uniqueIDCounter.Value;
        private set => s_uniqueIDCounter.Value = value;
    }

    public Image CardImage => Node.GetComponent<Image>()!;

    public Button? CardButton => Node.GetComponent<Button>();

    public PlayingCard CardValue
    {
        get => cardValue;
        set
        {
            if (value == cardValue && cardFace is not null)
                return;
            cardValue = value;
            // The picture changes only when the card is next revealed.
            cardFace = (cardDatabase ?? PlayingCardDatabase.Shared).GetCardSprite(value);
        }
    }

    public bool Revealed
    {
        get => revealed;
        set
        {
            if (value == revealed)
                return;
            revealed = value;
            // A card whose scene is being torn down has lost its picture already; there is nothing left to turn.
            if (Node.GetComponent<Image>() is not { } image)
                return;
            if (!value)
            {
                image.Picture = Back;
                return;
            }
            if (cardFace is null)
                throw new InvalidOperationException("Card face is not assigned");
            image.Picture = cardFace;
        }
    }

    /// <summary>The back, as the card was drawn in its scene.</summary>
    public Picture? Back
    {
        get => m_back ??= Node.GetComponent<Image>()?.Picture;
        set
        {
            m_back = value;
            if (!revealed)
                CardImage.Picture = value;
        }
    }

    protected override void Awake() => m_back ??= Node.GetComponent<Image>()?.Picture;

    protected override void Start()
    {
        if (revealedAtStart)
            Revealed = true;
    }

    /// <summary>A face-down copy lying on this card, under the same parent.</summary>
    public Card Duplicate()
    {
        uniqueIDCounter++;
        var node = new Node($"Card-{uniqueIDCounter}")
        {
            AnchorMin = Node.AnchorMin,
            AnchorMax = Node.AnchorMax,
            Pivot = Node.Pivot,
            SizeDelta = Node.SizeDelta,
            LocalScale = Node.LocalScale,
            LocalRotation = Node.LocalRotation,
        };
        node.AnchoredPosition = Node.AnchoredPosition;
        var image = CardImage;
        node.Add(new Image { Picture = Back, PreserveAspect = image.PreserveAspect, RaycastTarget = false, Color = image.Color });
        var copy = node.Add(new Card { cardDatabase = cardDatabase });
        copy.m_back = Back;
        Node.Parent?.Add(node);
        return copy;
    }
}
