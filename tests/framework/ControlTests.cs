/*
 * Drives buttons, themed styling and saturation inside a started game and checks both what is
 * drawn and what the controls answer to code. The tests build controls under the Debug screen's
 * node of a fresh GameRig, feed them pointer events or property changes, then read scales,
 * pictures and colours back. Pointer moves and changes of Interactable get a frame before they are
 * read, whereas theme and saturation changes are read straight after the call. Each test ends with
 * AssertNoErrors, so an unexpected logged error fails it too.
 */
using System.Numerics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.UI;
using Lantern.UI;
using Morrowgate.UIEngine;
using Xunit;

namespace Corvanthe.Tests.Framework;

public class ControlTests
{
    [Fact]
    public void A_button_grows_under_the_finger_and_shows_when_it_cannot_be_pressed()
    {
        using var t = new GameRig();
        var screen = t.Screen(CorvantheScreenEnum.Debug).Node;
        var clicks = 0;
        var button = Kit.Button(screen, "Tested", "Jouer", () => clicks++, ButtonStyle.Primary);
        // The centre is read once, while the button is at rest, and serves the moves and clicks
        // below; the frames come first so that it is not taken from a control that has never been
        // through one.
        t.Frames(2);
        var at = t.CentreOf(button.Node);
        t.PointerMove(at);
        t.PointerDown(at);
        t.Frame();
        Assert.Equal(new Vector3(1.05f), button.Node.LocalScale);
        // Sliding off gives the scale back; sliding on again while held grows it again.
        t.PointerMove(at + new Vector2(600, 0));
        t.Frame();
        Assert.Equal(Vector3.One, button.Node.LocalScale);
        t.PointerMove(at);
        t.Frame();
        Assert.Equal(new Vector3(1.05f), button.Node.LocalScale);
        // The release comes with the pointer back over the button, so it counts as one click even
        // though the pointer left during the hold.
        t.PointerUp(at);
        t.Frame();
        Assert.Equal(Vector3.One, button.Node.LocalScale);
        Assert.Equal(1, clicks);

        var label = button.Node.FindChild("Label")!.GetComponent<Label>()!;
        // The expected colours and sprite are read from the style record itself, so changing a
        // value in the theme does not break these assertions.
        var record = UIManager.Instance!.GetCustomParameters<QVLUIButtonParameters>("PrimaryButton", null)!;
        Assert.Equal(record.fontcolor, label.Color);
        button.Interactable = false;
        t.Frame();
        Assert.Equal(record.disabledButtonTextColor, label.Color);
        Assert.Equal(record.disabledSprite, ((Image)button.TargetGraphic!).Picture);
        // The same spot gave a click before, so a count that stays at 1 shows the press was
        // refused, not that it missed.
        t.ClickAt(at);
        Assert.Equal(1, clicks);

        // A greyed icon button greys everything below it.
        var icon = Kit.IconButton(screen, "Icon", "shop", () => { });
        icon.Interactable = false;
        t.Frame();
        Assert.All(icon.Node.GetComponentsInChildren<QVLUISaturationController>(), s => Assert.Equal(0, s.Saturation));
        icon.Interactable = true;
        t.Frame();
        Assert.All(icon.Node.GetComponentsInChildren<QVLUISaturationController>(), s => Assert.Equal(1, s.Saturation));
        t.AssertNoErrors();
    }

    [Fact]
    public void While_screens_come_and_go_buttons_wait_without_looking_disabled()
    {
        using var t = new GameRig();
        var clicks = 0;
        var button = Kit.Button(t.Screen(CorvantheScreenEnum.Debug).Node, "Tested", "Jouer", () => clicks++);
        var face = (Image)button.TargetGraphic!;
        t.Frames(2);
        var normal = face.Picture;
        Brisquel.RaRudozaded.Tools.PopUpTools.ShowLoadingPopUp("InitializationLoading");
        t.Frame();
        Assert.False(t.Screens.Interactable);
        Assert.Equal(normal, face.Picture);
        // The loading card covers the screen's centre, so the button is pressed from code through the event path.
        button.OnPointerClick(new PointerEventData());
        // The click is refused because the screens are not interactable during the transition; the
        // button's own Interactable is left alone, which is why its picture stays normal.
        Assert.Equal(0, clicks);
        t.Settle();
        Assert.True(t.Screens.Interactable);
        Assert.Equal(normal, face.Picture);
        t.AssertNoErrors();
    }

    [Fact]
    public void Themes_answer_from_the_nearest_group_and_borrow_what_they_lack_from_the_default()
    {
        using var t = new GameRig();
        var ui = UIManager.Instance!;
        var group = t.Screen(CorvantheScreenEnum.Debug).Node.AddChild("Festive").Add(new QVLUIThemedElementsGroup { theme = QVLUITheme.YoupiTheme });
        var primary = Kit.Button(group.Node, "Primary", "Oui", () => { });
        var special = Kit.Button(group.Node, "Special", "Jouer", () => { }, ButtonStyle.Special);
        var styler = primary.Node.GetComponent<QVLUIButton>()!;
        Assert.Equal(QVLUITheme.YoupiTheme, ui.GetThemeFromUIElement(styler));
        // Under YoupiTheme the primary button wears button_special, under Default button_primary,
        // so this picture tells which theme answered.
        Assert.Equal(Kit.Art("ui/button_special"), ((Image)primary.TargetGraphic!).Picture);
        Assert.Equal(Kit.Art("ui/button_special"), ((Image)special.TargetGraphic!).Picture);

        group.ChangeTheme(QVLUITheme.Default, false);
        Assert.Equal(Kit.Art("ui/button_primary"), ((Image)primary.TargetGraphic!).Picture);
        // An unknown name yields null, but a known name asked for with the wrong parameter type
        // throws, so callers must request the type the entry was stored as.
        Assert.Null(ui.GetCustomParameters<QVLUIButtonParameters>("NoSuchButton", styler));
        Assert.Throws<InvalidCastException>(() => ui.GetCustomParameters<QVLUIButtonParameters>("Panel", styler));

        // A theme with no entry at all is warned about and answered from the default.
        ui.uiParameters!.themedCustomParameters = [];
        group.ChangeTheme(QVLUITheme.SupaGreen, false);
        Assert.Contains(t.Lines, l => l.Contains("No Theme found with name : SupaGreen", StringComparison.Ordinal));
        Assert.Equal(Kit.Art("ui/button_primary"), ((Image)primary.TargetGraphic!).Picture);
        Assert.Null(ui.GetParameters((UIParameterType)10));
        Assert.Throws<ArgumentException>(() => QVLUIParametersTypeExtensions.FromString("Primary"));
        t.AssertNoErrors();
    }

    [Fact]
    public void Saturation_is_clamped_and_an_unchanged_value_rebuilds_nothing()
    {
        using var t = new GameRig();
        var node = t.Screen(CorvantheScreenEnum.Debug).Node.AddChild("Grey");
        var image = node.Add(new Image());
        var s = node.Add(new QVLUISaturationController { mergeWithGrayWhenDesaturating = 0.5f });
        s.Saturation = 0.2f;
        // Sampled after the first assignment, which may itself rebuild; the repeat of 0.2 must
        // leave the count alone.
        var rebuilds = s.RebuildCount;
        s.Saturation = 0.2f;
        Assert.Equal(rebuilds, s.RebuildCount);
        Assert.Equal(0.2f, image.Saturation);
        // The graying is the merge factor scaled by the missing saturation: 0.5 × (1 − 0.2) = 0.4,
        // compared to three decimals because of float rounding.
        Assert.Equal(0.4f, s.GetModifiedMaterial(new GraphicMaterial()).Get("_Graying"), 3);
        s.Saturation = 1.7f;
        Assert.Equal(1, s.Saturation);
        t.AssertNoErrors();
    }
}
