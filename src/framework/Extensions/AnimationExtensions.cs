/*
 * Reverses a clip by making its state's speed negative and starting it from its end. The sign
 * stays on the state after the call, and PlayToggle reads it to choose the next direction.
 */
using Lantern.Animation;

namespace Morrowgate;

/// <summary>Playing a state machine's clips backward and back and forth; without a clip name, the default state's.</summary>
public static class AnimationExtensions
{
    public static bool PlayBackward(this Animator player) => player.Controller?.DefaultState is { } s && PlayBackward(player, s.Name);

    public static bool PlayBackward(this Animator player, string clip)
    {
        if (player.Controller?.FindState(clip) is not { } state)
            return false;
        state.Speed = -Math.Abs(state.Speed);
        player.Play(state.Name, 1);
        return true;
    }

    public static bool PlayToggle(this Animator player, bool blend) => player.Controller?.DefaultState is { } s && PlayToggle(player, s.Name, blend);

    public static bool PlayToggle(this Animator player, string clip, bool blend)
    {
        if (player.Controller?.FindState(clip) is not { } state)
            return false;
        // Read before anything is played, since Play moves the position. With blend, a clip at 0.3
        // and speed 1 gets speed -1, starts at 1, then is put back to 0.3 and runs backward from
        // there.
        var time = player.HasState && player.GetCurrentStateInfo().State == state ? player.GetCurrentStateInfo().NormalizedTime : 0;
        if (state.Speed > 0)
        {
            PlayBackward(player, clip);
        }
        else
        {
            state.Speed = Math.Abs(state.Speed);
            player.Play(state.Name, 0);
        }
        if (blend && time != 0)
            player.Play(state.Name, time);
        return true;
    }
}
