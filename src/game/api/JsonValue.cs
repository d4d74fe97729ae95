using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brisquel.RaRudozaded.API;

/// <summary>
/// A parsed JSON document read key by key. Conversions are strict: a boolean must be a JSON boolean, an integer a
/// JSON integer, a text a JSON text; anything else throws <see cref="InvalidCastException"/>.
/// </summary>
public sealed class JsonValue
{
    private readonly JsonNode? m_node;

    private JsonValue(JsonNode? node) => m_node = node;

    /// <summary>The document, or null for an empty text or the JSON null. Malformed text throws <see cref="JsonException"/>.</summary>
    public static JsonValue? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var node = JsonNode.Parse(text);
        return node is null ? null : new JsonValue(node);
    }

    public JsonValueKind Kind => m_node?.GetValueKind() ?? JsonValueKind.Null;

    public bool IsObject => m_node is JsonObject;

    public bool IsArray => m_node is JsonArray;

    public bool IsNull => m_node is null;

    public bool HasKey(string key) => m_node is JsonObject o && o.ContainsKey(key);

    /// <summary>The member under a key; absent keys give null, a JSON null gives a value whose <see cref="IsNull"/> is true.</summary>
    public JsonValue? this[string key] => m_node is JsonObject o && o.TryGetPropertyValue(key, out var v) ? new JsonValue(v) : null;

    public JsonValue? this[int index] => m_node is JsonArray a && index >= 0 && index < a.Count ? new JsonValue(a[index]) : null;

    public int Count => m_node switch
    {
        JsonArray a => a.Count,
        JsonObject o => o.Count,
        _ => 0,
    };

    public IEnumerable<string> Keys => m_node is JsonObject o ? o.Select(p => p.Key) : [];

    public bool ToBool() => Kind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new InvalidCastException($"Expected a boolean, found {Kind}."),
    };

    /// <summary>A JSON integer; a 64-bit value gives its low 32 bits.</summary>
    public int ToInt() => unchecked((int)ToLong());

    public long ToLong()
    {
        if (Kind == JsonValueKind.Number && m_node is System.Text.Json.Nodes.JsonValue v)
        {
            if (v.TryGetValue<long>(out var l))
                return l;
            if (v.TryGetValue<JsonElement>(out var e) && e.TryGetInt64(out l))
                return l;
        }
        throw new InvalidCastException($"Expected an integer, found {Kind}.");
    }

    public double ToDouble() => Kind == JsonValueKind.Number ? m_node!.GetValue<double>() : throw new InvalidCastException($"Expected a number, found {Kind}.");

    public string AsString() => Kind == JsonValueKind.String ? m_node!.GetValue<string>() : throw new InvalidCastException($"Expected a text, found {Kind}.");

    public override string ToString() => m_node?.ToJsonString() ?? "null";
}
