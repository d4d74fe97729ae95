/*
 * Starts one LocalServer from the command line and keeps it up until SIGTERM or SIGINT arrives.
 * Main reads the options, starts the server, waits on a task that the signal handlers complete,
 * then disposes the server. It returns 0 after such a stop, 1 when starting fails with one of the
 * expected errors, and 2 for bad arguments.
 */
using System.Runtime.InteropServices;
using Corvanthe.Server.Content;
using Corvanthe.Server.Hosting;

namespace Corvanthe.Server;

/// <summary>Runs the server alone: <c>--urls http://127.0.0.1:5080 --data DIR --api-key KEY</c>.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        string? urls = null, data = null, apiKey = null;
        for (var i = 0; i < args.Length; i++)
        {
            // Null for the last argument, so a closing "--data" with nothing after it matches no
            // option and ends in the usage text; a matched option skips its value with the extra
            // i++.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--urls" when value is not null: urls = value; i++; break;
                case "--data" when value is not null: data = value; i++; break;
                case "--api-key" when value is not null: apiKey = value; i++; break;
                default:
                    await Console.Error.WriteLineAsync("Usage: --urls http://127.0.0.1:5080 --data DIR [--api-key KEY]");
                    return 2;
            }
        }

        data ??= Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Corvanthe", "server");
        LocalServer server;
        try
        {
            server = await LocalServer.StartAsync(new ServerOptions
            {
                DataDirectory = data,
                Urls = urls ?? "http://127.0.0.1:5080",
                ApiKey = apiKey,
                ConsoleLog = true,
            });
        }
        catch (Exception e) when (e is ContentException or ArgumentException or IOException or InvalidDataException)
        {
            await Console.Error.WriteLineAsync(e.Message);
            return 1;
        }

        await using (server)
        {
            // The keys themselves are never printed: they are in the data folder.
            Console.WriteLine($"Corvanthe server on {server.BaseUrl} with data in {server.DataDirectory}");
            var stop = new TaskCompletionSource();
            // Cancel holds back the signal's default action, which would end the process before
            // the server is disposed; TrySetResult lets a second signal pass without an exception.
            using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stop.TrySetResult(); });
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; stop.TrySetResult(); });
            await stop.Task;
        }
        return 0;
    }
}
