/*
 * Supplies the hostile inputs that tests send in a form field. The fixed list turns a field's name
 * and good value into the pairs to send, covering absent, oversized, out-of-range, badly encoded
 * and repeated values. JsonMutations goes further for fields holding JSON: it parses the good
 * value, walks its nodes and yields copies with one part damaged at a time. Walk gives the nodes a
 * stable order, so a position found in the original document finds the same node in a clone, and
 * Replace then changes it there.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvanthe.Tests.Server;

/// <summary>
/// What a hostile caller puts in one field. Each case turns the field's good value into the pairs to send
/// (none when the field is left out, two when it is given twice).
/// </summary>
internal sealed record HostileValue(string Label, Func<string, string, IReadOnlyList<FormPair>> Pairs)
{
    /// <summary>
    /// 1,048,576 characters, enough to test size limits and number parsing on very long input.
    /// </summary>
    public const int Huge = 1 << 20;

    /// <summary>
    /// Ignores the good value and sends the text as a normal field value.
    /// </summary>
    private static HostileValue Text(string label, string value) => new(label, (name, _) => [new FormPair(name, value)]);

    /// <summary>
    /// For values already in their encoded form. Broken UTF-8 bytes and incomplete escapes cannot
    /// result from encoding valid text, so they have to be given as they travel.
    /// </summary>
    private static HostileValue Wire(string label, string encoded) => new(label, (name, _) => [new FormPair(name, encoded, Encoded: true)]);

    /// <summary>
    /// Integer cases come in pairs around each limit: 2147483647 still fits an int and 2147483648
    /// does not. Only the duplicated cases use the good value, with the hostile copy first or last,
    /// since a reader may keep either one.
    /// </summary>
    public static readonly IReadOnlyList<HostileValue> All =
    [
        new("missing", (_, _) => []),
        Text("empty", ""),
        Text("blank", " \t "),
        Text("huge text", new string('x', Huge)),
        Text("huge number", new string('9', Huge)),
        Text("negative", "-1"),
        Text("int min", "-2147483648"),
        Text("below int", "-2147483649"),
        Text("int max", "2147483647"),
        Text("above int", "2147483648"),
        Text("above long", "99999999999999999999999"),
        Text("zero", "0"),
        Text("exponent", "1e9"),
        Text("fraction", "10.5"),
        Text("hexadecimal", "0x10"),
        Text("NaN", "NaN"),
        Text("Infinity", "Infinity"),
        Text("-Infinity", "-Infinity"),
        Text("padded", " 20 "),
        Text("arabic digits", "٢٠"),
        Text("full-width digits", "２０"),
        Text("accents and emoji", "Zoë Ça 🎰"),
        Text("right-to-left override", "\u202Egnp.exe"),
        Text("control characters", "a\u0000b\u0007c\r\nd"),
        Text("non-characters", "\uFFFE\uFFFF"),
        Wire("invalid UTF-8", "%ED%A0%80%C3%28%FF"),
        Wire("bad escapes", "%ZZ%4"),
        Text("SQL quote", "' OR '1'='1' --"),
        Text("SQL statement", "1; DROP TABLE players; --"),
        Text("JSON object", """{"a":1}"""),
        Text("JSON array", "[1,2,3]"),
        Text("JSON null", "null"),
        Text("JSON cut short", """{"betsZoneData":["""),
        Text("JSON nested deep", new string('[', 5000) + new string(']', 5000)),
        Text("JSON huge number", "[1e400, -1e400]"),
        Text("JSON wrong types", """{"betsZoneData":[{"betType":"4","location":true,"totalBetValue":[20]}]}"""),
        Text("JSON long array", "[" + string.Join(',', Enumerable.Repeat("10", 100_000)) + "]"),
        Text("boolean", "true"),
        Text("path", "../../../corvanthe.db"),
        Text("path with a page's ending", "../../keys.json\u0000.html"),
        Text("backslash path with a picture's ending", "..\\..\\corvanthe.db.svg"),
        Text("markup", "<script>alert(1)</script>"),
        new("duplicated, good first", (name, good) => [new FormPair(name, good), new FormPair(name, "-1")]),
        new("duplicated, hostile first", (name, good) => [new FormPair(name, "-1"), new FormPair(name, good)]),
        new("duplicated, huge", (name, good) => [.. Enumerable.Range(0, 500).Select(_ => new FormPair(name, good))]),
    ];

    /// <summary>
    /// These are JSON texts, not plain strings: the quoted 10 is a string where a number is
    /// expected, and 1e400 is valid JSON but too large for a double. Each leaf of a document yields
    /// twelve variants.
    /// </summary>
    private static readonly string[] HostileLeaves = ["-1", "0", "2147483647", "2147483648", "-2147483649", "1e400", "10.5", "\"10\"", "true", "null", "{}", "[]"];

    /// <summary>
    /// When the good value is JSON (or URL-encoded JSON), the same document with one leaf at a time made hostile, each
    /// array emptied or repeated to a thousand items, and each object given its keys twice: the shapes a parser of
    /// that field meets past its first check.
    /// </summary>
    public static IEnumerable<(string Label, string Value)> JsonMutations(string good)
    {
        // A JSON object or array that was URL-encoded starts with an escaped bracket, hence the
        // percent sign. Out encodes the result again, so a variant travels in the same form as the
        // good value.
        var escaped = good.StartsWith('%');
        var text = escaped ? Uri.UnescapeDataString(good) : good;
        if (!text.StartsWith('{') && !text.StartsWith('[')) yield break;
        JsonNode? root;
        // Only the parse is inside the try, because C# does not allow yield return in a try block
        // that has a catch. Text that merely looks like JSON yields no variants.
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            yield break;
        }
        if (root is null) yield break;
        string Out(JsonNode node) => escaped ? Uri.EscapeDataString(node.ToJsonString()) : node.ToJsonString();

        // Listed once from the untouched root. Index i stays valid for each clone because cloning
        // keeps the order of properties and items.
        var nodes = Walk(root).ToList();
        for (var i = 0; i < nodes.Count; i++)
        {
            var path = nodes[i].GetPath();
            if (nodes[i] is JsonValue)
            {
                foreach (var leaf in HostileLeaves)
                {
                    var copy = root.DeepClone();
                    // The leaf is parsed anew each time, since a JsonNode can have only one
                    // parent. ElementAt has finished walking before the tree changes.
                    Replace(Walk(copy).ElementAt(i), JsonNode.Parse(leaf));
                    yield return ($"{path} = {leaf}", Out(copy));
                }
            }
            else if (nodes[i] is JsonArray)
            {
                var emptied = root.DeepClone();
                ((JsonArray)Walk(emptied).ElementAt(i)).Clear();
                yield return ($"{path} emptied", Out(emptied));
                var repeated = root.DeepClone();
                var array = (JsonArray)Walk(repeated).ElementAt(i);
                // Copies are taken before the array grows, again because a node cannot be attached
                // twice.
                var items = array.Select(n => n?.DeepClone()).ToList();
                if (items.Count == 0) items.Add(JsonValue.Create(1));
                // Repeats the items in turn: an array of a and b goes on a, b, a, b up to 1000. An
                // empty one is filled with 1, and one that already has 1000 or more is left as it
                // is.
                for (var k = 0; array.Count < 1000; k++) array.Add(items[k % items.Count]?.DeepClone());
                yield return ($"{path} × 1000", Out(repeated));
            }
            else if (nodes[i] is JsonObject source && source.Count > 0)
            {
                // Each key twice, the second time hostile: parsers differ on which one counts.
                var inner = string.Join(',', source.Select(p => $"{JsonSerializer.Serialize(p.Key)}:{p.Value?.ToJsonString() ?? "null"},{JsonSerializer.Serialize(p.Key)}:-1"));
                // JsonObject cannot hold a key twice, so the change is made in the text: {"a":1}
                // becomes {"a":1,"a":-1}. Replace acts on each identical piece of text, so equal
                // objects in a document are doubled together.
                var whole = root.ToJsonString().Replace(source.ToJsonString(), "{" + inner + "}", StringComparison.Ordinal);
                yield return ($"{path} keys twice", escaped ? Uri.EscapeDataString(whole) : whole);
            }
        }
    }

    /// <summary>
    /// Gives a node before its children, depth first: for {"a":[1,2]} the object is 0, the array 1
    /// and the numbers 2 and 3. Null children are skipped, so a null in the good value is not
    /// mutated.
    /// </summary>
    private static IEnumerable<JsonNode> Walk(JsonNode node)
    {
        yield return node;
        var children = node switch
        {
            JsonObject o => o.Select(p => p.Value),
            JsonArray a => a.AsEnumerable(),
            _ => [],
        };
        foreach (var child in children)
            if (child is not null)
                foreach (var n in Walk(child)) yield return n;
    }

    private static void Replace(JsonNode node, JsonNode? with)
    {
        // The parent decides whether the node is found by name or by index. A root has no parent
        // and would stay unchanged, but callers pass only values inside an object or array.
        switch (node.Parent)
        {
            case JsonObject o:
                o[node.GetPropertyName()] = with;
                break;
            case JsonArray a:
                a[node.GetElementIndex()] = with;
                break;
        }
    }
}
