using Lantern.Tweening;
using Lantern.UI;
using SkiaSharp;

namespace QVL.Rendering;

/// <summary>
/// A full-view colour fade, drawn over what its node covers: 0 leaves the picture as it is, 1 covers it with the
/// target colour. Fades run in game time; a new one replaces the running one.
/// </summary>
public sealed class CameraFader : Graphic
{
    public const float DEFAULT_TRANSITION_DURATION = 1.0f;
    public const float DEFAULT_FADING_RATIO = 1.0f;

    private readonly SKPaint m_paint = new() { IsAntialias = false };
    private Tween? cameraFadeAnimation;

    public SKColor targetColor = SKColors.Black;
    public float fadingRatio;

    public event Action? OnTransitionFinished;

    public CameraFader() => RaycastTarget = false;

    public bool IsFading => cameraFadeAnimation is { IsActive: true };

    /// <summary>Drawn again only when the fade has moved or changed colour.</summary>
    public override int? Appearance => HashCode.Combine(fadingRatio, targetColor);

    public void ShowCameraColorEffect(float transitionDuration = DEFAULT_TRANSITION_DURATION, SKColor? newTargetColor = null) =>
        ChangeCameraColor(DEFAULT_FADING_RATIO, transitionDuration, newTargetColor);

    /// <summary>Fades the overlay out; it keeps its colour while it goes, whatever colour is passed.</summary>
    public void HideCameraColorEffect(float transitionDuration = DEFAULT_TRANSITION_DURATION, SKColor? newTargetColor = null) =>
        ChangeCameraColor(0, transitionDuration, null);

    public void ChangeCameraColor(float targetRatio, float transitionDuration, SKColor? newTargetColor)
    {
        if (newTargetColor is { } c)
            targetColor = c.WithAlpha(255);
        if (transitionDuration != 0)
        {
            ProgressiveFadeToColor(targetRatio, transitionDuration);
            return;
        }
        fadingRatio = targetRatio;
        WarnOnTransitionFinished();
    }

    public void InstantFadeToColor(float ratio)
    {
        fadingRatio = ratio;
        WarnOnTransitionFinished();
    }

    public void ProgressiveFadeToColor(float targetRatio, float transitionDuration)
    {
        KillAnimation();
        cameraFadeAnimation = this.ValueTo(() => fadingRatio, v => fadingRatio = v, targetRatio, transitionDuration)
            .OnComplete(() =>
            {
                cameraFadeAnimation = null;
                WarnOnTransitionFinished();
            });
    }

    public void KillAnimation()
    {
        cameraFadeAnimation?.Kill();
        cameraFadeAnimation = null;
    }

    public void WarnOnTransitionFinished() => OnTransitionFinished?.Invoke();

    public override void Draw(DrawContext ctx)
    {
        if (fadingRatio <= 0)
            return;
        var c = targetColor.WithAlpha((byte)Math.Clamp(MathF.Round(255 * fadingRatio * Color.Alpha / 255f), 0, 255));
        ctx.Canvas.DrawRect(ctx.Bounds, ctx.Paint(c, m_paint));
    }

    protected override void OnDestroy()
    {
        KillAnimation();
        m_paint.Dispose();
    }
}
