using Microsoft.Extensions.Hosting;

namespace Corvanthe.Server.Hosting;

/// <summary>
/// The default host lifetime takes over SIGTERM and Ctrl+C, which belong to the program that embeds the server.
/// This one leaves them alone; the owner stops the server by disposing it.
/// </summary>
internal sealed class QuietLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
