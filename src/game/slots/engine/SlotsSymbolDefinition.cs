namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>
/// A symbol's artwork: the sharp picture and the one shown while the reel races. Symbols are told apart by the
/// identity of this object, never by its pictures.
/// </summary>
public sealed class SlotsSymbolDefinition(string name, string texture, string? blurredTexture = null)
{
    public string Name { get; } = name;

    /// <summary>Path of the sharp drawing under the art folder.</summary>
    public string Texture { get; } = texture;

    /// <summary>Path of the racing drawing; the sharp one smeared when none is drawn.</summary>
    public string BlurredTexture { get; } = blurredTexture ?? texture;

    public override string ToString() => Name;
}
