using System.Numerics;
using Lantern.UI;

namespace Morrowgate;

public static class ScrollRectExtensions
{
    /// <summary>Scrolls the content so that the target comes where the content's origin was, with a little drift.</summary>
    public static void SnapTo(this ScrollRect scrollView, Lantern.Scenes.Node target)
    {
        if (scrollView.Content is not { } content)
            return;
        var view = scrollView.Node;
        var contentAt = view.RootToLocal(content.LocalToRoot(Vector2.Zero));
        var targetAt = view.RootToLocal(target.LocalToRoot(Vector2.Zero));
        content.AnchoredPosition = contentAt - targetAt;
        scrollView.Velocity = new Vector2(10, 10);
    }
}
