using Lantern.Scenes;

namespace Morrowgate.ScreenEngine;

/// <summary>Every screen of the app, by index. Screens are made once and kept for the whole run.</summary>
public abstract class ScreenPool : Component
{
    private AbstractScreen?[]? m_screens;

    /// <summary>The names of the screens by index, for tools that list them.</summary>
    public ScreenEnumParameters? m_parameters;

    public AbstractScreen?[] screens => m_screens ??= GetScreens();

    public abstract AbstractScreen?[] GetScreens();

    public void Init()
    {
        m_screens = GetScreens();
        for (var i = 0; i < m_screens.Length; i++)
        {
            var screen = m_screens[i];
            if (screen is null)
                continue;
            screen.ScreenIndex = i;
            screen.Node.SetParent(Node);
            try
            {
                screen.BuildLayout();
                screen.Init();
            }
            catch (Exception e)
            {
                App.Log.Exception(e, $"Initialising {screen}");
                throw;
            }
        }
    }
}
