using Lantern.Animation;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>A coin that turns by its animator; its speed is the animator's playback speed.</summary>
public sealed class AnimatedCoin : Component
{
    public float AnimationSpeed
    {
        get => Node.GetComponent<Animator>()?.Speed ?? 1;
        set
        {
            if (Node.GetComponent<Animator>() is { } animator)
                animator.Speed = value;
        }
    }
}
