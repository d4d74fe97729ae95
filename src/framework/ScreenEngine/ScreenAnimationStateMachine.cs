using Lantern.Animation;

namespace Morrowgate.ScreenEngine;

/// <summary>Attached to an animation's motion states: reports the end of a show or a hide when its state is left.</summary>
public sealed class ScreenAnimationStateMachine : StateMachineBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => animator.SetFloat("Speed", ScreenAnimationWithAnimator.SPEED);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
        var animation = animator.Node.GetComponent<ScreenAnimation>();
        if (state.IsTag("Show"))
            animation?.OnShowComplete();
        if (state.IsTag("Hide"))
            animation?.OnHideComplete();
    }
}
