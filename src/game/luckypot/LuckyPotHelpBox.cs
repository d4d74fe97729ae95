/*
 * Builds the help window that explains the lucky pot's rules and steps through its pages. Build
 * creates the window's nodes from the Pages table, hands them to the box's inherited fields and
 * then calls Init. From there the single button drives everything: each click either asks the base
 * class for the next page or closes the window, and each page change rewrites the button's
 * wording.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.LuckyPot;

/// <summary>The rules of the lucky pot, a page at a time; the last page's button closes them.</summary>
public sealed class LuckyPotHelpBox : HelpBox
{
    /// <summary>
    /// Null until Build has created the button, so SetPageIndex checks it before writing.
    /// </summary>
    public Label? nextButtonLabel;

    /// <summary>
    /// One page node is built per entry, in this order, so an entry added here becomes a page
    /// without other changes.
    /// </summary>
    private static readonly (string Title, string Picture, string Text)[] Pages =
    [
        ("Le pot chanceux", "luckypot/pot_4",
            "Une part de chaque mise jouée sur les machines à sous alimente le pot chanceux. Il grandit à chaque tour, pour tous les joueurs."),
        ("Gagnez un tour", "luckypot/clover",
            "Sur une machine en ligne, couvrez 7 cases ou plus d'un même symbole : vous gagnez un tour sur les rouleaux du pot chanceux."),
        ("Remportez le pot", "currency/gold_pile",
            "Trois symboles identiques sur la ligne du centre et le pot est à vous, en Corvanthe d'or ! Un nouveau pot commence aussitôt."),
    ];

    public static LuckyPotHelpBox Build(Node root)
    {
        Kit.Veil(root);
        var box = root.Add(new LuckyPotHelpBox());
        var body = Kit.Card(root, " ", 1100, 720, box.CALLBACK_BUTTON_OnCloseHelp);
        box.titleText = body.Parent!.FindChild("Ribbon")?.FindChild("Title")?.GetComponent<Label>();
        box.pages = new Node[Pages.Length];
        for (var i = 0; i < Pages.Length; i++)
        {
            var (title, picture, text) = Pages[i];
            var page = Kit.Fill(body, title, 0, 120, 0, 0);
            page.Name = title;
            Kit.Picture(Kit.Place(page, "Picture", new Vector2(0.5f, 1), new Vector2(230, 230), new Vector2(0, -150)), picture);
            var label = Kit.Text(Kit.Place(page, "Text", new Vector2(0.5f, 0), new Vector2(900, 160), new Vector2(0, 90)), text, 34, FontWeight.Medium, Theme.Ink);
            label.LineSpacing = 1.25f;
            box.pages[i] = page;
        }
        var next = Kit.Button(body, "Next", "Continuer", box.CALLBACK_BUTTON_OnClickNext, ButtonStyle.Primary, 380, 100, 36);
        next.Node.AnchorMin = next.Node.AnchorMax = new Vector2(0.5f, 0);
        next.Node.AnchoredPosition = new Vector2(0, 70);
        box.nextButtonLabel = next.Node.FindChild("Label")?.GetComponent<Label>();
        // Comes last because the title, the pages and the button's label must all be in place
        // before the box starts.
        box.Init();
        return box;
    }

    /// <summary>
    /// The base call goes first so that IsLastPage is read for the new index, not the page being
    /// left.
    /// </summary>
    public override void SetPageIndex(int index)
    {
        base.SetPageIndex(index);
        if (nextButtonLabel is not null) nextButtonLabel.Text = IsLastPage ? "J'ai compris !" : "Continuer";
    }

    public override void CALLBACK_BUTTON_OnClickNext()
    {
        if (IsLastPage) CloseHelp();
        else base.CALLBACK_BUTTON_OnClickNext();
    }
}
