using System.Numerics;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>Builds one outcome animation under a parent; the table keeps a few of each kind.</summary>
public delegate OutcomeAnimation OutcomeAnimationTemplate(Node parent);

/// <summary>
/// The banner over a hand at the end of a game: it bursts in with its light and sparks, holds, and fades; then it
/// reports its end, which lets the table's queue go on.
/// </summary>
public sealed class OutcomeAnimation : Component
{
    public Node? banner;
    public Graphic? glow;
    public Label? caption;
    public List<Node> sparks = [];
    public bool win;
    private bool m_done;

    public event Action? OnAnimationComplete;

    public void Show()
    {
        if (banner is null)
        {
            PlayingStateExited();
            return;
        }
        banner.LocalScale = new Vector3(win ? 0.3f : 0.8f);
        var group = Node.GetComponent<CanvasGroup>();
        if (group is not null)
            group.Alpha = 0;
        var timeline = Tweening.Timeline(this).SetUnscaled();
        if (group is not null)
            timeline.At(0, group.FadeTo(1, 0.2f));
        timeline.At(0, banner.ScaleTo(1, win ? 0.45f : 0.3f, win ? Ease.OutBack : Ease.OutQuad));
        if (glow is not null)
        {
            glow.Alpha = 0;
            glow.Node.LocalScale = new Vector3(0.4f);
            timeline.At(0.1f, glow.FadeTo(1, 0.3f));
            timeline.At(0.1f, glow.Node.ScaleTo(1.2f, 1.1f, Ease.OutQuad));
            timeline.At(0.9f, glow.FadeTo(0, 0.5f));
        }
        if (!win)
            timeline.At(0.3f, banner.MoveYTo(banner.AnchoredPosition.Y - 30, 1.0f, Ease.InQuad));
        for (var i = 0; i < sparks.Count; i++)
        {
            var spark = sparks[i];
            var angle = i * MathF.Tau / sparks.Count + 0.3f;
            var reach = 170 + 50 * (i % 3);
            spark.LocalScale = new Vector3(0.2f);
            timeline.At(0.15f, spark.MoveTo(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, 0.8f, Ease.OutCubic));
            timeline.At(0.15f, spark.ScaleTo(0.6f + 0.25f * (i % 2), 0.4f, Ease.OutQuad));
            timeline.At(0.6f, spark.ScaleTo(0, 0.5f, Ease.InQuad));
        }
        if (group is not null)
            timeline.At(1.35f, group.FadeTo(0, 0.3f));
        timeline.Then(PlayingStateExited);
    }

    /// <summary>The end of the animation; reported once.</summary>
    public void PlayingStateExited()
    {
        if (m_done)
            return;
        m_done = true;
        OnAnimationComplete?.Invoke();
    }
}
