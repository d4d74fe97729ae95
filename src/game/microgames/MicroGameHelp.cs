/*
 * Builds the rules panel of a bonus game and the button that opens it. Build makes one node per
 * page, hands the list to a HelpBox and ties the arrows and the closing button to that box's
 * methods. The panel is returned switched off, and Button opens it through OpenHelp.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;

namespace Brisquel.RaRudozaded.MicroGames;

/// <summary>A micro-game's rules: a few pages on the ivory card, each a picture and its text, with arrows between them.</summary>
public static class MicroGameHelp
{
    public static HelpBox Build(Node root, params (string Title, string Art, string Text)[] pages)
    {
        var node = Kit.Fill(root, "Help");
        Kit.Veil(node);
        var body = Kit.Card(node, "Comment jouer", 1200, 760, null);
        // Created before the buttons, which bind to its methods, but attached to the node only
        // once its pages and arrows are set.
        var box = new HelpBox();
        var built = new List<Node>();
        foreach (var (title, art, text) in pages)
        {
            // Each page fills the same body, so the pages lie on top of one another.
            var page = Kit.Fill(body, title);
            Kit.Title(Kit.Center(page, "Heading", 900, 80, 0, 200), title, 56);
            Kit.Picture(Kit.Center(page, "Picture", 300, 220, -330, -20), art);
            var label = Kit.Text(Kit.Center(page, "Text", 560, 360, 180, -20), text, 34, FontWeight.Bold, Theme.Ink, HAlign.Left);
            label.AutoSize = true;
            built.Add(page);
        }
        box.pages = [.. built];
        var previous = Kit.IconButton(body, "Previous", "arrow_left", box.CALLBACK_BUTTON_OnClickPrevious, 96);
        previous.Node.AnchoredPosition = new Vector2(-440, -260);
        var next = Kit.IconButton(body, "Next", "arrow_right", box.CALLBACK_BUTTON_OnClickNext, 96);
        next.Node.AnchoredPosition = new Vector2(440, -260);
        var close = Kit.Button(body, "Close", "J'ai compris", box.CALLBACK_BUTTON_OnCloseHelp, ButtonStyle.Primary, 380, 104);
        close.Node.AnchoredPosition = new Vector2(0, -300);
        box.previousPageArrow = previous.Node;
        box.nextPageArrow = next.Node;
        node.Add(box);
        node.SetActive(false);
        return box;
    }

    /// <summary>The round help button of a game's scene, at its bottom left.</summary>
    public static void Button(Node parent, Func<HelpBox?> help)
    {
        // The help box is looked up at each click and not when the button is built; a null result
        // makes the click do nothing.
        var button = Kit.IconButton(parent, "HelpButton", "help", () => help()?.OpenHelp(), 110);
        button.Node.AnchorMin = button.Node.AnchorMax = new Vector2(0, 0);
        button.Node.AnchoredPosition = new Vector2(110, 110);
    }
}
