using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Tools;

/// <summary>Clearing lists made from templates.</summary>
public static class HierarchyTools
{
    public static void DestroyChildren(Node tree, int startIndex, bool immediate) => DestroyChildren(tree, false, startIndex, immediate);

    /// <summary>Destroys the children from the last down to <paramref name="startIndex"/>; later ones go before the next frame.</summary>
    public static void DestroyChildren(Node tree, bool activeOnly, int startIndex, bool immediate)
    {
        for (var i = tree.Children.Count - 1; i >= startIndex && i >= 0; i--)
        {
            var child = tree.Children[i];
            if (activeOnly && !child.ActiveSelf)
                continue;
            if (immediate)
                child.Destroy();
            else
                Lantern.App.Current.Post(child.Destroy);
        }
    }

    public static int CountActiveChildren(Node tree) => tree.Children.Count(c => c.ActiveSelf);
}
