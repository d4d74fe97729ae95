/*
 * Shows one message at a time through the alpha of messageCanvas, which blocks the pointer
 * meanwhile. A new DisplayMessage kills the running sequence; PoolScene listens to OnMessageHidden
 * to move on to the aiming.
 */
using Lantern.Tweening;
using Lantern.UI;

namespace Brisquel.RaRudozaded.MicroGames.Pool;

/// <summary>The message in the middle of the scene: it fades in, stays, fades out, then says so.</summary>
public sealed class PoolCentralMessageUI : Lantern.Scenes.Component
{
    public Label mainUIMessage = null!, subUIMessage = null!;
    public event Action? OnMessageHidden;
    public CanvasGroup messageCanvas = null!;
    public Tween? textDisplayAnimation;

    public void DisplayMessage(string title, string subTitle, float fadeIn, float stay, float fadeOut)
    {
        textDisplayAnimation?.Kill();
        mainUIMessage.Text = title;
        subUIMessage.Text = subTitle;
        messageCanvas.Alpha = 0;
        messageCanvas.BlocksRaycasts = true;
        textDisplayAnimation = Tweening.Timeline(this)
            .At(0, messageCanvas.FadeTo(1, fadeIn))
            .At(fadeIn + stay, messageCanvas.FadeTo(0, fadeOut))
            .Then(() =>
            {
                // Hidden before the event, so that listeners find the pointer free. With 0.2, 1
                // and 0.2 s, the fade-out starts at 1.2 and this runs at 1.4.
                Hide();
                OnMessageHidden?.Invoke();
            });
    }

    public void Hide()
    {
        messageCanvas.Alpha = 0;
        messageCanvas.BlocksRaycasts = false;
    }

    protected override void OnDestroy() => this.KillTweens();
}
