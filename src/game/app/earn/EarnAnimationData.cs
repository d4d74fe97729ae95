using System.Numerics;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// A change of the player's balances to show: the three signed amounts and where on the screen the change comes
/// from (0 to 1 from the bottom-left corner). The balances themselves have already changed; this only animates.
/// </summary>
public record struct EarnAnimationData
{
    public Vector2 viewportOrigin;
    public Node? coinShowerParent;
    public int childIndex;
    public float speedMultiplier;
    public int offlineCoins;
    public int coins;
    public int loyaltyPoints;
    public bool showFeedback;
    public bool forceUpdateOnCompletion;
    public bool useMainCam;

    /// <summary>From the centre of the screen, at normal speed, with the amounts shown; the zero record is <c>default</c>.</summary>
    public EarnAnimationData()
    {
        viewportOrigin = new Vector2(0.5f, 0.5f);
        childIndex = -1;
        speedMultiplier = 1;
        showFeedback = true;
        forceUpdateOnCompletion = true;
    }

    public EarnAnimationData(Vector2 viewportOrigin, Node? parent, int childIndex, int coins, int offlineCoins, int loyaltyPoints,
        float speedMultiplier, bool forceUpdateOnCompletion, bool showFeedback, bool useMainCam)
    {
        this.viewportOrigin = viewportOrigin;
        coinShowerParent = parent;
        this.childIndex = childIndex;
        this.coins = coins;
        this.offlineCoins = offlineCoins;
        this.loyaltyPoints = loyaltyPoints;
        this.speedMultiplier = speedMultiplier;
        this.forceUpdateOnCompletion = forceUpdateOnCompletion;
        this.showFeedback = showFeedback;
        this.useMainCam = useMainCam;
    }

    /// <summary>
    /// Where a node's origin is seen, as a share of the interface from its bottom-left corner: the origin to give a
    /// change that comes from that node. The middle of the screen for no node.
    /// </summary>
    public static Vector2 ViewportOf(Node? node)
    {
        var size = Lantern.App.Current.Screen.CanvasSize;
        if (node is null || size.X <= 0 || size.Y <= 0)
            return new Vector2(0.5f, 0.5f);
        var at = node.LocalToRoot(Vector2.Zero);
        return new Vector2(at.X / size.X, at.Y / size.Y);
    }

    public readonly bool HasCredit() => coins > 0 || offlineCoins > 0 || loyaltyPoints > 0;

    public readonly bool HasDebit() => coins < 0 || offlineCoins < 0 || loyaltyPoints < 0;

    public readonly bool HasVariation() => coins != 0 || offlineCoins != 0 || loyaltyPoints != 0;

    /// <summary>Sets one amount by the currency's name as the backend writes it; an unknown name changes nothing.</summary>
    public void SetAmountFromCurrencyName(string currency, int amount)
    {
        switch (currency)
        {
            case "coins":
                coins = amount;
                break;
            case "offline_coins" or "offlineCoins":
                offlineCoins = amount;
                break;
            case "loyalty_points" or "loyaltyPoints":
                loyaltyPoints = amount;
                break;
        }
    }
}
