/*
 * Checks a dropdown's value, caption, change reports and pop-up list. `Make` builds a five-month
 * dropdown and returns it with a list that records each reported value, so tests can compare the
 * whole history. Canvas y grows upwards, and opening and closing take time, hence the `Run(0.2)`
 * calls between clicks.
 */
using System.Numerics;
using Lantern.UI;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class DropdownTests
{
    private static (Dropdown D, List<int> Changes) Make(TestApp t, float y = 800)
    {
        var node = TestApp.Box(t.Canvas(), "dropdown", 500, y, 400, 64);
        node.AddComponent<Image>();
        var caption = node.AddChild("Label").Stretch().AddComponent<Label>();
        var d = node.AddComponent<Dropdown>();
        d.CaptionText = caption;
        d.AddOptions(["Janvier", "Février", "Mars", "Avril", "Mai"]);
        var changes = new List<int>();
        // Subscribed after the options are added, so the recorded list holds just the changes a
        // test makes.
        d.onValueChanged.AddListener(changes.Add);
        t.Step();
        return (d, changes);
    }

    [Fact]
    public void The_value_is_clamped_shown_and_reported_once_per_change()
    {
        using var t = new TestApp();
        var (d, changes) = Make(t);
        // With five options the highest index is 4, so 7 becomes 4 and is reported once. Setting 4
        // again changes nothing and adds no report.
        d.Value = 7;
        d.Value = 4;
        Assert.Equal(4, d.Value);
        Assert.Equal("Mai", d.CaptionText!.Text);
        Assert.Equal([4], changes);
        d.ClearOptions();
        Assert.Equal("", d.CaptionText.Text);
        // With no options left there is nothing to select, so this must not be reported.
        d.Value = 2;
        Assert.Equal([4], changes);
    }

    [Fact]
    public void Choosing_a_row_sets_the_value_then_closes_and_a_press_outside_just_closes()
    {
        using var t = new TestApp();
        var (d, changes) = Make(t);
        // Goes first into the change history and decides which row's toggle must be on when the
        // list opens.
        d.Value = 2;
        t.Click(new Vector2(500, 800));
        Assert.True(d.IsExpanded);
        Assert.Equal(["Item 0: Janvier", "Item 1: Février", "Item 2: Mars", "Item 3: Avril", "Item 4: Mai"], d.Items.Select(i => i.Node.Name));
        Assert.True(d.Items[2].Toggle.IsOn);
        t.Run(0.2);
        // Rows of 64 start under the caption (whose bottom is at 768): row 1 spans 704..640.
        t.Click(new Vector2(500, 670));
        Assert.Equal(1, d.Value);
        Assert.Equal("Février", d.CaptionText!.Text);
        t.Click(new Vector2(500, 800)); // still fading out: nothing opens
        t.Run(0.2);
        Assert.False(d.IsExpanded);

        t.Click(new Vector2(500, 800));
        Assert.True(d.IsExpanded);
        t.Run(0.2);
        // Outside both caption and list: it closes the list without adding a change, so the
        // history stays [2, 1].
        t.Click(new Vector2(1500, 100));
        t.Run(0.2);
        Assert.False(d.IsExpanded);
        Assert.Equal([2, 1], changes);
    }

    /// <summary>
    /// The caption, 64 high and centred at y = 100, spans 68 to 132. Five rows of 64 need 320
    /// units, far more than the 68 below it, so the list's bottom edge must sit on the caption's
    /// top, 132.
    /// </summary>
    [Fact]
    public void A_list_without_room_below_opens_upwards()
    {
        using var t = new TestApp();
        var (d, _) = Make(t, y: 100);
        d.Show();
        var list = d.List!;
        var bottom = list.LocalToRoot(new Vector2(list.Rect.X, list.Rect.Y));
        Assert.Equal(132, bottom.Y, 1);
    }
}
