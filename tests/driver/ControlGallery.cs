/*
 * Builds a static card that shows buttons, icon buttons, toggles, text fields and dropdowns side
 * by side. Build is the only way in: it lays a veil and a card over the given node, fills four
 * rows from top to bottom, and returns the gallery. Callbacks are empty, so clicks trigger no game
 * action; Primary, Name and Casino stay reachable for a caller to drive.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;

namespace Corvanthe.Driver;

/// <summary>Every themed control on one ivory card, in its states: for pictures of the interface kit.</summary>
public sealed class ControlGallery
{
    /// <summary>
    /// Leaves Primary, Name and Casino null; Build assigns all three before it hands the instance
    /// out.
    /// </summary>
    private ControlGallery(Node root) => Root = root;

    public Node Root { get; }

    public QVLUIButtonControl Primary { get; private set; } = null!;

    public Lantern.UI.InputField Name { get; private set; } = null!;

    public QVLUIDropdownControl Casino { get; private set; } = null!;

    /// <summary>Builds the card under a node stretched over the given one; 4:3 windows get a narrower card.</summary>
    public static ControlGallery Build(Node parent)
    {
        var sheet = Kit.Fill(parent, "Control Gallery");
        Kit.Veil(sheet);
        var g = new ControlGallery(sheet);
        // Read once, so a later resize keeps the chosen width: 1920 gives a 1500 card, 1600 gives
        // 1360.
        var wide = parent.Size.X >= 1700;
        var width = wide ? 1500f : 1360f;
        var body = Kit.Card(sheet, "Les contrôles", width, 860);
        var inner = width - 200;

        var row1 = Kit.Place(body, "Buttons", new Vector2(0.5f, 1), new Vector2(inner, 120), new Vector2(0, -60));
        g.Primary = Kit.Button(row1, "Primary", "Se connecter", () => { }, ButtonStyle.Primary, 320, 104, 34);
        var secondary = Kit.Button(row1, "Secondary", "S'inscrire", () => { }, ButtonStyle.Secondary, 280, 104, 34);
        var special = Kit.Button(row1, "Special", "Jouer", () => { }, ButtonStyle.Special, 240, 104, 34);
        var disabled = Kit.Button(row1, "Disabled", "Invité", () => { }, ButtonStyle.Disabled, 240, 104, 34);
        // The tightest fit is the narrow card: 320 + 280 + 240 + 240 plus three gaps of 20 is
        // 1140, within an inner width of 1160.
        Kit.Row(row1, "Row", 20, g.Primary.Node, secondary.Node, special.Node, disabled.Node);

        var row2 = Kit.Place(body, "Icons", new Vector2(0.5f, 1), new Vector2(inner, 120), new Vector2(0, -200));
        var round = Kit.IconButton(row2, "Round", "settings", () => { }, 100);
        var ruby = Kit.IconButton(row2, "Ruby", "gift", () => { }, 100, "ui/button_round_ruby");
        var plus = Kit.IconButton(row2, "Plus", "plus", () => { }, 100, "ui/button_round_emerald");
        var greyed = Kit.IconButton(row2, "Greyed", "shop", () => { }, 100);
        greyed.Interactable = false;
        var on = Kit.Toggle(row2, "On", true);
        var off = Kit.Toggle(row2, "Off", false);
        Kit.Row(row2, "Row", 40, round.Node, ruby.Node, plus.Node, greyed.Node, on.Node, off.Node);

        // The 40 must match the gap given to the two rows below: with inner 1300, 630 + 40 + 630
        // fills the row exactly.
        var fieldWidth = (inner - 40) / 2;
        var fields = Kit.Place(body, "Fields", new Vector2(0.5f, 1), new Vector2(inner, 110), new Vector2(0, -340));
        g.Name = Kit.Field(fields, "Name", "Pseudo", fieldWidth, 90, icon: "user");
        // Mail gets no text, so the filled and empty states appear together.
        g.Name.Text = "Camille";
        var mail = Kit.Field(fields, "Mail", "Adresse e-mail", fieldWidth, 90);
        Kit.Row(fields, "Row", 40, g.Name.Node, mail.Node);

        var drops = Kit.Place(body, "Dropdowns", new Vector2(0.5f, 1), new Vector2(inner, 110), new Vector2(0, -470));
        g.Casino = Kit.Dropdown(drops, "Casino", ["Corvanthe Riviera", "Corvanthe Monte-Carlo", "Corvanthe Biarritz", "Corvanthe Deauville"], fieldWidth, 90, 300);
        // An empty option list shows the dropdown with nothing to choose.
        var empty = Kit.Dropdown(drops, "Empty", [], fieldWidth, 90);
        Kit.Row(drops, "Row", 40, g.Casino.Node, empty.Node);
        return g;
    }
}
