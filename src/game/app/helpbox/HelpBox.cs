using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.UIEngine;

namespace Brisquel.RaRudozaded;

/// <summary>
/// A paged rules panel: one page shown at a time, its name as the title, arrows to the neighbours. Subclasses
/// build their own pages. A panel whose pages are drawn by a view that comes later (a machine's help, filled before
/// its screen exists) keeps its page and whether it is open until it is placed on that view's node.
/// </summary>
public class HelpBox : Component, IBackKeyHandler
{
    public Label? titleText;
    public Node[] pages = [];
    public Node? previousPageArrow;
    public Node? nextPageArrow;
    public int m_pageIndex;

    /// <summary>Whether the panel is open.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>How many pages the panel has; its page objects, unless a subclass knows before they exist.</summary>
    protected virtual int PageTotal => pages.Length;

    public bool IsLastPage => m_pageIndex + 1 == PageTotal;

    private bool Placed => Node is not null;

    /// <summary>Hides the panel until it is opened.</summary>
    public void Init()
    {
        IsOpen = false;
        if (Placed) Node.SetActive(false);
    }

    public void OpenHelp()
    {
        SetPageIndex(0);
        IsOpen = true;
        if (!Placed) return;
        Node.SetActive(true);
        DeviceButtonManager.Register(this);
    }

    public void CloseHelp()
    {
        IsOpen = false;
        if (!Placed) return;
        Node.SetActive(false);
        DeviceButtonManager.Unregister(this);
    }

    /// <summary>The back key closes the panel while it is open.</summary>
    public bool OnBackKey()
    {
        if (!Placed || !Node.ActiveInHierarchy)
        {
            DeviceButtonManager.Unregister(this);
            return false;
        }
        CloseHelp();
        return true;
    }

    /// <summary>Puts the panel on the node that draws it, with its pages and arrows, as it stands now.</summary>
    public void PlaceOn(Node node, Node[] pageObjects, Node? previous, Node? next)
    {
        node.Add(this);
        pages = pageObjects;
        previousPageArrow = previous;
        nextPageArrow = next;
        SetPageIndex(m_pageIndex);
        Node.SetActive(IsOpen);
        if (IsOpen) DeviceButtonManager.Register(this);
    }

    protected override void OnDestroy() => DeviceButtonManager.Unregister(this);

    public void CALLBACK_BUTTON_OnCloseHelp() => CloseHelp();

    public virtual void SetPageIndex(int index)
    {
        m_pageIndex = Math.Clamp(index, 0, Math.Max(0, PageTotal - 1));
        for (var i = 0; i < pages.Length; i++)
            pages[i].SetActive(i == m_pageIndex);
        if (titleText is not null && pages.Length > 0)
            titleText.Text = pages[m_pageIndex].Name;
        previousPageArrow?.SetActive(m_pageIndex > 0);
        nextPageArrow?.SetActive(!IsLastPage);
    }

    public void CALLBACK_BUTTON_OnClickPrevious() => SetPageIndex(m_pageIndex - 1);

    public virtual void CALLBACK_BUTTON_OnClickNext() => SetPageIndex(m_pageIndex + 1);
}
