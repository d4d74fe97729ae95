/*
 * Drives a scroll view with drags, the wheel, a scrollbar and direct calls, and checks where its
 * content comes to rest. Each test builds the same list through `List`, acts on it with the
 * `TestApp` helpers and reads the content's anchored Y. That offset is 0 with the top of the list
 * in view and 1000 - 400 = 600 with its end in view. The wheel and pointer helpers only queue
 * events, so a frame has to run before a result is read.
 */
using System.Numerics;
using Lantern.Scenes;
using Lantern.UI;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class ScrollRectTests
{
    /// <summary>A 400-high viewport at (500, 500) over a 1000-high list pivoted at its top, with 10 rows of 100.</summary>
    private static (ScrollRect Scroll, Node Content) List(TestApp t, MovementType movement = MovementType.Elastic)
    {
        var canvas = t.Canvas();
        var view = TestApp.Box(canvas, "view", 500, 500, 300, 400);
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        var content = view.AddChild("content");
        // Both anchors and the pivot sit on the viewport's top edge, so a width delta of 0 means
        // the full width, and a positive Y moves the list up to show later rows.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        for (var i = 0; i < 10; i++)
        {
            var row = content.AddChild("row" + i);
            row.AnchorMin = new Vector2(0, 1);
            row.AnchorMax = new Vector2(1, 1);
            row.Pivot = new Vector2(0.5f, 1);
            row.SizeDelta = new Vector2(0, 100);
            // Y points up, so later rows go further down: row 6 has its top at -600.
            row.AnchoredPosition = new Vector2(0, -100 * i);
            row.AddComponent<Button>();
            row.AddComponent<Image>();
        }
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.MovementType = movement;
        t.Step();
        return (scroll, content);
    }

    [Fact]
    public void Dragging_moves_the_content_and_an_end_holds_it_back_elastically_then_springs_home()
    {
        using var t = new TestApp();
        var (scroll, content) = List(t);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);

        t.Drag(new Vector2(500, 400), new Vector2(500, 650), steps: 10, dt: 0.1, release: false);
        // The first step of 25 passes the drag threshold and only starts the drag: no jump.
        Assert.Equal(225, content.AnchoredPosition.Y, 1);

        // Pulling the top of the list downwards past its start stretches less than the pointer moves.
        t.Drag(new Vector2(500, 650), new Vector2(500, 300), steps: 10, dt: 0.1, release: false);
        // Following the pointer one to one over the whole 350 would give 225 - 350 = -125, which
        // is outside the accepted range.
        var pulled = content.AnchoredPosition.Y;
        Assert.True(pulled < 0 && pulled > -120, $"pulled to {pulled}");
        t.PointerUp(new Vector2(500, 300));
        t.Run(1);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void A_flick_coasts_slows_down_and_stops_within_the_ends()
    {
        using var t = new TestApp();
        var (scroll, content) = List(t, MovementType.Clamped);
        // 200 units in four frames of 1/60 second is 3000 units a second, far above the 500 asked
        // for one frame after the release.
        t.Drag(new Vector2(500, 350), new Vector2(500, 550), steps: 4, dt: 1 / 60.0);
        var atRelease = content.AnchoredPosition.Y;
        t.Step();
        Assert.True(scroll.Velocity.Y > 500, $"velocity {scroll.Velocity}");
        t.Run(0.2);
        var coasted = content.AnchoredPosition.Y;
        Assert.True(coasted > atRelease + 50, $"{atRelease} -> {coasted}");
        // Long enough for the coasting to end, so the velocity must be exactly zero and not merely
        // small.
        t.Run(5);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(content.AnchoredPosition.Y, 0, 600);
    }

    [Fact]
    public void The_wheel_scrolls_by_notches_and_stops_at_the_ends()
    {
        using var t = new TestApp();
        var (scroll, content) = List(t);
        // Two notches move the content by 120, so one is worth 60, and a negative delta goes
        // towards the end of the list.
        t.Wheel(new Vector2(500, 500), -2);
        t.Step();
        Assert.Equal(120, content.AnchoredPosition.Y, 2);
        // Five notches back would be 300, more than the 120 there are. The list is elastic, yet
        // the wheel stops at the end without stretching past it.
        t.Wheel(new Vector2(500, 500), 5);
        t.Step();
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
        t.Wheel(new Vector2(500, 500), -50);
        t.Step();
        Assert.Equal(600, content.AnchoredPosition.Y, 2);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
        // Outside the viewport the wheel does nothing to it.
        t.Wheel(new Vector2(1500, 500), 5);
        t.Step();
        Assert.Equal(600, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Normalised_positions_and_scrolling_to_a_child_show_the_expected_rows()
    {
        using var t = new TestApp();
        var (scroll, content) = List(t);
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(600, content.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300, content.AnchoredPosition.Y, 2);

        scroll.VerticalNormalizedPosition = 1;
        scroll.ScrollToChild(content.FindChild("row6")!);
        // Row 6 spans 600..700 from the top: its bottom comes to the bottom of the 400-high view.
        Assert.Equal(300, content.AnchoredPosition.Y, 2);
        // Row 1 spans 100..200, above the view that now starts at 300, so its top is brought to
        // the top of the view.
        scroll.ScrollToChild(content.FindChild("row1")!);
        Assert.Equal(100, content.AnchoredPosition.Y, 2);
        scroll.ScrollToChild(content.FindChild("row2")!);
        Assert.Equal(100, content.AnchoredPosition.Y, 2); // already in view
        // With a duration the move takes place over frames, so 0.5 seconds are run to outlast its
        // 0.3.
        scroll.ScrollToChild(content.FindChild("row9")!, duration: 0.3f);
        t.Run(0.5);
        Assert.Equal(600, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_scrollbar_shows_the_share_in_view_and_drives_the_content()
    {
        using var t = new TestApp();
        var (scroll, content) = List(t);
        var barNode = TestApp.Box(content.Root, "bar", 700, 500, 20, 400);
        barNode.AddComponent<Image>();
        var handle = barNode.AddChild("handle");
        handle.AddComponent<Image>();
        var bar = barNode.AddComponent<Scrollbar>();
        bar.Handle = handle;
        scroll.VerticalScrollbar = bar;
        t.Step();
        // The handle's size is the visible share, 400 / 1000.
        Assert.Equal(0.4f, bar.Size, 3);
        Assert.Equal(1, bar.Value, 3);

        // Pressing the bottom of the track brings the handle there: the end of the list.
        t.Click(new Vector2(700, 305));
        Assert.Equal(0, bar.Value, 3);
        Assert.Equal(600, content.AnchoredPosition.Y, 1);
        // Five notches of 60 take the content from 600 back to 300, half of its range.
        t.Wheel(new Vector2(500, 500), 5);
        t.Step();
        Assert.Equal(0.5f, bar.Value, 3);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_instead_of_clicking()
    {
        using var t = new TestApp();
        var (_, content) = List(t);
        var clicks = 0;
        content.FindChild("row1")!.GetComponent<Button>()!.onClick.AddListener(() => clicks++);
        // Row 1 covers y 500..600 at the start, so the press lands in the middle of the button
        // whose clicks are counted.
        t.Drag(new Vector2(500, 550), new Vector2(500, 650));
        Assert.Equal(0, clicks);
        Assert.True(content.AnchoredPosition.Y > 50);
        t.Click(new Vector2(500, 500));
        t.Run(1);
        Assert.True(clicks <= 1);
    }
}
