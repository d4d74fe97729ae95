using Lantern.Animation;
using Lantern.Scenes;

namespace QVL.Rendering;

/// <summary>Holds the animator on its node at a fixed speed.</summary>
public sealed class AnimatorSpeedSetter : Component
{
    public float animatorSpeedMultiplier = 1;

    protected override void Update()
    {
        if (Node.GetComponent<Animator>() is { } animator)
            animator.Speed = animatorSpeedMultiplier;
    }
}
