using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>One table of the roulette list: the scene it opens and the table it hands over; none for "bientôt".</summary>
public sealed class RouletteListIcon : Component
{
    private string id = "";
    private Roulette.RouletteParameters? parameters;

    public string Id => id;

    public Roulette.RouletteParameters? Params => parameters;

    public void Set(string id, Roulette.RouletteParameters? parameters)
    {
        this.id = id;
        this.parameters = parameters;
    }
}
