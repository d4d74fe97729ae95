/*
 * Holds the pictures, button and award label of a chest, and animates the award. Build assembles
 * the node and hands taps to the caller's onClick, which receives the chest itself; nothing here
 * opens it on its own. The caller then uses Open to change the picture and SetAward or PopAward to
 * show the text, at once or with a pop.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;

namespace Brisquel.RaRudozaded.MicroGames.Chests;

/// <summary>One chest of a grid: tapped, it is opened on screen and shows the value the server drew.</summary>
public sealed class Chest : Component
{
    public Label? awardText;
    public Image image = null!;
    public Picture? openPicture;
    public Button button = null!;
    public CanvasGroup group = null!;
    public Tween? textTweenReference;

    protected override void Awake() => awardText?.Node.SetActive(false);

    /// <summary>The lid opens: the open picture, with a small jolt.</summary>
    public void Open()
    {
        // Without an open picture the closed one stays.
        if (openPicture is not null) image.Picture = openPicture;
    }

    public void SetAward(string text)
    {
        if (awardText is null) return;
        awardText.Node.SetActive(true);
        awardText.Text = text;
    }

    public void PopAward(string text, Action? onComplete)
    {
        // Without a label nothing is played and onComplete is not called.
        if (awardText is null) return;
        SetAward(text);
        var node = awardText.Node;
        // The label is already active, so a zero scale hides it until the pop starts at 0.25 s; it
        // reaches full size at 0.5 s, slightly overshooting on the way.
        node.LocalScale = new System.Numerics.Vector3(0, 0, 1);
        textTweenReference = Tweening.Timeline(this).At(0.25f, node.ScaleTo(1, 0.25f, Ease.OutBack)).Then(() => onComplete?.Invoke());
    }

    /// <summary>A chest drawn in one of the game's grids.</summary>
    public static Chest Build(Node parent, string name, string closedArt, string openArt, Action<Chest> onClick)
    {
        var node = Kit.Center(parent, name, 300, 260);
        var chest = new Chest { group = node.Add(new CanvasGroup()) };
        chest.image = Kit.Picture(node, closedArt, raycast: true);
        chest.openPicture = Kit.Art(openArt);
        chest.button = node.Add(new Button { TargetGraphic = chest.image, PressScale = 0.95f, Transition = Transition.None });
        chest.button.onClick.AddListener(() => onClick(chest));
        var award = Kit.Center(node, "Award", 340, 90, 0, 175);
        chest.awardText = Kit.Title(award, "", 56);
        chest.awardText.Sprites = Screens.CurrencySprites.Resolve;
        // Added last, once its fields are filled, so that Awake finds the label to hide.
        node.Add(chest);
        return chest;
    }

    /// <summary>
    /// Stops a pop still under way from scaling the label of a destroyed chest.
    /// </summary>
    protected override void OnDestroy() => textTweenReference?.Kill();
}
