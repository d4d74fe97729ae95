/*
 * Shows the result of a spin as a medal, with particles, a sound and an end event. StartAnimation
 * picks the gain or loss picture, fills in the amount for a gain, then runs a timeline that grows,
 * holds and shrinks the medal. EndAnimation closes the run and raises OnAnimationEnded, also when
 * there is no picture to show.
 */
using System.Numerics;
using Brisquel.RaRudozaded.Sound;
using Lantern.Particles;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using Morrowgate.SoundEngine;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Lottery;

/// <summary>What the wheel gave: a medal that bounces in, swells while it is shown (longer for a gain) and bounces away.</summary>
public sealed class LotteryOutcomeAnimationUI : Component
{
    public Node? winPicture;
    public Node? lossPicture;
    public Label? winAmount;
    public ParticleSystem? particles;
    private Sequence? m_sequence;

    public event Action? OnAnimationEnded;

    protected override void Start()
    {
        if (winPicture is not null) winPicture.LocalScale = Vector3.Zero;
        if (lossPicture is not null) lossPicture.LocalScale = Vector3.Zero;
        // A sequence already in place means StartAnimation ran first; switching the node off then
        // would hide the running medal.
        if (m_sequence is null)
            Node.SetActive(false);
    }

    public void StartAnimation(LotteryOutcome outcome)
    {
        Node.SetActive(true);
        var gain = outcome.type != LotteryOutcomeType.Loss;
        var picture = gain ? winPicture : lossPicture;
        (gain ? lossPicture : winPicture)?.SetActive(false);
        if (gain)
        {
            if (winAmount is not null)
                winAmount.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "<voffset=-0.12em><sprite name=\"{0}\"></voffset> {1}",
                    Tools.StringTools.ConvertCurrencyToSpriteName(outcome.type.GetCurrency()), UI.Kit.Amount(outcome.amount));
            if (particles is not null)
            {
                particles.StartColor = outcome.type == LotteryOutcomeType.Coins ? UI.Theme.Ruby : UI.Theme.Gold;
                particles.StartColor2 = outcome.type == LotteryOutcomeType.Coins ? new SKColor(0xFF, 0xC4, 0xCC) : UI.Theme.GoldLight;
                particles.Play();
            }
            SoundManager.Instance?.Play(CorvantheSoundsEnum.Sound_LotteryWheel_Win, false);
        }
        else
            SoundManager.Instance?.Play(CorvantheSoundsEnum.Sound_SlotNoGain, false);
        // Without a picture the end event is raised before this method returns, so a listener must
        // subscribe before calling it.
        if (picture is null)
        {
            EndAnimation();
            return;
        }
        picture.SetActive(true);
        picture.LocalScale = Vector3.Zero;
        // The timeline ignores the time scale. It lasts 0.3 + 3 + 0.3 = 3.6 seconds for a gain and
        // 1.6 for a loss.
        m_sequence = Tweening.Timeline(this).SetUnscaled();
        m_sequence.Append(picture.ScaleTo(1, 0.3f, Ease.OutBounce));
        m_sequence.Append(picture.ScaleTo(1.2f, gain ? 3 : 1, Ease.Linear));
        m_sequence.Append(picture.ScaleTo(0, 0.3f, Ease.InBounce));
        m_sequence.Then(EndAnimation);
    }

    public void EndAnimation()
    {
        // Cleared before the event, so a listener that starts another run does not have its new
        // sequence wiped.
        m_sequence = null;
        OnAnimationEnded?.Invoke();
    }

    /// <summary>
    /// Stops a medal still in motion from being scaled after the component is gone.
    /// </summary>
    protected override void OnDestroy() => m_sequence?.Kill();
}
