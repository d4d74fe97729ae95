using Brisquel.RaRudozaded.BlackJack;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>One table of the list: the scene it opens and the table it hands over.</summary>
public sealed class BlackJackListIcon : Component
{
    public Lantern.UI.Image? m_image;
    public string m_id = "";
    public BlackJackParameters? m_parameters;

    public string Id => m_id;

    public BlackJackParameters? Params => m_parameters;

    public AnchoredGameIcon Icon => Node.GetComponent<AnchoredGameIcon>()!;

    public void Set(string id, Lantern.Rendering.Picture? icon, BlackJackParameters? parameters)
    {
        m_id = id;
        m_parameters = parameters;
        if (m_image is not null && icon is not null)
            m_image.Picture = icon;
    }
}
