using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded;

/// <summary>
/// A paged rules panel: one page shown at a time, its name as the title, arrows to the neighbours. Subclasses
/// build their own pages.
/// </summary>
public class HelpBox : Component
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
    }

    public void CloseHelp() => Node.SetActive(false);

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
