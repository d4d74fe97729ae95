/*
 * Shows a short announcement by moving PositionY between a hidden and a visible place. DisplayText
 * builds one sequence that slides in, waits and slides out, while InstantShow and InstantHide jump
 * there; all of them stop the running animation first. isDisplayed stays true until the slide out
 * has ended.
 */
using Lantern.Scenes;
using Lantern.Tweening;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The announcement that slides down from the top ("Faites vos jeux!", "Rien ne va plus!") and back up.</summary>
public sealed class RouletteTextDisplayPanel : Component
{
    public const float QUICK_HIDE_DURATION = 0.1f;
    public const float DEFAULT_ANIMATION_TIME = 0.3f;
    public const float DEFAULT_DISPLAY_TIME = 2f;
    public const float VISIBLE_POSITION_Y = -250f;

    private Sequence? panelAnimation;

    /// <summary>Where the panel hides, above the screen's top edge.</summary>
    public float hiddenPositionY = 0f;

    public string Text { get; private set; } = "";

    /// <summary>The panel's vertical place, from <see cref="hiddenPositionY"/> (out of sight) to −250 (shown).</summary>
    public float PositionY { get; private set; }

    public bool isDisplayed { get; private set; }

    /// <summary>0 when hidden, 1 when fully shown.</summary>
    public float Shown => hiddenPositionY == VISIBLE_POSITION_Y ? 1 : Math.Clamp((PositionY - hiddenPositionY) / (VISIBLE_POSITION_Y - hiddenPositionY), 0, 1);

    protected override void Awake() => InstantHide();

    public void DisplayText(string textToDisplay, float animationTime, float displayTime)
    {
        Text = textToDisplay;
        // Without a display time there is no slide out: the text stays until InstantHide or
        // another announcement.
        if (displayTime <= 0)
        {
            InstantShow();
            return;
        }
        ResetAnimation();
        var sequence = new Sequence().SetOwner(this);
        var offset = 0f;
        // A panel still on screen is first pushed up in 0.1 second, and the rest of the timeline
        // shifts by as much.
        if (isDisplayed)
        {
            sequence.At(0, Slide(hiddenPositionY, QUICK_HIDE_DURATION));
            offset = QUICK_HIDE_DURATION;
        }
        isDisplayed = true;
        sequence.At(offset, Slide(VISIBLE_POSITION_Y, animationTime));
        // With 0.3 and 2 seconds the slide out starts at 2.3 and ends at 2.6; after a quick hide,
        // at 2.4 and 2.7.
        sequence.At(animationTime + displayTime + offset, Slide(hiddenPositionY, animationTime));
        sequence.OnComplete(() => isDisplayed = false);
        panelAnimation = App.Tweens.Play(sequence);
    }

    public void InstantShow()
    {
        ResetAnimation();
        PositionY = VISIBLE_POSITION_Y;
        isDisplayed = true;
    }

    public void InstantHide()
    {
        ResetAnimation();
        PositionY = hiddenPositionY;
        isDisplayed = false;
    }

    /// <summary>
    /// Leaves PositionY and isDisplayed untouched, which lets DisplayText see that an interrupted
    /// panel is still out.
    /// </summary>
    public void ResetAnimation()
    {
        panelAnimation?.Kill();
        panelAnimation = null;
    }

    private ValueTween<float> Slide(float to, float duration) => Tweens.To(() => PositionY, v => PositionY = v, to, duration);

    protected override void OnDestroy() => ResetAnimation();
}
