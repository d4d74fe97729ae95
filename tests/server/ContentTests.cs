/*
 * Checks that the server validates its JSON content at start and serves the built-in content
 * correctly. The failure test copies the embedded content to a temporary folder, changes one value
 * on disk, then starts the server on that folder and expects a ContentException naming the file
 * and field. The copy and the change must both be done before the start, since a content error has
 * to stop it. The other test starts a server through TestServer and checks the configuration,
 * avatars and terms page that a client receives.
 */
using Xunit;
using System.Text.Json.Nodes;
using Corvanthe.Server.Content;
using Corvanthe.Server.Hosting;

namespace Corvanthe.Tests.Server;

public class ContentTests
{
    /// <summary>
    /// Each row holds a file, a change in the "path=value" form that Break reads, and the path the
    /// server must blame. That path repeats the left side of the change, so an error reported on a
    /// parent or a neighbour fails the test.
    /// </summary>
    public static TheoryData<string, string, string> Breakages => new()
    {
        { "levels.json", "levels[3].xp=100", "levels[3].xp" },
        { "levels.json", "levels[0].unlocks[0]=slots.machine.vegs", "levels[0].unlocks[0]" },
        { "levels.json", "levels[5].gifts.coins=-1", "levels[5].gifts.coins" },
        { "avatars.json", "avatars[4].skin=rose", "avatars[4].skin" },
        { "game.json", "minVersion.android=un", "minVersion.android" },
        { "game.json", "termsPage=absente.html", "termsPage" },
        { "announcements.json", "items[1].picture=absente.svg", "items[1].picture" },
        { "wheel.json", "outcomes[3].amount=50", "outcomes[3].amount" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public async Task BadContentStopsTheStartNamingFileAndField(string file, string change, string field)
    {
        var content = ExtractBuiltInContent();
        var folder = TestServer.NewFolder();
        try
        {
            Break(Path.Combine(content, file), change);

            // ThrowsAsync wants exactly ContentException, so a start that fails for another
            // reason, such as a raw JSON error, does not pass.
            var error = await Assert.ThrowsAsync<ContentException>(() =>
                LocalServer.StartAsync(new ServerOptions { DataDirectory = folder, ContentDirectory = content }, TestContext.Current.CancellationToken));

            Assert.Equal(file, error.File);
            // The server reports paths from the document root: a change to levels[3].xp must come
            // back as $.levels[3].xp.
            Assert.Equal("$." + field, error.Field);
            Assert.Contains(file, error.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task BuiltInContentStartsFromAnyFolderAndIsWhatTheGameIsPromised()
    {
        await using var server = await TestServer.StartAsync();
        var config = await server.Get("GameConfig.getConfig");

        var levels = config["levels"]!.AsArray();
        Assert.Equal(30, levels.Count);
        Assert.Equal(24, config["avatars"]!.AsArray().Count);
        // Levels 2, 3 and 4 open Pharaoh, Doravi Doze and Reravo Dede; the first games are open from the start.
        Assert.Equal(["slots.machine.pharaoh", "slots.machine.summer", "slots.machine.reravo_dede"],
            levels.Take(3).Select(l => (string)l!["unlocks"]![0]!));
        // Flattens the unlock lists of all levels, so a game open from the start is caught
        // wherever a level lists it again.
        var unlocked = levels.SelectMany(l => l!["unlocks"]!.AsArray().Select(k => (string)k!)).ToList();
        Assert.DoesNotContain("slots.machine.vegas", unlocked);
        Assert.DoesNotContain("shop", unlocked);
        Assert.Contains("blackjack.table.vip", levels.Take(9).SelectMany(l => l!["unlocks"]!.AsArray().Select(k => (string)k!)));

        // Each avatar served is the game's own drawing of it, so the bar and the account screens show one face.
        var drawings = Path.Combine(Path.GetDirectoryName(Corvanthe.Tests.Lobby.Lobby.Out("x"))!, "..", "assets", "art", "avatars");
        foreach (var avatar in config["avatars"]!.AsArray())
        {
            using var picture = await server.Http.GetAsync((string)avatar!["url"]!, TestContext.Current.CancellationToken);
            Assert.Equal("image/svg+xml", picture.Content.Headers.ContentType?.MediaType);
            // The id is padded to two digits to match the file names: 7 reads avatar_07.svg and 24
            // reads avatar_24.svg.
            var drawing = await File.ReadAllTextAsync(Path.Combine(drawings, $"avatar_{(int)avatar["id"]!:00}.svg"), TestContext.Current.CancellationToken);
            Assert.Equal(drawing, await picture.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
        }
        using var terms = await server.Http.GetAsync((string)config["tosURL"]!, TestContext.Current.CancellationToken);
        Assert.Equal(System.Net.HttpStatusCode.OK, terms.StatusCode);
    }

    /// <summary>Writes the content built into the server to a folder, as a content author would edit it.</summary>
    private static string ExtractBuiltInContent()
    {
        var folder = TestServer.NewFolder();
        var assembly = typeof(LocalServer).Assembly;
        foreach (var name in assembly.GetManifestResourceNames().Where(n => n.StartsWith("content/", StringComparison.Ordinal)))
        {
            var path = Path.Combine(folder, name["content/".Length..]);
            // A resource name may contain subfolders, and File.Create does not make them; creating
            // a folder that already exists does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var source = assembly.GetManifestResourceStream(name)!;
            using var target = File.Create(path);
            source.CopyTo(target);
        }
        return folder;
    }

    /// <summary>Applies "a.b[2].c=value" to a JSON file; the value is a number when it reads as one.</summary>
    private static void Break(string file, string change)
    {
        // Splits at the first equals sign, so the value may contain others but the path may not. A
        // change without one throws.
        var (path, value) = (change[..change.IndexOf('=', StringComparison.Ordinal)], change[(change.IndexOf('=', StringComparison.Ordinal) + 1)..]);
        var root = JsonNode.Parse(File.ReadAllText(file))!;
        // Gives each index a step of its own: levels[3].xp becomes levels.[3].xp, then the steps
        // levels, [3] and xp.
        var steps = path.Replace("[", ".[", StringComparison.Ordinal).Split('.');
        JsonNode parent = root;
        // Stops one step short, because a node is replaced through its parent.
        for (var i = 0; i < steps.Length - 1; i++) parent = Step(parent, steps[i])!;
        // The invariant culture keeps the parse the same on any machine: 100 and -1 become JSON
        // numbers, while rose and absente.html stay strings.
        JsonNode? replacement = double.TryParse(value, System.Globalization.CultureInfo.InvariantCulture, out var number)
            ? JsonValue.Create(number) : JsonValue.Create(value);
        var last = steps[^1];
        // An array index must already exist, while a property is replaced or added.
        if (last.StartsWith('[')) parent.AsArray()[int.Parse(last.Trim('[', ']'), System.Globalization.CultureInfo.InvariantCulture)] = replacement;
        else parent.AsObject()[last] = replacement;
        File.WriteAllText(file, root.ToJsonString());
    }

    /// <summary>
    /// A missing property gives null here, whereas an index outside the array throws.
    /// </summary>
    private static JsonNode? Step(JsonNode node, string step) =>
        step.StartsWith('[') ? node.AsArray()[int.Parse(step.Trim('[', ']'), System.Globalization.CultureInfo.InvariantCulture)] : node[step];
}
