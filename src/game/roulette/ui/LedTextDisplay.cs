/*
 * Animates the text of the strip by writing Text, TextX and Opacity from one tween sequence, which
 * the drawing can read at any moment. TriggerGainAnimation stops a running sequence, builds all
 * the cycles at once and plays them; when the last one ends, Reset puts the strip back to empty,
 * centred and opaque.
 */
using Lantern.Scenes;
using Lantern.Tweening;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// The LED strip of a big win: the title scrolls across from the right edge, then the gain blinks, three times over.
/// </summary>
public sealed class LedTextDisplay : Component
{
    public int numberOfCycles = 3;
    public int numberOfBlinks = 4;
    public float translationDuration = 3f;
    public float blinkDuration = 0.4f;
    public float shortBlinkDuration = 0.1f;

    /// <summary>Width of the strip's text box, in its own units.</summary>
    public float textTransformSize = 900f;

    private Sequence? textDisplaySequence;

    public string Text { get; private set; } = "";

    /// <summary>The text's horizontal offset from the strip's centre.</summary>
    public float TextX { get; private set; }

    /// <summary>The text's opacity (the blink).</summary>
    public float Opacity { get; private set; } = 1;

    public bool Running => textDisplaySequence is { IsActive: true };

    protected override void Start() => Reset();

    public void Reset()
    {
        KillAnimation();
        TextX = 0;
        Text = "";
        Opacity = 1;
    }

    public void TriggerGainAnimation(int gain, string textToDisplay)
    {
        KillAnimation();
        var sequence = new Sequence().SetOwner(this);
        // With the default values a cycle lasts 3 + 0.1 + 4 × 0.5 + 0.5 = 5.6 seconds, so the
        // three cycles take 16.8 seconds. The title scrolls from 450 to −450.
        for (var cycle = 0; cycle < numberOfCycles; cycle++)
        {
            sequence.Append(Tweens.To(() => TextX, v => TextX = v, -textTransformSize / 2, translationDuration)
                .SetEase(Ease.Linear)
                .OnStart(() =>
                {
                    Text = textToDisplay;
                    TextX = textTransformSize / 2;
                })
                .OnComplete(() => TextX = 0));
            sequence.Append(Fade(1, shortBlinkDuration).OnStart(() =>
            {
                Opacity = 0;
                Text = $"{gain} jetons !!";
            }));
            for (var blink = 0; blink < numberOfBlinks; blink++)
            {
                sequence.Append(Fade(0, blinkDuration).SetEase(Ease.InQuad));
                sequence.Append(Fade(1, shortBlinkDuration));
            }
            // The gain is erased while it is invisible. The short fade after it brings the opacity
            // back to 1, without which the next cycle's title would scroll unseen.
            sequence.Append(Fade(0, blinkDuration).OnComplete(() => Text = ""));
            sequence.Append(Fade(1, shortBlinkDuration));
        }
        sequence.OnComplete(Reset);
        textDisplaySequence = App.Tweens.Play(sequence);
    }

    /// <summary>
    /// Stops the sequence but leaves text, offset and opacity as they stand; Reset is the method
    /// that also restores them.
    /// </summary>
    public void KillAnimation()
    {
        textDisplaySequence?.Kill();
        textDisplaySequence = null;
    }

    private ValueTween<float> Fade(float to, float duration) => Tweens.To(() => Opacity, v => Opacity = v, to, duration);

    protected override void OnDestroy() => KillAnimation();
}
