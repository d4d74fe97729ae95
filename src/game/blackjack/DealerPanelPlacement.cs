using System.Numerics;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>
/// Keeps the bank's value beside its cards, never on them: as the hand fans out to the right, the disc and its word
/// glide along past the last card.
/// </summary>
public sealed class DealerPanelPlacement : Component
{
    /// <summary>Where the disc's plate sits with one card or none, beside the card's turned corner.</summary>
    public const float RestX = 230;

    /// <summary>From a card's centre to the plate's centre: half a turned card, a gap, and the disc's side of the plate.</summary>
    public const float PastCard = 100 + 14 + 112;

    public HandController? hand;
    public Node? panel;

    protected override void LateUpdate()
    {
        if (hand is null || panel is null)
            return;
        var cards = hand.GetCardCount(HandController.HandType.FirstHand, revealedOnly: false);
        var reference = hand.referenceContainer ?? hand.Node;
        var spacing = HandController.PROPORTIONAL_HOFFSET * reference.Size.X;
        var target = Math.Max(RestX, spacing * Math.Max(0, cards - 1) + PastCard);
        var x = panel.AnchoredPosition.X;
        if (MathF.Abs(target - x) < 0.5f)
            return;
        // A short glide, the pace of a card being dealt.
        var step = Math.Min(1, (float)Lantern.App.Current.Time.DeltaTime * 10);
        panel.AnchoredPosition = new Vector2(x + (target - x) * step, panel.AnchoredPosition.Y);
    }
}
