using Lantern.Scenes;

namespace Morrowgate.UIEngine;

/// <summary>Put on a panel's node: while the panel is open, the back key closes it as its close button would.</summary>
public sealed class BackKeyClosable : Component, IBackKeyHandler
{
    /// <summary>What the panel's close button does.</summary>
    public Action? close;

    public void Opened() => DeviceButtonManager.Register(this);

    public void Closed() => DeviceButtonManager.Unregister(this);

    public bool OnBackKey()
    {
        Closed();
        if (!Node.ActiveInHierarchy || close is null)
            return false;
        close();
        return true;
    }

    protected override void OnDestroy() => Closed();
}
