/*
 * Wraps one JSON value with the file name and path it came from, so that a loader can walk a
 * content file and check it in the same expression. ContentSource.ReadJson makes the root with
 * path "$"; the indexer and Items make child nodes and extend the path. A JSON null is held as a
 * C# null, so a key set to null reads like a key that is absent. Failures surface in the typed
 * readers, which throw what Error builds.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvanthe.Server.Content;

/// <summary>
/// A value inside a content file, with its path, so that each check can say which field is wrong.
/// Readers throw <see cref="ContentException"/>; nothing is silently defaulted unless asked.
/// </summary>
public sealed class ContentNode(string file, string path, JsonNode? node)
{
    public string File { get; } = file;

    public string Path { get; } = path;

    public bool Exists => node is not null;

    /// <summary>
    /// Stepping into a missing key, or into a value that is no object, gives a node around null
    /// instead of throwing. The path still grows, so root["a"]["b"] without "a" fails in its reader
    /// as "$.a.b".
    /// </summary>
    public ContentNode this[string key] =>
        new(File, Path + "." + key, node is JsonObject obj && obj.TryGetPropertyValue(key, out var child) ? child : null);

    public ContentException Error(string problem) => new(File, Path, problem);

    public IReadOnlyList<ContentNode> Items(int minCount = 0, int maxCount = int.MaxValue)
    {
        // A missing list is refused even when minCount is 0; an empty one has to be written as [].
        if (node is not JsonArray array) throw Error(node is null ? "missing list" : "must be a list");
        if (array.Count < minCount || array.Count > maxCount)
            throw Error(maxCount == int.MaxValue
                ? $"needs at least {minCount} entries, has {array.Count}"
                : $"needs {minCount} to {maxCount} entries, has {array.Count}");
        return array.Select((item, i) => new ContentNode(File, $"{Path}[{i}]", item)).ToList();
    }

    public string Text(bool allowEmpty = false)
    {
        if (node is not JsonValue value || value.GetValueKind() != JsonValueKind.String)
            throw Error(node is null ? "missing text" : "must be a text");
        var text = value.GetValue<string>();
        if (!allowEmpty && text.Trim().Length == 0) throw Error("must not be empty");
        return text;
    }

    /// <summary>
    /// Absent gives null, but a value that is present must still be a text, possibly an empty one.
    /// </summary>
    public string? OptionalText() => node is null ? null : Text(allowEmpty: true);

    public int Int(int min = int.MinValue, int max = int.MaxValue)
    {
        if (node is not JsonValue value || value.GetValueKind() != JsonValueKind.Number || !value.TryGetValue<int>(out var number))
        {
            // A whole number written as 5.0 or 1e3 does not parse as an int, so it is read as a
            // double and converted: 1e3 gives 1000. 2.5 fails the Floor test and 3e9 the int
            // range, and both are refused.
            if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<double>(out var d)
                && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue)
                number = (int)d;
            else
                throw Error(node is null ? "missing whole number" : "must be a whole number");
        }
        if (number < min || number > max) throw Error($"must be between {min} and {max}, is {number}");
        return number;
    }

    public int? OptionalInt(int min = int.MinValue, int max = int.MaxValue) =>
        node is null || node.GetValueKind() == JsonValueKind.Null ? null : Int(min, max);

    public double Number(double min = double.MinValue, double max = double.MaxValue)
    {
        if (node is not JsonValue value || value.GetValueKind() != JsonValueKind.Number)
            throw Error(node is null ? "missing number" : "must be a number");
        var number = value.GetValue<double>();
        if (number < min || number > max) throw Error($"must be between {min} and {max}, is {number}");
        return number;
    }

    public bool Bool()
    {
        if (node is null || (node.GetValueKind() != JsonValueKind.True && node.GetValueKind() != JsonValueKind.False))
            throw Error(node is null ? "missing true or false" : "must be true or false");
        return node.GetValue<bool>();
    }

    public bool OptionalBool(bool fallback) => node is null ? fallback : Bool();
}
