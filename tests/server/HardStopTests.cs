/*
 * Tests durability by running the server as a separate process, killing it under load and opening
 * its data folder again. Eight players spin in parallel loops, each noting how many answers it
 * received and the last balance it was told. Once 200 spins are answered the process is killed,
 * the loops are awaited, and a new server in the test process reads the same database. Stored
 * spins and balances are then compared with what the players saw. The kill must come before the
 * loops are told to stop, or no request would be in flight when the server dies.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Corvanthe.Server.Hosting;
using Xunit;

namespace Corvanthe.Tests.Server;

/// <summary>The server run alone, killed without warning while players spin, loses nothing that it answered.</summary>
public sealed class HardStopTests
{
    private const string Key = "hard-stop-key";

    [Fact]
    public async Task A_killed_server_keeps_every_answered_spin_and_balance()
    {
        var ct = TestContext.Current.CancellationToken;
        var folder = TestServer.NewFolder();
        try
        {
            // A separate process is needed because Kill ends it without running any shutdown code,
            // which a server hosted inside the test could not show.
            using var process = StartAlone(folder, out var baseUrl);
            using var http = new HttpClient { BaseAddress = baseUrl };
            http.DefaultRequestHeaders.Add("x-apikey", Key);

            var players = new List<Player>();
            for (var i = 0; i < 8; i++)
            {
                var guest = JsonNode.Parse(await (await http.PostAsync("Profile.createAnonymousAccount", null, ct)).Content.ReadAsStringAsync(ct))!;
                players.Add(new Player((string)guest["gamerId"]!, (string)guest["gamerSecret"]!));
            }

            // Every player spins as fast as answers come; the process is killed mid-stream.
            using var stop = new CancellationTokenSource();
            // Shared by all loops, hence the interlocked increment and the volatile read; each
            // Player is written only by its own loop.
            var answered = 0;
            // A loop sends its next spin only after the last reply, so a player has at most one
            // request in flight. The check on stored spins depends on this.
            var loops = players.Select(p => Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    using var request = new HttpRequestMessage(HttpMethod.Post, "Games_Slots_Main.spin")
                    {
                        Content = new FormUrlEncodedContent(new Dictionary<string, string> { ["gameKey"] = "vegas", ["lineCount"] = "20", ["betPerLine"] = "1" }),
                    };
                    request.Headers.Authorization = p.Authorization;
                    string body;
                    try
                    {
                        // No cancellation is passed, so a request ends by an answer or by the
                        // broken connection and is not abandoned by the client.
                        using var reply = await http.SendAsync(request, CancellationToken.None);
                        body = await reply.Content.ReadAsStringAsync(CancellationToken.None);
                    }
                    catch (HttpRequestException)
                    {
                        // The connection broke before a full answer arrived, so the spin is not
                        // counted, whether or not the server stored it.
                        return;
                    }
                    catch (IOException)
                    {
                        return;
                    }
                    var spin = JsonNode.Parse(body)!;
                    // A refused spin, for instance when the coins run out, ends this player's loop
                    // without counting.
                    if (spin["result"]?.GetValue<bool>() != true)
                        return;
                    // Counted only once the whole body has been read and parsed, because from then
                    // on the server must not lose the spin.
                    p.Answered++;
                    p.Coins = spin["userData"]!["coins"]!.GetValue<int>();
                    Interlocked.Increment(ref answered);
                }
            }, CancellationToken.None)).ToList();

            // Also ends when all loops have returned, so a server that refuses spins leads to the
            // failed count below and not to an endless wait.
            while (Volatile.Read(ref answered) < 200 && loops.Any(l => !l.IsCompleted))
                await Task.Delay(5, ct);
            process.Kill();
            // The process must be gone before its folder is opened again, and the loops must be
            // finished before their counts are read.
            await process.WaitForExitAsync(ct);
            stop.Cancel();
            await Task.WhenAll(loops);
            Assert.True(answered >= 200, $"only {answered} spins were answered before the stop");

            await using var again = await LocalServer.StartAsync(new ServerOptions { DataDirectory = folder, ApiKey = Key }, ct);
            var exact = 0;
            foreach (var p in players)
            {
                // Both numbers are read in one database call, after the public login id is turned
                // into the row id that slot_spins refers to.
                var (spins, coins) = await again.Database.WriteAsync(db =>
                {
                    var id = db.Scalar<long>("SELECT id FROM players WHERE gamer_id = $login", ("$login", p.LoginId));
                    return (db.Scalar<long>("SELECT COUNT(*) FROM slot_spins WHERE player_id = $id", ("$id", id)),
                        db.Scalar<long>("SELECT coins FROM players WHERE id = $id", ("$id", id)));
                }, ct);
                // A spin in flight at the kill may or may not have been committed; an answered one must be there.
                Assert.InRange(spins, p.Answered, p.Answered + 1);
                // Balances can be compared only when no extra spin was stored. With 30 answers and
                // 31 stored spins, the last one changed the coins by an amount the player was
                // never told.
                if (spins == p.Answered)
                {
                    Assert.Equal(p.Coins, coins);
                    exact++;
                }
            }
            // If each player had an extra spin, the balance check would have been skipped
            // throughout, so at least one must match exactly.
            Assert.True(exact > 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Process StartAlone(string folder, out Uri baseUrl)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Corvanthe.Server.dll"));
        // Port 0 lets the system pick a free port; the real one is known only from the line the
        // server prints.
        foreach (var arg in new[] { "--urls", "http://127.0.0.1:0", "--data", folder, "--api-key", Key })
            info.ArgumentList.Add(arg);
        var process = Process.Start(info)!;
        const string banner = "Corvanthe server on ";
        // ReadLine gives null when the output closes, which is how an early exit leaves the loop.
        // Lines before the banner are skipped.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(banner, StringComparison.Ordinal))
                continue;
            baseUrl = new Uri(line[banner.Length..line.IndexOf(" with data", StringComparison.Ordinal)]);
            return process;
        }
        // Reached only when the output ended without a banner, so the error stream should tell
        // why. On this path the process is disposed here; on success the caller owns it.
        var error = process.StandardError.ReadToEnd();
        process.Dispose();
        throw new InvalidOperationException("the server did not start: " + error);
    }

    private sealed class Player(string loginId, string secret)
    {
        public string LoginId { get; } = loginId;

        /// <summary>
        /// Basic credentials are the Base64 form of id:secret, built once and reused for each spin.
        /// </summary>
        public AuthenticationHeaderValue Authorization { get; } =
            new("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes($"{loginId}:{secret}")));

        public int Answered { get; set; }

        /// <summary>
        /// The balance given by the latest answered spin, not a sum kept by the test.
        /// </summary>
        public int Coins { get; set; }
    }
}
