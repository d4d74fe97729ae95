using Lantern.Animation;

namespace Brisquel.RaRudozaded.Tools;

public static class AnimatorExtensions
{
    /// <summary>Seconds of the first clip of that exact name in the animator's machine; -1 when there is none.</summary>
    public static float GetClipDuration(this Animator animator, string clipName) => animator.GetClipLength(clipName);
}
