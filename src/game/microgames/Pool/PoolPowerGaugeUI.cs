/*
 * Fills and empties the gauge by tweening gaugeImage.FillAmount, which is also where the power is
 * held: PowerRatio reads it straight back. The scene calls Reset, StartAnimation, then
 * KillAnimation on the throw, before it reads the ratio, and Hide once the ball leaves.
 */
using Lantern.Tweening;
using Lantern.UI;

namespace Brisquel.RaRudozaded.MicroGames.Pool;

/// <summary>The power gauge: it fills and empties until the player throws.</summary>
public sealed class PoolPowerGaugeUI : Lantern.Scenes.Component
{
    public const float MIN_POWER_RATIO = 0.1f;
    public const float FADE_DURATION = 0.8f;

    public float animationDurationInSeconds;
    public Image gaugeImage = null!, guideImage = null!;
    public Label? caption;
    public Tween? powerGaugeAnimation, fadeAnimation;

    public float PowerRatio => gaugeImage.FillAmount;

    public void Reset()
    {
        // Ends an earlier fade-out, which would pull against the new fade-in.
        KillAnimation();
        gaugeImage.FillAmount = 0;
        var fade = Tweening.Timeline(this).At(0, gaugeImage.FadeTo(1, FADE_DURATION)).At(0, guideImage.FadeTo(0.4f, FADE_DURATION));
        if (caption is not null) fade.At(0, caption.FadeTo(1, FADE_DURATION));
        fadeAnimation = fade;
    }

    public void StartAnimation(PoolGameParams p)
    {
        powerGaugeAnimation?.Kill();
        // The yoyo returns to the value it starts from, so the gauge runs between 0.1 and 1 and
        // does not drop to zero. A loop of 2 s climbs for 1 s and falls for 1 s.
        gaugeImage.FillAmount = MIN_POWER_RATIO;
        powerGaugeAnimation = this.ValueTo(() => gaugeImage.FillAmount, v => gaugeImage.FillAmount = v, 1, p.powerLoopDuration * 0.5f)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void KillAnimation()
    {
        powerGaugeAnimation?.Kill();
        fadeAnimation?.Kill();
        powerGaugeAnimation = fadeAnimation = null;
    }

    public void Hide(float duration)
    {
        KillAnimation();
        var fade = Tweening.Timeline(this).At(0, gaugeImage.FadeTo(0, duration)).At(0, guideImage.FadeTo(0, duration));
        if (caption is not null) fade.At(0, caption.FadeTo(0, duration));
        fadeAnimation = fade;
    }

    protected override void OnDestroy() => this.KillTweens();
}
