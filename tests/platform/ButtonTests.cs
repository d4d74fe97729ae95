/*
 * Drives buttons and grouped toggles through simulated pointer input and checks state, tint and
 * listener calls. Each test builds a canvas in its own `TestApp`, queues pointer events, then
 * calls `Step` so that a frame handles them before the assertions. Boxes are placed by their
 * centre, so a 200 by 80 button at (500, 500) covers x 400 to 600.
 */
using System.Numerics;
using Lantern.UI;
using SkiaSharp;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class ButtonTests
{
    /// <summary>
    /// Gives the button an `Image` on the same node, whose colour the button tints by state. The
    /// base colour stays below 255 in red and green, and its exact value is what the tests expect
    /// back once the button is idle.
    /// </summary>
    private static (Button Button, Image Image) MakeButton(TestApp t, Lantern.Scenes.Node parent, float x, float y)
    {
        var node = TestApp.Box(parent, "button", x, y, 200, 80);
        var image = node.AddComponent<Image>();
        image.Color = new SKColor(100, 200, 250);
        var button = node.AddComponent<Button>();
        return (button, image);
    }

    [Fact]
    public void A_click_runs_the_listeners_and_the_press_shows_in_the_same_frame()
    {
        using var t = new TestApp();
        var canvas = t.Canvas();
        var (button, image) = MakeButton(t, canvas, 500, 500);
        var clicks = new List<int>();
        button.onClick.AddListener(() => clicks.Add(1));
        button.onClick.AddListener(() => clicks.Add(2));
        t.Step();

        // Move and press are queued together and handled by one `Step`, so the state and the
        // darker tint must both be there after a single frame.
        t.PointerMove(new Vector2(500, 500));
        t.PointerDown(new Vector2(500, 500));
        t.Step();
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        Assert.True(image.Color.Red < 100 && image.Color.Blue < 250, $"pressed colour {image.Color}");

        t.PointerUp(new Vector2(500, 500));
        t.Step();
        Assert.Equal([1, 2], clicks);
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);
        // (1500, 900) is far outside the button, so the highlight ends and the image must return
        // to exactly its base colour, with no rounding left over from the tint.
        t.PointerMove(new Vector2(1500, 900));
        t.Step();
        Assert.Equal(new SKColor(100, 200, 250), image.Color);

        // Pressing elsewhere and releasing on the button is no click.
        t.PointerDown(new Vector2(1500, 900));
        t.PointerMove(new Vector2(500, 500));
        t.PointerUp(new Vector2(500, 500));
        t.Step();
        Assert.Equal(2, clicks.Count);
    }

    /// <summary>
    /// The press stays bound to the button while the pointer is away: leaving shows Normal, coming
    /// back still held shows Pressed again, and only the place of the release decides that no click
    /// happens.
    /// </summary>
    [Fact]
    public void Sliding_off_while_pressed_releases_the_look_and_cancels_the_click()
    {
        using var t = new TestApp();
        var canvas = t.Canvas();
        var (button, _) = MakeButton(t, canvas, 500, 500);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        t.Step();
        t.PointerMove(new Vector2(500, 500));
        t.PointerDown(new Vector2(500, 500));
        t.Step();
        // x = 900 lies beyond the button's right edge at 600.
        t.PointerMove(new Vector2(900, 500));
        t.Step();
        Assert.Equal(SelectionState.Normal, button.CurrentState);
        t.PointerMove(new Vector2(510, 500));
        t.Step();
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        t.PointerMove(new Vector2(900, 500));
        t.PointerUp(new Vector2(900, 500));
        t.Step();
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Covers two ways to lock a button: its own `Interactable`, and that of a `CanvasGroup` on an
    /// ancestor. Both must give the Disabled state and swallow clicks.
    /// </summary>
    [Fact]
    public void A_button_that_is_not_interactable_or_under_a_locked_group_ignores_clicks()
    {
        using var t = new TestApp();
        var canvas = t.Canvas();
        var (own, ownImage) = MakeButton(t, canvas, 300, 300);
        var panel = TestApp.Box(canvas, "panel", 1000, 500, 600, 600);
        var group = panel.AddComponent<CanvasGroup>();
        // Child positions count from the panel's lower left corner, (700, 200), so this button's
        // centre is at (1000, 500) on the canvas, where the clicks below land.
        var (grouped, _) = MakeButton(t, panel, 300, 300);
        var clicks = 0;
        own.onClick.AddListener(() => clicks++);
        grouped.onClick.AddListener(() => clicks++);
        own.Interactable = false;
        group.Interactable = false;
        t.Step();
        Assert.Equal(SelectionState.Disabled, own.CurrentState);
        Assert.Equal(SelectionState.Disabled, grouped.CurrentState);
        Assert.True(ownImage.Color.Alpha < 255);
        t.Click(new Vector2(300, 300));
        t.Click(new Vector2(1000, 500));
        Assert.Equal(0, clicks);

        group.Interactable = true;
        t.Step();
        // Not compared with Normal, because the pointer still rests on the button after the
        // earlier click and may highlight it.
        Assert.NotEqual(SelectionState.Disabled, grouped.CurrentState);
        t.Click(new Vector2(1000, 500));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on_and_report_changes()
    {
        using var t = new TestApp();
        var canvas = t.Canvas();
        var group = canvas.AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        var log = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var node = TestApp.Box(canvas, "t" + i, 200 + i * 300, 200, 100, 100);
            node.AddComponent<Image>();
            var check = TestApp.Box(node, "check", 50, 50, 40, 40).AddComponent<Image>();
            var toggle = node.AddComponent<Toggle>();
            toggle.Graphic = check;
            toggle.Group = group;
            // A `for` loop shares one variable among its closures. Without this copy the listeners
            // would all log index 3.
            var index = i;
            toggle.onValueChanged.AddListener(on => log.Add($"{index}:{on}"));
            toggles.Add(toggle);
        }
        // Setting the value from code reports too, which gives the log its first entry, "0:True".
        toggles[0].IsOn = true;
        t.Step();
        // The toggles are centred at x = 200, 500 and 800, so this hits the second. The group
        // switches the old one off first, hence "0:False" before "1:True".
        t.Click(new Vector2(500, 200));
        Assert.False(toggles[0].IsOn);
        Assert.True(toggles[1].IsOn);
        Assert.True(toggles[1].Graphic!.Enabled);
        Assert.False(toggles[0].Graphic!.Enabled);
        Assert.Equal(["0:True", "0:False", "1:True"], log);

        // Switching off the only toggle on is refused while the group forbids it.
        t.Click(new Vector2(500, 200));
        Assert.True(toggles[1].IsOn);
        group.AllowSwitchOff = true;
        t.Click(new Vector2(500, 200));
        Assert.False(group.AnyTogglesOn());
    }
}
