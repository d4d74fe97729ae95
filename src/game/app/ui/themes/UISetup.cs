using Morrowgate.UIEngine;

namespace Brisquel.RaRudozaded.UI;

/// <summary>The managers of the interface's look and of the back key.</summary>
public static class UISetup
{
    public static void Register() => ManagerHooks.Add(managers =>
    {
        managers.Add(new UIManager { uiParameters = CorvantheThemes.Create() });
        managers.Add(new DeviceButtonManager { m_menuScreen = CorvantheScreenEnum.Menu });
    });
}
