using Lantern;

namespace Brisquel.RaRudozaded;

/// <summary>Something in a game that may want the player to confirm before leaving it.</summary>
public interface IGoHomeResponder
{
    bool RequiresConfirmationBeforeGoingHome { get; }
}

/// <summary>The game objects asked before the player goes back to the lobby.</summary>
public static class GoHomeResponders
{
    private static readonly PerRun<HashSet<IGoHomeResponder>> s_responders = new(() => new HashSet<IGoHomeResponder>(ReferenceEqualityComparer.Instance));

    public static IReadOnlySet<IGoHomeResponder> responders => s_responders.Value;

    public static void RegisterResponder(IGoHomeResponder responder) => s_responders.Value.Add(responder);

    public static void UnregisterResponder(IGoHomeResponder responder) => s_responders.Value.Remove(responder);

    public static bool RequiresConfirmationBeforeGoingHome => s_responders.Value.Any(r => r.RequiresConfirmationBeforeGoingHome);
}
