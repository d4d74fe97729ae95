using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>One machine of the slot machines' list: the scene it opens, its picture and the parameters it hands over.</summary>
public sealed class SlotsListIcon : Component
{
    private string id = "";
    private object? parameters;

    /// <summary>The machine's scene; empty for the "bientôt" tile.</summary>
    public string Id => id;

    public string Image { get; private set; } = "";

    /// <summary>A classic machine's parameters or an engine machine's definition; none for the "bientôt" tile.</summary>
    public object? Params => parameters;

    public void Set(string id, string image, object? parameters)
    {
        this.id = id;
        Image = image;
        this.parameters = parameters;
    }
}
