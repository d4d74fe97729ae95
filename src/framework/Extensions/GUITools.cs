using Lantern.Scenes;
using Lantern.UI;

namespace Morrowgate;

public static class GUITools
{
    /// <summary>Every active canvas of the loaded scenes.</summary>
    public static List<Canvas> GetRootCanvas()
    {
        var result = new List<Canvas>();
        foreach (var root in Lantern.App.Current.Scenes.AllRoots())
            result.AddRange(root.GetComponentsInChildren<Canvas>().Where(c => c.IsActiveAndEnabled));
        return result;
    }

    /// <summary>Sends a named message to every component on each canvas and below.</summary>
    public static void BroadCast(string message)
    {
        foreach (var canvas in GetRootCanvas())
            canvas.Node.BroadcastMessage(message);
    }
}
