using Lantern.UI;
using Morrowgate.Engine;

namespace Morrowgate.ScreenEngine;

/// <summary>
/// Shows, hides and messages the pool's screens by index, keeps the stack of displayed screens in draw order,
/// and holds input back while any show or hide is under way.
/// </summary>
public sealed class ScreenManager : Singleton<ScreenManager>
{
    public bool debug;
    public readonly List<AbstractScreen> screenStack = [];
    public readonly List<AbstractScreen> sortedScreenStack = [];
    public readonly List<AbstractScreen> transitionShowPending = [];
    public readonly List<AbstractScreen> transitionHidePending = [];
    public bool isInitialized;
    public CanvasGroup? canvasGroup;
    public bool isHidingAllScreens;
    public Action? onHideAllComplete;
    public ScreenPool? pool;

    /// <summary>
    /// Hooks the game installs: the way home (asked true: the home button's way, which lets a game holding a stake
    /// ask first; false: straight home), and the shop screens' indices.
    /// </summary>
    public static readonly Lantern.PerRun<Action<bool>?> GoHomeHook = new();
    public static readonly Lantern.PerRun<int[]> ShopScreens = new(() => []);

    /// <summary>How the manager hears the device turn: subscribe and unsubscribe a listener of the new orientation.</summary>
    public static readonly Lantern.PerRun<(Action<Action<int>> Add, Action<Action<int>> Remove)?> OrientationEvents = new();

    public bool Interactable
    {
        get => canvasGroup?.Interactable ?? true;
        set
        {
            if (canvasGroup is not null)
                canvasGroup.Interactable = value;
        }
    }

    public int TransitionShowPendingCount => transitionShowPending.Count;

    public int TransitionHidePendingCount => transitionHidePending.Count;

    /// <summary>
    /// Takes the pool's screens; builds at once those that <paramref name="now"/> names (every one when none is
    /// given) and the others in the next frame, or when first wanted.
    /// </summary>
    public void Init(Func<int, bool>? now = null)
    {
        if (isInitialized)
            return;
        isInitialized = true;
        canvasGroup = Node.GetComponent<CanvasGroup>();
        pool = Node.GetComponent<ScreenPool>();
        screenStack.Clear();
        transitionShowPending.Clear();
        transitionHidePending.Clear();
        m_initFrame = App.Time.FrameCount;
        pool?.Init(now);
        OrientationEvents.Value?.Add(OnDeviceOrientationChanged);
    }

    protected override void OnDestroyAnyInstance() => OrientationEvents.Value?.Remove(OnDeviceOrientationChanged);

    /// <summary>True once every screen of the pool is built.</summary>
    public bool ScreensReady => pool?.IsComplete ?? true;

    // The screens left for later are built in the frame after the first, once that frame is on screen.
    protected override void Update()
    {
        if (pool is { IsComplete: false } && App.Time.FrameCount > m_initFrame)
            pool.Complete();
    }

    private long m_initFrame;

    private AbstractScreen? ScreenAt(int index)
    {
        var screen = pool is not null && index >= 0 && index < pool.screens.Length ? pool.screens[index] : throw new IndexOutOfRangeException($"No screen {index}.");
        pool.Ensure(screen);
        return screen;
    }

    public void ShowScreen(int screenIndex, ScreenParameters? parameters = null) => ShowScreen(ScreenAt(screenIndex), parameters);

    public void ShowScreen(AbstractScreen? screen, ScreenParameters? parameters = null)
    {
        if (screen is null)
        {
            App.Log.Error("ScreenManager ::: Screen not set : " + screen);
            return;
        }
        pool?.Ensure(screen);
        if (transitionShowPending.Contains(screen))
            return;
        Interactable = false;
        var hideOvertaken = transitionHidePending.Remove(screen);
        transitionShowPending.Add(screen);
        screenStack.Remove(screen);
        screenStack.Insert(0, screen);
        try
        {
            screen.ConformsToSafeArea();
            screen.Show(OnShowScreenComplete, parameters);
        }
        catch (Exception e)
        {
            // A faulty screen must not leave the whole interface without input.
            App.Log.Exception(e, screen.ToString());
            transitionShowPending.Remove(screen);
            RestoreGate();
            throw;
        }
        SortScreens();
        if (debug)
            App.Log.Info("ScreenManager ::: Show Screen >>> " + screen);
        // A screen shown again while a hide-all waits for it no longer reports that hide: if it was the last one
        // waited for, the hide-all ends here, or it would hold the input gate shut for good.
        if (hideOvertaken && isHidingAllScreens && transitionHidePending.Count == 0)
            FinishHideAll();
    }

    private void SortScreens()
    {
        sortedScreenStack.Clear();
        foreach (var s in screenStack)
        {
            var at = sortedScreenStack.FindIndex(x => x.Priority < s.Priority);
            if (at < 0)
                sortedScreenStack.Add(s);
            else
                sortedScreenStack.Insert(at, s);
        }
        var n = sortedScreenStack.Count;
        for (var i = n - 1; i >= 0; i--)
            sortedScreenStack[i].SetSiblingIndex(n - 1 - i);
    }

    public void HideScreen(int screenIndex) => HideScreen(ScreenAt(screenIndex));

    public void HideScreen(AbstractScreen? screen)
    {
        if (screen is null || !screenStack.Contains(screen) || transitionHidePending.Contains(screen) || screen.neverHidden)
            return;
        transitionShowPending.Remove(screen);
        transitionHidePending.Add(screen);
        Interactable = false;
        try
        {
            screen.Hide(OnHideScreenComplete);
        }
        catch (Exception e)
        {
            App.Log.Exception(e, screen.ToString());
            transitionHidePending.Remove(screen);
            screenStack.Remove(screen);
            RestoreGate();
            throw;
        }
        if (debug)
            App.Log.Info("ScreenManager ::: Hide Screen >>> " + screen);
    }

    private void OnHideScreenComplete(AbstractScreen screen)
    {
        if (isHidingAllScreens)
        {
            OnHideAllScreens(screen);
            return;
        }
        screenStack.Remove(screen);
        if (!transitionHidePending.Remove(screen))
            App.Log.Error("Can't remove Hide pending : " + screen);
        RestoreGate();
        if (debug)
            App.Log.Info("ScreenManager ::: Hide Screen Complete >>> " + screen);
    }

    private void OnShowScreenComplete(AbstractScreen screen)
    {
        transitionShowPending.Remove(screen);
        RestoreGate();
        if (debug)
            App.Log.Info("ScreenManager ::: Show Screen Complete >>> " + screen);
    }

    private void RestoreGate()
    {
        if (transitionShowPending.Count == 0 && transitionHidePending.Count == 0 && !isHidingAllScreens)
            Interactable = true;
    }

    public void HideAll(Action? onHideAll)
    {
        if (debug)
            App.Log.Info("ScreenManager ::: Hide All Screens");
        onHideAllComplete = onHideAll;
        isHidingAllScreens = true;
        Interactable = false;
        var collected = screenStack.Where(s => !transitionHidePending.Contains(s) && !s.neverHidden).ToList();
        transitionHidePending.AddRange(collected);
        // A show still pending would keep the gate shut for good; the hide-all supersedes it.
        transitionShowPending.RemoveAll(collected.Contains);
        if (collected.Count == 0 && transitionHidePending.Count == 0)
        {
            FinishHideAll();
            return;
        }
        foreach (var s in collected)
        {
            // A hide just done may have asked for a screen still to come in this list (leaving a game behind the
            // splash shows the lobby): that show wins, and the screen is not hidden under it.
            if (!transitionHidePending.Contains(s))
                continue;
            try
            {
                s.Hide(OnHideAllScreens);
            }
            catch (Exception e)
            {
                App.Log.Exception(e, s.ToString());
                OnHideAllScreens(s);
            }
        }
    }

    private void OnHideAllScreens(AbstractScreen screen)
    {
        if (debug)
            App.Log.Info("ScreenManager ::: Hide All Screens Complete >>> " + screen);
        transitionHidePending.Remove(screen);
        screenStack.Remove(screen);
        if (transitionHidePending.Count == 0 && isHidingAllScreens)
            FinishHideAll();
    }

    private void FinishHideAll()
    {
        isHidingAllScreens = false;
        RestoreGate();
        var callback = onHideAllComplete;
        onHideAllComplete = null;
        callback?.Invoke();
    }

    public void SendMessageToScreen(int screenIndex, string name, object? param) => SendMessageToScreen(ScreenAt(screenIndex), new ScreenParameters(name, param));

    public void SendMessageToScreen(AbstractScreen? screen, string name, object? param) => SendMessageToScreen(screen, new ScreenParameters(name, param));

    public void SendMessageToScreen(int screenIndex, ScreenParameters parameters) => SendMessageToScreen(ScreenAt(screenIndex), parameters);

    public void SendMessageToScreen(AbstractScreen? screen, ScreenParameters parameters)
    {
        pool?.Ensure(screen);
        screen?.HandleScreenMessage(parameters);
    }

    public void SendMessageToAll(ScreenParameters parms)
    {
        if (pool is null)
            return;
        pool.Complete();
        foreach (var s in pool.screens)
            s?.HandleScreenMessage(parms);
    }

    public T GetInfoFromScreen<T>(int screenIndex, string infoKey) => GetInfoFromScreen<T>(ScreenAt(screenIndex), infoKey);

    public T GetInfoFromScreen<T>(AbstractScreen? screen, string infoKey) => screen is null ? default! : screen.GetInfo<T>(infoKey);

    public bool ScreenIsDisplayed(int screenIndex) => ScreenIsDisplayed(ScreenAt(screenIndex));

    public bool ScreenIsDisplayed(AbstractScreen? screen) => screen is not null && screenStack.Contains(screen);

    public bool ShopIsDisplayed() => ShopScreens.Value.Any(ScreenIsDisplayed);

    /// <summary>A screen that stays for the rest of the run is shown: what lies under it no longer answers.</summary>
    public bool HoldsTheApp => screenStack.Any(s => s.neverHidden);

    public int GetSiblingIndex(int index) => ScreenAt(index)?.Node.SiblingIndex ?? -1;

    /// <summary>Home at once.</summary>
    public void ReturnHome() => GoHomeHook.Value?.Invoke(false);

    /// <summary>Home the home button's way: a game that holds a stake asks first.</summary>
    public void GoHomeAsked() => GoHomeHook.Value?.Invoke(true);

    public void OnScreenContentChanged()
    {
        var v = Interactable;
        Interactable = !v;
        Interactable = v;
    }

    /// <summary>Refits every displayed screen, after a change of the window's shape.</summary>
    public void OnDeviceOrientationChanged(int newOrientation)
    {
        foreach (var s in screenStack.ToArray())
            s.ConformsToSafeArea();
    }

    public AbstractScreen? GetScreen(int index) => ScreenAt(index);
}
