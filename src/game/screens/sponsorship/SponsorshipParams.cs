/*
 * Fetches the sponsorship rules and the player's code, and announces the outcome through two
 * static events. Fetch sends the request; an accepted reply goes to the ParamsFetched listeners,
 * while a refusal, a failed request or an unreadable reply goes to ParamsFailed. Subscribe before
 * calling Fetch, since a past outcome is not replayed to late listeners.
 */
using Brisquel.RaRudozaded.API;
using Lantern;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The sponsorship rules and the player's own code, as the server gives them.</summary>
public struct SponsorshipParams
{
    public const string Route = "Sponsorship.getStatus";

    public bool result;
    public ConfigContainer config;
    public string sponsorKey;

    public struct ConfigContainer
    {
        public int bonus;
        public string bonusCurrency;
        public int recommendeeBonus;
        public string recommendeeBonusCurrency;
        public int recommendeeBonusLevel;
    }

    /// <summary>
    /// Listeners stay in these lists until removed, so a subscriber has to unsubscribe when it goes
    /// away. One added twice is called twice.
    /// </summary>
    private static readonly PerRun<List<Action<SponsorshipParams>>> s_fetched = new(() => []);
    private static readonly PerRun<List<Action>> s_failed = new(() => []);

    public static event Action<SponsorshipParams>? ParamsFetched
    {
        add { if (value is not null) s_fetched.Value.Add(value); }
        remove { if (value is not null) s_fetched.Value.Remove(value); }
    }

    public static event Action? ParamsFailed
    {
        add { if (value is not null) s_failed.Value.Add(value); }
        remove { if (value is not null) s_failed.Value.Remove(value); }
    }

    public static void Fetch()
    {
        var request = APIRequest<SponsorshipParams>.AuthenticatedGet(Route, false, 3);
        // A refusal carries no code to show: it is a failure like a lost exchange.
        request.RequestComplete += (_, reply) =>
        {
            if (!reply.result)
            {
                RaiseFailed();
                return;
            }
            // Loops over a copy, so a listener may unsubscribe while being called.
            foreach (var listener in s_fetched.Value.ToArray())
                listener(reply);
        };
        request.RequestFailed += (_, _, _) => RaiseFailed();
        request.ResponseParsingExceptionRaised += (_, _, _) => RaiseFailed();
        request.Send();
    }

    private static void RaiseFailed()
    {
        foreach (var listener in s_failed.Value.ToArray())
            listener();
    }
}
