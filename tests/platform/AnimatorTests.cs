/*
 * Tests the animator's state machine and clip playback with small controllers built in code. Each
 * test adds states, transitions and parameters to a controller, attaches it through Make, then
 * advances the app by fixed steps and reads the current state. The start state is entered on the
 * first step, which does not advance its clip, so the expected times below count from the step
 * after. Recorder and Receiver note the calls the animator makes, so that their order and number
 * can be compared.
 */
using Lantern.Animation;
using Lantern.Scenes;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class AnimatorTests
{
    /// <summary>
    /// Attached to a single state, it hears that state's entry and exit and no other's.
    /// </summary>
    private sealed class Recorder : StateMachineBehaviour
    {
        public List<string> Log { get; } = [];

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => Log.Add("enter " + state.Name);

        public override void OnStateExit(Animator animator, AnimatorStateInfo state) => Log.Add("exit " + state.Name);
    }

    private sealed class Receiver : Component, IAnimationEventReceiver
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// A null argument prints as nothing, so an event without one is logged as "Start()".
        /// </summary>
        public void OnAnimationEvent(string function, object? argument) => Calls.Add($"{function}({argument})");
    }

    private static Animator Make(TestApp t, AnimatorController c)
    {
        var node = t.Scene.AddRoot("animated");
        var a = node.AddComponent<Animator>();
        a.Controller = c;
        return a;
    }

    [Fact]
    public void A_trigger_moves_the_machine_once_and_exit_time_brings_it_back_exit_before_enter()
    {
        using var t = new TestApp();
        var c = new AnimatorController().AddTrigger("Open");
        var idle = c.AddState("Idle");
        var open = c.AddState("Open", new AnimationClip("Chest-Open", 1)).WithTag("busy");
        idle.AddTransition(open).When("Open");
        open.AddTransition(idle).AfterExitTime(1);
        open.AddBehaviour<Recorder>();
        var a = Make(t, c);
        var log = new List<string>();
        // Callbacks take a state's name with or without the layer in front; both forms reach the
        // same states. They are registered before the first step, in time to hear the start state
        // being entered.
        a.Dispatcher.OnEnter("Base Layer.Open", () => log.Add("enter Open"))
            .OnExit("Idle", () => log.Add("exit Idle"))
            .OnEnter("Idle", () => log.Add("enter Idle"));
        t.Step(0.1);
        Assert.True(a.GetCurrentStateInfo().IsName("Base Layer.Idle"));

        a.SetTrigger("Open");
        t.Step(0.1);
        var info = a.GetCurrentStateInfo();
        Assert.True(info.IsName("Open") && info.IsTag("busy"));
        // Taking the transition uses up the trigger, so it cannot open the state a second time.
        Assert.False(a.IsTriggerSet("Open"));
        Assert.Equal(["enter Idle", "exit Idle", "enter Open"], log);

        t.Run(0.5, 0.1);
        // Five steps of 0.1 s in a clip of 1 s put it halfway.
        Assert.Equal(0.5f, a.GetCurrentStateInfo().NormalizedTime, 2);
        // Brings the clip to 1.1 s, past its exit time of 1, so the machine goes back without any
        // trigger.
        t.Run(0.6, 0.1);
        Assert.True(a.GetCurrentStateInfo().IsName("Idle"));
        Assert.Equal(["enter Open", "exit Open"], a.GetBehaviour<Recorder>()!.Log);
        Assert.Equal(1, a.GetClipLength("Chest-Open"));
        // An unknown clip answers -1, which no real length can be.
        Assert.Equal(-1, a.GetClipLength("Missing"));
    }

    /// <summary>
    /// The comparisons are strict: 2 is not greater than 2. For a bool the threshold plays no part,
    /// and the value 1 stands for true.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.Int, ConditionMode.Greater, 2f, 3f, true)]
    [InlineData(ParameterType.Int, ConditionMode.Greater, 2f, 2f, false)]
    [InlineData(ParameterType.Int, ConditionMode.Equals, 2f, 2f, true)]
    [InlineData(ParameterType.Int, ConditionMode.NotEqual, 2f, 2f, false)]
    [InlineData(ParameterType.Float, ConditionMode.Less, 0.5f, 0.25f, true)]
    [InlineData(ParameterType.Float, ConditionMode.Less, 0.5f, 0.75f, false)]
    [InlineData(ParameterType.Bool, ConditionMode.If, 0f, 1f, true)]
    [InlineData(ParameterType.Bool, ConditionMode.IfNot, 0f, 1f, false)]
    public void Conditions_compare_parameters_with_thresholds(ParameterType type, ConditionMode mode, float threshold, float value, bool moves)
    {
        using var t = new TestApp();
        var c = new AnimatorController().AddParameter("p", type);
        var from = c.AddState("From");
        var to = c.AddState("To");
        from.AddTransition(to).When("p", mode, threshold);
        var a = Make(t, c);
        switch (type)
        {
            case ParameterType.Int: a.SetInteger("p", (int)value); break;
            case ParameterType.Float: a.SetFloat("p", value); break;
            default: a.SetBool("p", value > 0); break;
        }
        // Two steps leave time to enter the first state and then to move on. The negative cases
        // get the same two, so staying put is a real result and not a lack of time.
        t.Step(0.1);
        t.Step(0.1);
        Assert.Equal(moves ? "To" : "From", a.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Any_state_transitions_win_and_do_not_repeat_into_themselves()
    {
        using var t = new TestApp();
        var c = new AnimatorController().AddBool("dead").AddTrigger("go");
        var walk = c.AddState("Walk");
        var run = c.AddState("Run");
        var dead = c.AddState("Dead");
        walk.AddTransition(run).When("go");
        c.AnyState.AddTransition(dead).When("dead");
        var a = Make(t, c);
        var entries = 0;
        a.Dispatcher.OnEnter("Dead", () => entries++);
        t.Step(0.1);
        a.SetTrigger("go");
        // Both conditions hold in the same step, so the order of choice decides: the transition
        // from any state is taken before Walk's own. The bool then stays true for the whole run,
        // and a transition that could lead back into its own state would raise the count above 1.
        a.SetBool("dead", true);
        t.Run(1, 0.1);
        Assert.Equal("Dead", a.GetCurrentStateInfo().Name);
        Assert.Equal(1, entries);
        Assert.True(a.IsTriggerSet("go")); // never used, so still waiting
    }

    [Fact]
    public void Clips_sample_their_curves_and_fire_events_once_per_pass()
    {
        using var t = new TestApp();
        var samples = new List<float>();
        var spin = new AnimationClip("Spin", 0.5f, loop: true)
            .Sample((_, u) => samples.Add(u))
            .Event(0.25f, "Tick", 7);
        // Scale grows from 1 to 3 over one second, and the event at the clip's end sets the
        // trigger that starts the spin.
        var grow = new AnimationClip("Grow", 1)
            .Curve(AnimationCurve.Linear(0, 1, 1, 3), (a, v) => a.Node.LocalScale = new System.Numerics.Vector3(v))
            .Event(0, "Start")
            .Event(1, a => a.SetTrigger("next"));
        var c = new AnimatorController().AddTrigger("next");
        var g = c.AddState("Grow", grow);
        var s = c.AddState("Spin", spin);
        g.AddTransition(s).When("next");
        var a = Make(t, c);
        var receiver = a.Node.AddComponent<Receiver>();
        t.Run(0.5, 0.1);
        // The first of the five steps only enters the state, so the clip is at 0.4 s: 1 + 2 x 0.4
        // = 1.8.
        Assert.Equal(1.8f, a.Node.LocalScale.X, 2);
        t.Run(0.6, 0.1);
        Assert.Equal("Spin", a.GetCurrentStateInfo().Name);
        // The curve is sampled at its very end before the state is left, and the spin does not
        // touch the scale, so 3 remains.
        Assert.Equal(3, a.Node.LocalScale.X, 3);
        // 1.3 s of spinning at 0.5 s a pass: ticks at 0.25, 0.75 and 1.25 s, whatever the frame length.
        t.Step(0.2);
        // The uneven steps end at 0.2, 0.45, 0.5, 0.7, 0.9, 1.1 and 1.3 s. Each tick thus falls
        // inside a step, not on its edge, and must be fired neither twice nor missed, even when a
        // step crosses into a new pass.
        t.Step(0.25);
        t.Step(0.05);
        t.Run(0.8, 0.2);
        Assert.Equal(["Start()", "Tick(7)", "Tick(7)", "Tick(7)"], receiver.Calls);
        // The sampled position is a fraction of the current pass, so it stays within 0 and 1
        // however often the clip loops.
        Assert.All(samples, u => Assert.InRange(u, 0, 1));
    }

    [Fact]
    public void An_exit_time_under_one_comes_round_each_loop_and_disabling_starts_over()
    {
        using var t = new TestApp();
        var c = new AnimatorController().AddBool("leave").AddInt("count", 5);
        var loop = c.AddState("Loop", new AnimationClip("L", 1, loop: true));
        var done = c.AddState("Done");
        // Both must hold: the condition, and the clip crossing half of a pass.
        loop.AddTransition(done).When("leave").AfterExitTime(0.5f);
        var a = Make(t, c);
        t.Step(0.1);
        t.Run(0.6, 0.1); // past 0.5 of the first pass without the condition
        a.SetBool("leave", true);
        // The clip goes from 0.6 to 1.1 s. The first pass's crossing is already behind, so the
        // machine stays although the condition is now true.
        t.Run(0.5, 0.1);
        Assert.Equal("Loop", a.GetCurrentStateInfo().Name);
        t.Run(0.4, 0.1); // the second pass reaches 0.5
        Assert.Equal("Done", a.GetCurrentStateInfo().Name);

        // Moved away from its default of 5, so that the reset below can be seen.
        a.SetInteger("count", 9);
        // Switching the node off and on puts the machine back to its start state and the
        // parameters back to their defaults: the count returns to 5 and the bool to false.
        a.Node.SetActive(false);
        a.Node.SetActive(true);
        t.Step(0.1);
        Assert.Equal("Loop", a.GetCurrentStateInfo().Name);
        Assert.Equal(5, a.GetInteger("count"));
        Assert.False(a.GetBool("leave"));
    }
}
