using Lantern.Input;
using Lantern.Scenes;
using Morrowgate.ScreenEngine;

namespace Morrowgate.UIEngine;

/// <summary>
/// The back key (Escape). A pop-up or a help panel on screen takes it first, as its No or close button. Otherwise,
/// off the menu it goes home the home button's way, so that a game holding a stake asks before it is left; on the
/// menu it sends the app to the background, keeping its state.
/// </summary>
public sealed class DeviceButtonManager : Component
{
    private static readonly Lantern.PerRun<List<IBackKeyHandler>> s_handlers = new(() => []);

    /// <summary>Index of the menu screen.</summary>
    public int m_menuScreen = 2;

    /// <summary>Lets something that is not a screen (a help panel) take the back key while it is open.</summary>
    public static void Register(IBackKeyHandler handler)
    {
        s_handlers.Value.Remove(handler);
        s_handlers.Value.Add(handler);
    }

    public static void Unregister(IBackKeyHandler handler) => s_handlers.Value.Remove(handler);

    protected override void Update()
    {
        if (!App.Input.GetKeyUp(Key.Escape) || ScreenManager.Instance is not { } screens || screens.HoldsTheApp)
            return;
        if (ClosedSomething(screens))
            return;
        var menuShown = screens.pool is { } pool && m_menuScreen < pool.screens.Length && screens.ScreenIsDisplayed(pool.screens[m_menuScreen]);
        if (menuShown)
            App.Devices.Bridge.MoveToBackground();
        else
            screens.GoHomeAsked();
    }

    /// <summary>The topmost screen that takes the key, then the other holders, latest first.</summary>
    private static bool ClosedSomething(ScreenManager screens)
    {
        foreach (var screen in screens.sortedScreenStack.ToArray())
        {
            // A screen on its way out has had its answer; the sorted list may still hold screens already gone.
            if (!screens.ScreenIsDisplayed(screen) || screens.transitionHidePending.Contains(screen))
                continue;
            if (screen is IBackKeyHandler handler && handler.OnBackKey())
                return true;
        }
        var holders = s_handlers.Value;
        for (var i = holders.Count - 1; i >= 0; i--)
        {
            if (i < holders.Count && holders[i].OnBackKey())
                return true;
        }
        return false;
    }
}
