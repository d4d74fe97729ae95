/*
 * Builds the help box in code, switched off, and returns it for the scene's help button to open.
 * Each entry of Pages becomes one child of the card, with heading, picture and text; the HelpBox
 * gets these nodes as its pages, along with the two arrows.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using SkiaSharp;

namespace Brisquel.RaRudozaded.MicroGames.Pool;

/// <summary>The rules of the pool throw, three pages on the ivory card.</summary>
public static class PoolHelp
{
    /// <summary>
    /// The order here is the order of the pages, and each title serves as both node name and
    /// heading.
    /// </summary>
    private static readonly (string Title, string Art, string Text)[] Pages =
    [
        ("Viser", "microgames/pool/help_aim", "La ligne de visée balance de gauche à droite. Touchez « Viser » pour l'arrêter dans la direction de la bouée."),
        ("Doser", "microgames/pool/help_power", "La jauge monte et descend. Touchez « Lancer » quand elle atteint la bonne puissance : trop faible, le ballon tombe court ; trop forte, il passe au-delà."),
        ("Le vent", "microgames/pool/windsock", "La manche à air montre d'où souffle le vent et sa force. Il emporte le ballon en vol : visez un peu contre le vent. Le ballon doit retomber dans le trou de la bouée."),
    ];

    public static HelpBox Build(Node root)
    {
        var node = Kit.Fill(root, "Help");
        Kit.Veil(node);
        var body = Kit.Card(node, "Comment jouer", 1200, 760, null);
        var box = new HelpBox();
        var pages = new List<Node>();
        foreach (var (title, art, text) in Pages)
        {
            var page = Kit.Fill(body, title);
            Kit.Title(Kit.Center(page, "Heading", 900, 80, 0, 200), title, 56);
            // The picture spans -480 to -180 across and the text -100 to 460, which leaves 80
            // between them.
            Kit.Picture(Kit.Center(page, "Picture", 300, 220, -330, -20), art);
            var label = Kit.Text(Kit.Center(page, "Text", 560, 360, 180, -20), text, 34, FontWeight.Bold, Theme.Ink, HAlign.Left);
            label.AutoSize = true;
            pages.Add(page);
        }
        box.pages = [.. pages];
        // The arrows and the close button sit on the card rather than on a page, so that they
        // serve all three.
        var previous = Kit.IconButton(body, "Previous", "arrow_left", box.CALLBACK_BUTTON_OnClickPrevious, 96);
        previous.Node.AnchoredPosition = new Vector2(-440, -260);
        var next = Kit.IconButton(body, "Next", "arrow_right", box.CALLBACK_BUTTON_OnClickNext, 96);
        next.Node.AnchoredPosition = new Vector2(440, -260);
        var close = Kit.Button(body, "Close", "J'ai compris", box.CALLBACK_BUTTON_OnCloseHelp, ButtonStyle.Primary, 380, 104);
        close.Node.AnchoredPosition = new Vector2(0, -300);
        box.previousPageArrow = previous.Node;
        box.nextPageArrow = next.Node;
        // Attached once its pages and arrows are set, so the component has them from the start.
        node.Add(box);
        node.SetActive(false);
        _ = SKColors.White;
        return box;
    }
}
