using Lantern.Scenes;

namespace Morrowgate;

public static class TransformExtensions
{
    public static List<Node> GetDirectChildren(this Node node, bool includeInactive) =>
        [.. node.Children.Where(c => includeInactive || c.ActiveSelf)];

    /// <summary>Every T on the node's active descendants, the node's own left out.</summary>
    public static List<T> GetAllChildren<T>(this Node node) where T : class
    {
        var result = new List<T>();
        foreach (var child in node.Children)
            if (child.ActiveSelf)
                result.AddRange(child.GetComponentsInChildren<T>());
        return result;
    }
}
