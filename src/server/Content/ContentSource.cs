using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvanthe.Server.Content;

/// <summary>
/// Reads the content files: from a folder when one is given, otherwise from the copies built into the server,
/// so that it runs from any working folder.
/// </summary>
public sealed class ContentSource(string? directory)
{
    private const string ResourcePrefix = "content/";
    private static readonly Assembly Self = typeof(ContentSource).Assembly;

    /// <summary>The bytes of a content file given by its relative path (for example "avatars/frame.svg"), or null.</summary>
    public byte[]? TryReadBytes(string relativePath)
    {
        if (!IsSafe(relativePath)) return null;
        if (directory is not null)
        {
            var path = Path.Combine(directory, relativePath);
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        using var stream = Self.GetManifestResourceStream(ResourcePrefix + relativePath);
        if (stream is null) return null;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>The root of a JSON content file; a missing or malformed file stops the start.</summary>
    public ContentNode ReadJson(string relativePath)
    {
        var bytes = TryReadBytes(relativePath) ?? throw new ContentException(relativePath, "(file)", "file not found");
        try
        {
            var root = JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            return new ContentNode(relativePath, "$", root);
        }
        catch (JsonException e)
        {
            throw new ContentException(relativePath, $"line {e.LineNumber + 1}", "not valid JSON: " + e.Message);
        }
    }

    // Content paths come from our own files, but a reference like "../x" must still stay inside the content.
    private static bool IsSafe(string relativePath) =>
        relativePath.Length > 0
        && !Path.IsPathRooted(relativePath)
        && !relativePath.Split('/', '\\').Any(part => part is ".." or "." or "");
}
