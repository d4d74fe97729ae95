using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brisquel.RaRudozaded.API;

/// <summary>
/// Fills reply records from JSON by exact field name. Unknown keys are skipped, missing keys keep the initial
/// values, and a value of the wrong JSON type makes the whole answer unreadable.
/// </summary>
public static class JsonMapper
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        NumberHandling = JsonNumberHandling.Strict,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    /// <summary>The record read from the text; throws <see cref="JsonException"/> when it cannot be read.</summary>
    public static T FromJson<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The answer is null.");

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);
}
