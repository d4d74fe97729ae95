using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvanthe.Server.Hosting;

/// <summary>
/// The keys the game needs to talk to this server: the API key and the announcements service account.
/// Nothing is built in: they are drawn at first start and kept in the data folder, readable by its owner only,
/// because the embedding program must hand the same values to the game at every start.
/// </summary>
public sealed record ServerKeys(string ApiKey, string AnnouncementsUser, string AnnouncementsPassword)
{
    internal const string FileName = "keys.json";

    internal static ServerKeys LoadOrCreate(string dataDirectory, string? apiKeyOverride)
    {
        var path = Path.Combine(dataDirectory, FileName);
        ServerKeys? stored = null;
        if (File.Exists(path))
        {
            var node = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                ?? throw new InvalidDataException($"{path}: not a JSON object");
            stored = new ServerKeys(
                Read(node, "apiKey", path),
                Read(node, "announcementsUser", path),
                Read(node, "announcementsPassword", path));
        }

        var keys = stored ?? new ServerKeys(NewSecret(), "lobby-" + NewSecret()[..8], NewSecret());
        if (stored is null) Save(path, keys);
        return apiKeyOverride is null ? keys : keys with { ApiKey = apiKeyOverride };
    }

    internal static string NewSecret() =>
        Convert.ToBase64String(RandomNumberGenerator.GetBytes(24)).Replace('+', '-').Replace('/', '_');

    private static string Read(JsonObject node, string key, string path) =>
        node[key]?.GetValueKind() == JsonValueKind.String && node[key]!.GetValue<string>().Length > 0
            ? node[key]!.GetValue<string>()
            : throw new InvalidDataException($"{path}: field \"{key}\" is missing or empty");

    private static void Save(string path, ServerKeys keys)
    {
        var json = new JsonObject
        {
            ["apiKey"] = keys.ApiKey,
            ["announcementsUser"] = keys.AnnouncementsUser,
            ["announcementsPassword"] = keys.AnnouncementsPassword,
        }.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            using var writer = new StreamWriter(stream);
            writer.Write(json);
        }
        File.Move(temp, path, overwrite: true);
    }
}
