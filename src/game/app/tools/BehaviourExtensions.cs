using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Tools;

/// <summary>Calls owned by a component: they are dropped when its object is switched off or destroyed first.</summary>
public static class BehaviourExtensions
{
    /// <summary>Runs the action once after a delay, of real time or of the game's scaled time.</summary>
    public static void DelayedCall(this Component component, float delay, Action action, bool realtime = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        component.DelayedCall(delay, action, realtime);
    }

    /// <summary>Runs the action after n ends of frame; with 0 or less, at once, before returning.</summary>
    public static void NextFramesCall(this Component component, Action action, int waitFrameCount)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (waitFrameCount <= 0)
        {
            action();
            return;
        }
        component.NextFramesCall(waitFrameCount, action);
    }

    public static void NextFrameCall(this Component component, Action action) => component.NextFramesCall(action, 1);

    public static void ChangeHierarchyLayer(this Component component, int layer) => SceneObjectExtensions.ChangeHierarchyLayer(component.Node, layer);
}
