using Lantern.Scenes;

namespace Morrowgate.UIEngine;

/// <summary>Something that restyles its node from the current look when asked.</summary>
public abstract class UIElement : Component
{
    /// <summary>Whether the element only serves while screens are authored; the app's logic never reads it.</summary>
    public virtual bool RemovedInBuilds => true;

    public abstract void RefreshUI();
}
