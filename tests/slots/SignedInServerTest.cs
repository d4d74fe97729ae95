using Corvanthe.Server.Hosting;
using Xunit;

namespace Corvanthe.Tests.Slots;

/// <summary>A local server on a fresh folder with seeded dice, and a client signed in as a new guest.</summary>
public abstract class SignedInServerTest(int seed) : IAsyncLifetime
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "corvanthe-server-" + Guid.NewGuid().ToString("N"));

    protected LocalServer Server { get; private set; } = null!;

    protected HttpClient Http { get; private set; } = null!;

    public async ValueTask InitializeAsync()
    {
        Server = await LocalServer.StartAsync(new ServerOptions { DataDirectory = data, Random = new SeededRandomSource(seed) });
        Http = await RecordingHost.SignedInClient(Server.BaseUrl, Server.ApiKey);
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
        Directory.Delete(data, recursive: true);
        GC.SuppressFinalize(this);
    }
}
