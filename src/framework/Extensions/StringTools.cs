using System.Text.Json;

namespace Morrowgate;

public static class StringTools
{
    private static readonly JsonSerializerOptions s_pretty = new() { WriteIndented = true, IncludeFields = true };

    /// <summary>The object's public members as indented JSON, for logs.</summary>
    public static string GetMembersAsString(object? o) => JsonSerializer.Serialize(o, o?.GetType() ?? typeof(object), s_pretty);
}
