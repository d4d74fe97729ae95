using Lantern;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.UI;

/// <summary>
/// Fades its node out, and out of reach, while a card or a full-window scene is open anywhere outside
/// <see cref="Owner"/> (see <see cref="Overlays"/>), and back in when they close.
/// </summary>
public sealed class KeepClearOfOverlays : Component
{
    /// <summary>The screen the node belongs to; cards of its own do not count.</summary>
    public Node? Owner { get; set; }

    private const float FadeSeconds = 0.18f;
    private CanvasGroup group = null!;

    public bool Cleared { get; private set; }

    protected override void Awake() => group = Node.GetComponent<CanvasGroup>() ?? Node.Add(new CanvasGroup());

    protected override void LateUpdate()
    {
        Cleared = Overlays.AnyOpenOutside(Owner ?? Node);
        var step = (float)App.Time.UnscaledDeltaTime / FadeSeconds;
        group.Alpha = Cleared ? Math.Max(0, group.Alpha - step) : Math.Min(1, group.Alpha + step);
        group.Interactable = group.BlocksRaycasts = !Cleared;
    }
}
