using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.UIEngine;

namespace Brisquel.RaRudozaded;

/// <summary>
/// A paged rules panel: one page shown at a time, its name as the title, arrows to the neighbours. Subclasses
/// build their own pages.
/// </summary>
public class HelpBox : Component, IBackKeyHandler
{
    public Label? titleText;
    public Node[] pages = [];
    public Node? previousPageArrow;
    public Node? nextPageArrow;
    public int m_pageIndex;

    public bool IsLastPage => m_pageIndex + 1 == pages.Length;

    /// <summary>Hides the panel until it is opened.</summary>
    public void Init() => Node.SetActive(false);

    public void OpenHelp()
    {
        SetPageIndex(0);
        Node.SetActive(true);
        DeviceButtonManager.Register(this);
    }

    public void CloseHelp()
    {
        Node.SetActive(false);
        DeviceButtonManager.Unregister(this);
    }

    /// <summary>The back key closes the panel while it is open.</summary>
    public bool OnBackKey()
    {
        if (!Node.ActiveInHierarchy)
        {
            DeviceButtonManager.Unregister(this);
            return false;
        }
        CloseHelp();
        return true;
    }

    protected override void OnDestroy() => DeviceButtonManager.Unregister(this);

    public void CALLBACK_BUTTON_OnCloseHelp() => CloseHelp();

    public virtual void SetPageIndex(int index)
    {
        m_pageIndex = Math.Clamp(index, 0, Math.Max(0, pages.Length - 1));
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
