using Lantern.Scenes;

namespace Brisquel.RaRudozaded;

/// <summary>A game that points out its own elements to a tutorial.</summary>
public interface IFocusedElementProvider
{
    /// <summary>The element to focus for that kind of step, or none when there is nothing to show.</summary>
    Node? GetFocusedElement(FocusedElementType type);
}
