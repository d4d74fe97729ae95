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

    private int m_nextToBuild;

    /// <summary>True once every screen's tree is built.</summary>
    public bool IsComplete => m_screens is not null && m_nextToBuild >= m_screens.Length && m_pending == 0;

    private int m_pending;
    private bool[] m_built = [];

    /// <summary>
    /// Takes every screen into the pool; builds at once those that <paramref name="now"/> names (all of them when
    /// none is given) and leaves the rest to <see cref="BuildNext"/>, or to <see cref="Ensure"/> when one is wanted first.
    /// </summary>
    public void Init(Func<int, bool>? now = null)
    {
        m_screens = GetScreens();
        m_built = new bool[m_screens.Length];
        for (var i = 0; i < m_screens.Length; i++)
        {
            var screen = m_screens[i];
            if (screen is null)
                continue;
            screen.ScreenIndex = i;
            screen.Node.SetParent(Node);
            m_pending++;
        }
        for (var i = 0; i < m_screens.Length; i++)
        {
            if (now is null || now(i))
                Build(i);
            else
                m_screens[i]?.Node.SetActive(false);
        }
    }

    /// <summary>Builds the next screen not yet built; false when none is left.</summary>
    public bool BuildNext()
    {
        while (m_screens is not null && m_nextToBuild < m_screens.Length)
        {
            var i = m_nextToBuild++;
            if (m_screens[i] is not null && !m_built[i])
            {
                Build(i);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Builds this screen now if it is not yet built, and those before it in the pool first: screens are always
    /// initialised in the pool's order, so what they subscribe to hears them in that order.
    /// </summary>
    public void Ensure(AbstractScreen? screen)
    {
        if (screen is null || screen.ScreenIndex < 0 || screen.ScreenIndex >= m_built.Length || m_built[screen.ScreenIndex])
            return;
        while (m_nextToBuild <= screen.ScreenIndex && BuildNext())
        {
        }
    }

    /// <summary>Builds every screen not yet built.</summary>
    public void Complete()
    {
        while (BuildNext())
        {
        }
    }

    private void Build(int i)
    {
        var screen = m_screens![i];
        if (screen is null || m_built[i])
            return;
        m_built[i] = true;
        m_pending--;
        try
        {
            // Built as the screens made at once are, on an active node, which its initialisation then hides.
            screen.Node.SetActive(true);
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
