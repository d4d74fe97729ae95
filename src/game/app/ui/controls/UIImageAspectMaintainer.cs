using System.Numerics;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.UI;

/// <summary>Keeps its node's rectangle at its picture's aspect, by width (the default) or by height.</summary>
public class UIImageAspectMaintainer : Component
{
    public bool adaptWidth = true;

    public Vector2 TextureSize =>
        Node.GetComponent<Image>()?.Picture is { } p ? new Vector2(p.Size.Width, p.Size.Height) : Vector2.One;

    protected override void LateUpdate()
    {
        var (w, h) = (TextureSize.X, TextureSize.Y);
        if (w <= 0 || h <= 0)
            return;
        var size = Node.Size;
        Node.Size = adaptWidth ? size with { X = size.Y * w / h } : size with { Y = size.X / (w / h) };
    }
}
