using Lantern.Input;
using Lantern.Scenes;
using Morrowgate.ScreenEngine;

namespace Morrowgate.UIEngine;

/// <summary>
/// The back key (Escape): anywhere but the menu it goes home at once; on the menu it sends the app to the
/// background, keeping its state.
/// </summary>
public sealed class DeviceButtonManager : Component
{
    private static readonly Lantern.PerRun<Action<bool>?> s_returnHome = new();

    /// <summary>The scene manager's way home, with or without force; the game plugs it in.</summary>
    public static Action<bool>? ReturnHomeHook { get => s_returnHome.Value; set => s_returnHome.Value = value; }

    /// <summary>Index of the menu screen.</summary>
    public int m_menuScreen = 2;

    protected override void Update()
    {
        if (!App.Input.GetKeyUp(Key.Escape) || ScreenManager.Instance is not { } screens || screens.HoldsTheApp)
            return;
        var menuShown = screens.pool is { } pool && m_menuScreen < pool.screens.Length && screens.ScreenIsDisplayed(pool.screens[m_menuScreen]);
        if (!menuShown)
        {
            if (ReturnHomeHook is { } home)
                home(true);
            else
                screens.ReturnHome();
        }
        else
        {
            App.Devices.Bridge.MoveToBackground();
        }
    }
}
