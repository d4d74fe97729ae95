using Lantern;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.API;

/// <summary>The host of the requests in flight: one object that lives as long as the app, across scene changes.</summary>
public sealed class APIRequestBehaviour : Component
{
    private static readonly PerRun<ulong> s_lastRequestId = new();
    private static readonly PerRun<APIRequestBehaviour?> s_behaviour = new();

    public static ulong lastRequestId { get => s_lastRequestId.Value; set => s_lastRequestId.Value = value; }

    public static ulong NextRequestId => ++lastRequestId;

    public static APIRequestBehaviour Behaviour
    {
        get
        {
            var host = s_behaviour.Value;
            if (host is null || host.Destroyed || host.Node.Destroyed)
            {
                var app = App.Current;
                var node = app.Scenes.Persistent.AddRoot(nameof(APIRequestBehaviour));
                node.IsRect = false;
                host = node.Add(new APIRequestBehaviour());
                s_behaviour.Value = host;
            }
            return host;
        }
    }

    /// <summary>Runs one exchange; the answer comes back on the main thread between frames.</summary>
    internal void Exchange(Lantern.Net.HttpRequest request, Action<Lantern.Net.HttpResponse> onDone) => App.Http.Send(request, onDone);
}
