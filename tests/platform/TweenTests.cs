/*
 * Runs tweens and timelines on a manual clock and compares animated values, callback counts and
 * the number of live tweens at chosen times. Each test makes its own app, starts tweens on plain
 * nodes, UI parts or a captured variable, and steps frames, because the clock moves only with
 * them. `ElasticShape` and `ShakeTrace` each play one whole animation in an app of their own and
 * return what they saw, so their callers can compare settings or seeds.
 */
using System.Numerics;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class TweenTests
{
    private static Node Plain(TestApp t, string name = "n")
    {
        var n = t.Scene.AddRoot(name);
        n.IsRect = false;
        return n;
    }

    [Fact]
    public void Delay_holds_the_start_then_the_move_runs_its_duration()
    {
        using var t = new TestApp();
        var n = Plain(t);
        var completed = 0;
        n.MoveTo(new Vector2(100, 0), 1).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => completed++);
        // Five frames of 0.1 use up the delay exactly and leave the value at its start. The next
        // five are half of the one-second move, hence 50.
        t.Run(0.5, 0.1);
        Assert.Equal(0, n.AnchoredPosition.X, 3);
        t.Run(0.5, 0.1);
        Assert.Equal(50, n.AnchoredPosition.X, 2);
        t.Run(0.5, 0.1);
        Assert.Equal(100, n.AnchoredPosition.X, 3);
        Assert.Equal(1, completed);
        // A finished tween must also leave the app's list of live ones.
        Assert.Equal(0, t.App.Tweens.Count);
    }

    /// <summary>
    /// At 1.25 seconds the second loop is a quarter done: a restart is at 2.5, a yoyo on its way
    /// back at 10 - 2.5 = 7.5, and an incremental one at 10 + 2.5 = 12.5. The third yoyo loop runs
    /// forwards again and so ends at 10, while three increments add up to 30.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, 7.5f, 10f)]
    [InlineData(LoopType.Incremental, 12.5f, 30f)]
    public void Loops_restart_go_back_and_forth_or_add_up(LoopType type, float atOneAndAQuarter, float atEnd)
    {
        using var t = new TestApp();
        var owner = Plain(t);
        var v = 0f;
        var steps = 0;
        owner.ValueTo(() => v, x => v = x, 10, 1, Ease.Linear).SetLoops(3, type).OnStepComplete(() => steps++);
        t.Run(1.25, 0.05);
        Assert.Equal(atOneAndAQuarter, v, 2);
        Assert.Equal(1, steps);
        // This brings the time to 3.25, past the end of the third loop at 3.
        t.Run(2, 0.05);
        Assert.Equal(atEnd, v, 3);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void Relative_values_are_added_to_the_value_at_start()
    {
        using var t = new TestApp();
        var n = Plain(t);
        n.AnchoredPosition = new Vector2(10, 20);
        n.LocalScale = new Vector3(2);
        n.MoveTo(new Vector2(5, -5), 0.5f).SetRelative().SetDelay(0.2f);
        // The start is read when the delay is over, so a change meanwhile counts.
        t.Step(0.1);
        // Only 0.1 of the 0.2 second delay is over here, so the move goes from (20, 20) to (25,
        // 15) and not from the earlier (10, 20).
        n.AnchoredPosition = new Vector2(20, 20);
        // Without a delay the scale starts from its current 2 and ends at 2 + 1 = 3.
        n.ScaleTo(1, 0.5f).SetRelative();
        t.Run(1, 0.1);
        Assert.Equal(new Vector2(25, 15), n.AnchoredPosition);
        Assert.Equal(new Vector3(3), n.LocalScale);
    }

    [Fact]
    public void Kill_stops_where_it_is_while_complete_jumps_to_the_end()
    {
        using var t = new TestApp();
        var a = Plain(t, "a");
        var b = Plain(t, "b");
        var c = Plain(t, "c");
        var done = new List<string>();
        var ta = a.MoveTo(new Vector2(100, 0), 1, Ease.Linear).OnComplete(() => done.Add("a"));
        var tb = b.MoveTo(new Vector2(100, 0), 1, Ease.Linear).OnComplete(() => done.Add("b"));
        var tc = c.MoveTo(new Vector2(100, 0), 1, Ease.Linear).OnComplete(() => done.Add("c"));
        t.Run(0.5, 0.1);
        ta.Kill();
        tb.Kill(complete: true);
        tc.Complete();
        // A further second would take the first node on to 100 if its plain kill had not ended the
        // move. That kill also leaves its completion callback uncalled.
        t.Run(1, 0.1);
        Assert.Equal(50, a.AnchoredPosition.X, 2);
        Assert.Equal(100, b.AnchoredPosition.X, 3);
        Assert.Equal(100, c.AnchoredPosition.X, 3);
        Assert.Equal(["b", "c"], done);
        Assert.False(ta.IsActive || tb.IsActive || tc.IsActive);
    }

    /// <summary>
    /// Plays an elastic tween from 0 to 1 in 200 frames of 5 ms, and returns its highest value and
    /// how often it passed the target of 1.
    /// </summary>
    private static (float Max, int Crossings) ElasticShape(float amplitude, float period)
    {
        using var t = new TestApp();
        var owner = Plain(t);
        var v = 0f;
        owner.ValueTo(() => v, x => v = x, 1, 1).SetEase(Ease.OutElastic, amplitude, period);
        var max = 0f;
        var crossings = 0;
        var above = false;
        for (var i = 0; i < 200; i++)
        {
            t.Step(0.005);
            max = Math.Max(max, v);
            // The comparison binds tighter than `!=`, so this asks whether the value changed
            // sides. The first frame only records its side and is not counted.
            if (v > 1 != above && i > 0)
                crossings++;
            above = v > 1;
        }
        Assert.Equal(1, v, 5);
        return (max, crossings);
    }

    [Fact]
    public void Elastic_overshoots_more_with_amplitude_and_swings_more_often_with_a_short_period()
    {
        var plain = ElasticShape(1, 0.3f);
        var strong = ElasticShape(2, 0.3f);
        // A third of the period leaves room for about three times the swings. The check asks for
        // twice as many.
        var quick = ElasticShape(1, 0.1f);
        Assert.True(plain.Max > 1.2f, $"overshoot {plain.Max}");
        Assert.True(strong.Max > plain.Max + 0.1f, $"{strong.Max} vs {plain.Max}");
        Assert.True(quick.Crossings >= plain.Crossings * 2, $"{quick.Crossings} vs {plain.Crossings}");
    }

    [Fact]
    public void A_timeline_places_tweens_and_calls_at_their_times()
    {
        using var t = new TestApp();
        var owner = Plain(t, "owner");
        var a = Plain(t, "a");
        var b = Plain(t, "b");
        var c = Plain(t, "c");
        var calls = new List<(string, double)>();
        // `Join` starts its tween together with the one before it, at 1. `InsertCallback` takes a
        // time on the timeline itself, so it is called first although it is added last.
        Tweening.Timeline(owner)
            .At(0, a.ScaleTo(2, 0.5f, Ease.Linear))
            .At(1, b.MoveTo(new Vector2(10, 0), 0.5f, Ease.Linear))
            .Join(c.MoveTo(new Vector2(0, 10), 1f, Ease.Linear))
            .Then(() => calls.Add(("then", t.App.Time.Time)))
            .InsertCallback(0.7f, () => calls.Add(("at", t.App.Time.Time)));
        t.Run(0.25, 0.05);
        Assert.Equal(1.5f, a.LocalScale.X, 3);
        Assert.Equal(0, b.AnchoredPosition.X);
        // At 1.25 seconds the second node is halfway through its 0.5 second move and the third a
        // quarter through its 1 second move: 5 and 2.5.
        t.Run(1, 0.05);
        Assert.Equal(2, a.LocalScale.X, 3);
        Assert.Equal(5, b.AnchoredPosition.X, 2);
        Assert.Equal(2.5f, c.AnchoredPosition.Y, 2);
        Assert.Single(calls);
        Assert.Equal(0.7, calls[0].Item2, 1);
        t.Run(1, 0.05);
        Assert.Equal(10, b.AnchoredPosition.X, 3);
        Assert.Equal(10, c.AnchoredPosition.Y, 3);
        // "Then" waits for the longest of the joined tweens: 1 + 1 seconds.
        Assert.Equal(2, calls.Count);
        // A callback reads the time of the frame it runs in, so it is rounded to a tenth before
        // the comparison.
        Assert.Equal(("then", 2.0), (calls[1].Item1, Math.Round(calls[1].Item2, 1)));
        Assert.Equal(0, t.App.Tweens.Count);
    }

    [Fact]
    public void A_looping_timeline_replays_its_children_and_calls_each_loop()
    {
        using var t = new TestApp();
        var owner = Plain(t);
        var hits = 0;
        var seq = Tweening.Timeline(owner)
            .Append(owner.MoveTo(new Vector2(10, 0), 0.5f, Ease.Linear))
            .AppendCallback(() => hits++)
            .SetLoops(3);
        // One loop lasts 0.5 seconds, so at 0.75 the second is half done: one call so far, and the
        // node is at 5 again after starting over.
        t.Run(0.75, 0.05);
        Assert.Equal(1, hits);
        Assert.Equal(5, owner.AnchoredPosition.X, 2);
        t.Run(1, 0.05);
        Assert.Equal(3, hits);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Destroying_the_owner_kills_its_tweens_and_timelines()
    {
        using var t = new TestApp();
        var canvas = t.Canvas();
        var node = canvas.AddChild("n");
        var image = node.AddComponent<Image>();
        var kills = 0;
        var move = node.MoveTo(new Vector2(100, 0), 1).OnKill(() => kills++);
        var fade = image.FadeTo(0, 1).OnKill(() => kills++);
        // Owned by the image but scaling the canvas, which stays alive, so its end shows that the
        // owner decides and not the target.
        var seq = Tweening.Timeline(image).At(0, canvas.ScaleTo(2, 1));
        var other = Plain(t, "other");
        var survivor = other.MoveTo(new Vector2(1, 1), 1);
        t.Run(0.2, 0.1);
        node.Destroy();
        t.Step(0.1);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(seq.IsActive);
        // Only the move and the fade have a kill callback, and each is called once.
        Assert.Equal(2, kills);
        Assert.True(survivor.IsActive);
        Assert.Equal(1, t.App.Tweens.Count);
    }

    /// <summary>
    /// Records 40 frames, or 0.67 seconds, of a 0.5 second shake, so the last entry is taken after
    /// it has ended.
    /// </summary>
    private static List<Vector2> ShakeTrace(int seed)
    {
        using var t = new TestApp(seed);
        var n = Plain(t);
        n.AnchoredPosition = new Vector2(50, 50);
        n.ShakePosition(0.5f, 10, vibrato: 20);
        var trace = new List<Vector2>();
        for (var i = 0; i < 40; i++)
        {
            t.Step(1 / 60.0);
            trace.Add(n.AnchoredPosition);
        }
        return trace;
    }

    [Fact]
    public void Shake_is_bounded_repeats_with_the_seed_and_returns_home()
    {
        var a = ShakeTrace(3);
        var b = ShakeTrace(3);
        var c = ShakeTrace(4);
        // The seed goes to the app's random source, so equal seeds must give the same path frame
        // by frame.
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        // The distance may exceed the strength of 10 by half, up to 15. The next check makes sure
        // that the node moved at all.
        Assert.All(a, p => Assert.True(Vector2.Distance(p, new Vector2(50, 50)) <= 10 * 1.5f));
        Assert.Contains(a, p => Vector2.Distance(p, new Vector2(50, 50)) > 3);
        Assert.Equal(new Vector2(50, 50), a[^1]);
    }

    [Fact]
    public void Punch_springs_back_and_jump_hops_onto_its_target()
    {
        using var t = new TestApp();
        var p = Plain(t, "p");
        var j = Plain(t, "j");
        p.PunchScale(0.5f, 0.5f, vibrato: 6);
        j.JumpTo(new Vector2(100, 0), power: 40, jumps: 2, duration: 1);
        var maxScale = 0f;
        var maxY = 0f;
        for (var i = 0; i < 60; i++)
        {
            t.Step(1 / 60.0);
            maxScale = Math.Max(maxScale, p.LocalScale.X);
            maxY = Math.Max(maxY, j.AnchoredPosition.Y);
            // Index 14 is the fifteenth frame, 0.25 seconds into two hops of 0.5 seconds each.
            if (i == 14)
                Assert.Equal(40, j.AnchoredPosition.Y, 0); // top of the first hop, a quarter of the way
        }
        Assert.True(maxScale > 1.3f);
        // The punch lasts half of the 60 frames run, so the scale must be back at exactly one.
        Assert.Equal(Vector3.One, p.LocalScale);
        Assert.Equal(40, maxY, 0);
        Assert.Equal(new Vector2(100, 0), j.AnchoredPosition);
    }
}
