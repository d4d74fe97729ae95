using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Tools;

/// <summary>Operations on a whole branch of the scene.</summary>
public static class SceneObjectExtensions
{
    /// <summary>Sets the render layer of the root and of every descendant, depth first, root first.</summary>
    public static void ChangeHierarchyLayer(Node root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Children)
            ChangeHierarchyLayer(child, layer);
    }
}
