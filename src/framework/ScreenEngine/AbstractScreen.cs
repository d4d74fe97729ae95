using System.Numerics;
using Lantern.Scenes;
using Morrowgate.Engine;

namespace Morrowgate.ScreenEngine;

public enum SafeAreaConformation { IgnoreBothAxis = 0, ConformsHorizontally = 1, ConformsVertically = 2, ConformsBothAxis = 3 }

/// <summary>Something that fits itself into the device's safe area.</summary>
public interface ISafeAreaConformable
{
    SafeAreaConformation SafeAreaConformation { get; }

    void ConformsToSafeArea(Lantern.RectF safeArea, Lantern.RectF normalizedSafeArea, bool conformsHorizontally, bool conformsVertically);
}

/// <summary>
/// Base of every page, bar, overlay and pop-up. Screens live in the pool for the whole run and are switched on
/// and off. Behaviour lives in the screen's class, its tree in <see cref="BuildLayout"/> (in the Layout file).
/// </summary>
public abstract class AbstractScreen : Component, ISafeAreaConformable
{
    public int priority;
    public int overriddenPriority;
    public bool closeScreenOnLogout;

    /// <summary>Once shown, the screen stays for the rest of the run: no hide, hide-all or logout takes it away.</summary>
    public bool neverHidden;
    public SafeAreaConformation safeAreaConformation = SafeAreaConformation.IgnoreBothAxis;
    public Node? safeAreaReferenceContainer;
    public Node? safeAreaConformationContainer;

    private bool m_logoutSubscribed;

    public int Priority => overriddenPriority > 0 ? overriddenPriority : priority;

    public bool PriorityIsOverridden => overriddenPriority > 0;

    public virtual SafeAreaConformation SafeAreaConformation => safeAreaConformation;

    /// <summary>The index of this screen in the pool, set by the pool.</summary>
    public int ScreenIndex { get; internal set; } = -1;

    /// <summary>Builds the screen's tree under its node. Called once, before <see cref="Init"/>.</summary>
    protected internal virtual void BuildLayout() { }

    public virtual void ConformsToSafeArea(Lantern.RectF safeArea, Lantern.RectF normalizedSafeArea, bool conformsHorizontally, bool conformsVertically) =>
        ISafeAreaConformableExtensions.ConformsRectToSafeArea(safeAreaConformationContainer, safeAreaReferenceContainer, safeArea, normalizedSafeArea, conformsHorizontally, conformsVertically);

    public void Init()
    {
        // Centred on its anchors: the interface root's pivot sits at its bottom-left corner, not at its centre.
        if (Node.IsRect)
            Node.AnchoredPosition = Vector2.Zero;
        else
            Node.LocalPosition = Vector3.Zero;
        OnInit();
        Node.SetActive(false);
    }

    public virtual void OnInit() { }

    public virtual void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        if (parameters is not null && parameters.Contains(AbstractScreenMessages.OverriddenScreenPriority))
            overriddenPriority = parameters.Get<int>(AbstractScreenMessages.OverriddenScreenPriority);
        Node.SetActive(true);
        onShowComplete?.Invoke(this);
        if (closeScreenOnLogout && !m_logoutSubscribed && GlobalEvents.Instance is { } g)
        {
            g.OnLogoutComplete.AddListener(HideWithoutCallback);
            m_logoutSubscribed = true;
        }
    }

    public virtual void Hide(Action<AbstractScreen>? onHideComplete)
    {
        overriddenPriority = 0;
        Node.SetActive(false);
        onHideComplete?.Invoke(this);
        UnsubscribeLogout();
    }

    protected void UnsubscribeLogout()
    {
        if (m_logoutSubscribed && GlobalEvents.Instance is { } g)
            g.OnLogoutComplete.RemoveListener(HideWithoutCallback);
        m_logoutSubscribed = false;
    }

    public virtual void HandleScreenMessage(ScreenParameters parameters) { }

    public virtual void SetSiblingIndex(int index) => Node.SiblingIndex = index;

    public virtual T GetInfo<T>(string infoKey) => default!;

    /// <summary>Closes the screen after a logout: its own hide, and it leaves the manager's stack too.</summary>
    public void HideWithoutCallback()
    {
        if (neverHidden)
            return;
        if (ScreenManager.Instance is { } manager && manager.ScreenIsDisplayed(this))
        {
            manager.HideScreen(this);
            return;
        }
        Hide(null);
    }

    public void ShowScreen(int screenIndex, ScreenParameters? parameters = null)
    {
        if (screenIndex == -1)
            ScreenManager.Instance?.ShowScreen(this, parameters);
        else
            ScreenManager.Instance?.ShowScreen(screenIndex, parameters);
    }

    public void HideScreen(int screenIndex = -1)
    {
        if (screenIndex == -1)
            ScreenManager.Instance?.HideScreen(this);
        else
            ScreenManager.Instance?.HideScreen(screenIndex);
    }

    public void SwitchScreen(int screenIndex, ScreenParameters? parameters = null)
    {
        HideScreen(-1);
        ShowScreen(screenIndex, parameters);
    }

    public override string ToString() => $"{GetType().Name} ({Node?.Name})";
}

public static class ISafeAreaConformableExtensions
{
    public static void ConformsToSafeArea(this ISafeAreaConformable conformable)
    {
        var c = conformable.SafeAreaConformation;
        var h = c is SafeAreaConformation.ConformsBothAxis or SafeAreaConformation.ConformsHorizontally;
        var v = c is SafeAreaConformation.ConformsBothAxis or SafeAreaConformation.ConformsVertically;
        var app = Lantern.App.Current;
        var safe = app.Screen.SafeArea;
        var size = app.Screen.CanvasSize;
        var normalized = new Lantern.RectF(safe.X / size.X, safe.Y / size.Y, safe.Width / size.X, safe.Height / size.Y);
        conformable.ConformsToSafeArea(safe, normalized, h, v);
    }

    public static void ConformsRectToSafeArea(Node? target, Node? reference, Lantern.RectF safeArea, Lantern.RectF normalized, bool horizontally, bool vertically)
    {
        if (target is null || reference is null || target == reference || (!horizontally && !vertically))
            return;
        var sd = target.SizeDelta;
        var ap = target.AnchoredPosition;
        var xMin = normalized.X;
        var xMax = normalized.X + normalized.Width;
        var yMin = normalized.Y;
        var yMax = normalized.Y + normalized.Height;
        var w = reference.Size.X;
        var h = reference.Size.Y;
        if (horizontally)
        {
            ap.X = w * xMin;
            sd.X = -(w * xMin + w * (1 - xMax));
        }
        if (vertically)
        {
            ap.Y = h * (1 - yMax);
            sd.Y = -(h * yMin + h * (1 - yMax));
        }
        target.SizeDelta = sd;
        target.AnchoredPosition = ap;
    }
}
