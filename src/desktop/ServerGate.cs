using System.Net;
using System.Net.Sockets;
using Corvanthe.Server.Hosting;
using Lantern;

namespace Corvanthe.Desktop;

/// <summary>
/// Holds the game's requests until the embedded server listens, so that the window and the game start without
/// waiting for it. The game is told the server's address before it starts (a free loopback port, taken as the
/// server starts); should that port be taken in between, the server listens on another and requests are sent there.
/// A server that could not start fails each request as a lost connection does.
/// </summary>
public sealed class ServerGate(HttpMessageHandler inner, Task<LocalServer> server, Uri announced) : DelegatingHandler(inner)
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        LocalServer started;
        try
        {
            started = await server.WaitAsync(cancellationToken).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            throw new HttpRequestException("The game server did not start: " + e.GetBaseException().Message, e);
        }
        if (request.RequestUri is { } uri && uri.Authority == announced.Authority && started.BaseUrl.Authority != announced.Authority)
            request.RequestUri = new UriBuilder(uri) { Host = started.BaseUrl.Host, Port = started.BaseUrl.Port }.Uri;
        return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }

    /// <summary>The address of a server on this port of the loopback interface.</summary>
    public static Uri Loopback(int port) => new($"http://127.0.0.1:{port}/");

    /// <summary>A port of the loopback interface that nothing listens on now.</summary>
    public static int FreeLoopbackPort()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    /// <summary>Starts the server on the announced port, or on any free one if that was taken meanwhile.</summary>
    public static async Task<LocalServer> Start(string dataDirectory, int port, Log log)
    {
        try
        {
            return await LocalServer.StartAsync(new ServerOptions { DataDirectory = dataDirectory, Urls = $"http://127.0.0.1:{port}" }).ConfigureAwait(false);
        }
        catch (IOException e)
        {
            log.Warning($"Port {port} was taken ({e.Message}); the game server listens on another.");
            return await LocalServer.StartAsync(new ServerOptions { DataDirectory = dataDirectory }).ConfigureAwait(false);
        }
    }
}
