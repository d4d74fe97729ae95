/*
 * Drives the swinging aim line by tweening the turn of rotationCenter, and fades its image in and
 * out. The scene calls Reset, then StartRotation, then StopRotation on the player's click; the
 * angle left on the node is what CurrentAngle later gives for the throw.
 */
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;

namespace Brisquel.RaRudozaded.MicroGames.Pool;

/// <summary>The aim line: it swings from side to side until the player stops it.</summary>
public sealed class PoolAimingLineUI : Component
{
    public Node rotationCenter = null!;
    public Image aimingLineImage = null!;
    public Tween? aimingLineAnimation, fadeTweener;

    /// <summary>The line's turn about the axis facing the player, in degrees within [0, 360).</summary>
    public float CurrentAngle => ((rotationCenter.LocalAngle % 360) + 360) % 360;

    public void Reset()
    {
        aimingLineAnimation?.Kill();
        fadeTweener?.Kill();
        rotationCenter.LocalAngle = 0;
        fadeTweener = aimingLineImage.FadeTo(1, 0.1f);
    }

    public void StartRotation(PoolGameParams p)
    {
        aimingLineAnimation?.Kill();
        var angle = p.aimingMaxAngle;
        rotationCenter.LocalAngle = angle;
        var current = angle;
        // Each leg takes half the loop's duration: with a maximum of 30° and a loop of 4 s, the
        // line goes from 30 to -30 in 2 s, then back.
        aimingLineAnimation = this.ValueTo(() => current, a => { current = a; rotationCenter.LocalAngle = a; }, -angle, p.aimingLoopDuration * 0.5f)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void StopRotation()
    {
        aimingLineAnimation?.Kill();
        aimingLineAnimation = null;
    }

    public void Hide(float duration) => fadeTweener = aimingLineImage.FadeTo(0, duration);

    public void StopFading() => fadeTweener?.Kill();

    protected override void OnDestroy() => this.KillTweens();
}
