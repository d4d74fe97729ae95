using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Corvanthe.Server.Frame;

/// <summary>
/// The envelope of every game reply: "result", "errno" and "code" first, then the route's own fields.
/// C# members are written in camel case; nulls are left out, since the game reads a missing key as absent
/// but cannot read a null into a number or a flag.
/// </summary>
public static class Reply
{
    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static JsonObject Success(object? body)
    {
        var reply = new JsonObject { ["result"] = true, ["errno"] = 0, ["code"] = 0 };
        if (body is null) return reply;
        if (JsonSerializer.SerializeToNode(body, Json) is not JsonObject fields)
            throw new InvalidOperationException("A reply body must be an object.");
        foreach (var (key, value) in fields.ToList())
        {
            fields.Remove(key);
            reply[key] = value;
        }
        return reply;
    }

    public static JsonObject Refused(int errno, string reason) =>
        new() { ["result"] = false, ["errno"] = errno, ["code"] = errno, ["reason"] = reason };

    public static Task WriteAsync(HttpContext http, JsonNode reply, int status = StatusCodes.Status200OK)
    {
        http.Response.StatusCode = status;
        http.Response.ContentType = "application/json; charset=utf-8";
        http.Response.Headers.CacheControl = "no-store";
        return http.Response.WriteAsync(reply.ToJsonString(Json));
    }

    /// <summary>Date and time as the game reads them: UTC, to the second, with a zone designator.</summary>
    public static string Date(DateTimeOffset when) =>
        when.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture);
}
