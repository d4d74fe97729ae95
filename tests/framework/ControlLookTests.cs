using System.Numerics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Xunit;

namespace Corvanthe.Tests.Framework;

/// <summary>Pictures of the themed controls in each state, on an ivory card over the night, for the eye.</summary>
public class ControlLookTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_controls_in_each_state_are_pictured(int width, int height)
    {
        using var t = new GameRig(width, height);
        var dir = Path.Combine(PopUpLookTests.OutDir(), $"{width}x{height}");
        var screen = t.Screen(CorvantheScreenEnum.Debug).Node;
        var sheet = Kit.Fill(screen, "Sheet");
        Kit.Veil(sheet);
        var body = Kit.Card(sheet, "Les contrôles", 1500, 860);
        var col = new List<Node>();
        var row1 = Kit.Place(body, "Buttons", new Vector2(0.5f, 1), new Vector2(1300, 120), new Vector2(0, -70));
        var primary = Kit.Button(row1, "Primary", "Se connecter", () => { }, ButtonStyle.Primary, 330, 104, 34);
        var secondary = Kit.Button(row1, "Secondary", "S'inscrire", () => { }, ButtonStyle.Secondary, 300, 104, 34);
        var special = Kit.Button(row1, "Special", "Jouer", () => { }, ButtonStyle.Special, 260, 104, 34);
        var disabled = Kit.Button(row1, "Disabled", "Invité", () => { }, ButtonStyle.Disabled, 260, 104, 34);
        Kit.Row(row1, "Row", 24, primary.Node, secondary.Node, special.Node, disabled.Node);

        var row2 = Kit.Place(body, "Icons", new Vector2(0.5f, 1), new Vector2(1300, 120), new Vector2(0, -210));
        var round = Kit.IconButton(row2, "Round", "settings", () => { }, 100);
        var ruby = Kit.IconButton(row2, "Ruby", "gift", () => { }, 100, "ui/button_round_ruby");
        var plus = Kit.IconButton(row2, "Plus", "plus", () => { }, 100, "ui/button_round_emerald");
        var greyed = Kit.IconButton(row2, "Greyed", "shop", () => { }, 100);
        greyed.Interactable = false;
        var on = Kit.Toggle(row2, "On", true);
        var off = Kit.Toggle(row2, "Off", false);
        Kit.Row(row2, "Row", 40, round.Node, ruby.Node, plus.Node, greyed.Node, on.Node, off.Node);

        var fields = Kit.Place(body, "Fields", new Vector2(0.5f, 1), new Vector2(1300, 110), new Vector2(0, -350));
        var name = Kit.Field(fields, "Name", "Pseudo", 620, 90, icon: "user");
        name.Text = "Camille";
        var mail = Kit.Field(fields, "Mail", "Adresse e-mail", 620, 90);
        Kit.Row(fields, "Row", 40, name.Node, mail.Node);

        var drops = Kit.Place(body, "Dropdowns", new Vector2(0.5f, 1), new Vector2(1300, 110), new Vector2(0, -480));
        var casino = Kit.Dropdown(drops, "Casino", ["Corvanthe Riviera", "Corvanthe Monte-Carlo", "Corvanthe Biarritz", "Corvanthe Deauville"], 620, 90, 300);
        var empty = Kit.Dropdown(drops, "Empty", [], 620, 90);
        Kit.Row(drops, "Row", 40, casino.Node, empty.Node);
        t.Frames(3);

        t.PointerMove(t.CentreOf(primary.Node));
        t.PointerDown(t.CentreOf(primary.Node));
        t.Frame();
        name.ActivateInputField();
        t.Frame();
        t.SavePng(Path.Combine(dir, "controls.png"));
        t.PointerUp(t.CentreOf(primary.Node));
        t.Frame();

        t.Click(casino.Node);
        t.Run(0.3);
        Assert.NotNull(casino.List);
        Assert.Equal(["Item 0: Corvanthe Riviera", "Item 1: Corvanthe Monte-Carlo", "Item 2: Corvanthe Biarritz", "Item 3: Corvanthe Deauville"], casino.Items.Select(i => i.Node.Name));
        t.SavePng(Path.Combine(dir, "dropdown-open.png"));
        t.Click(casino.Items[2].Node);
        t.Run(0.3);
        Assert.Equal(2, casino.value);
        Assert.Null(casino.List);
        Assert.Equal("Corvanthe Biarritz", casino.m_CaptionText!.Text);
        t.AssertNoErrors();
    }
}
