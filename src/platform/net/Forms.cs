/*
 * Builds request bodies in the two common form encodings. Both classes collect fields in order
 * through chainable Add calls and produce the bytes only when ToBytes is called; the matching
 * ContentType must go out with them, and for multipart it carries the boundary that separates the
 * parts.
 */
using System.Text;

namespace Lantern.Net;

/// <summary>A url-encoded form body, fields in the order added.</summary>
public sealed class Form
{
    private readonly List<KeyValuePair<string, string>> m_fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => m_fields;

    public Form Add(string name, string value)
    {
        m_fields.Add(new(name, value ?? ""));
        return this;
    }

    public Form Add(string name, long value) => Add(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The last field wins when a name repeats; a missing name gives null, because the default pair
    /// has a null value.
    /// </summary>
    public string? this[string name] => m_fields.LastOrDefault(f => f.Key == name).Value;

    /// <summary>
    /// Escapes names and values separately, so that only the joining &amp; and = stay bare: "a b"
    /// with "1&amp;2" gives a%20b=1%262.
    /// </summary>
    public string Encode() => string.Join("&", m_fields.Select(f => Uri.EscapeDataString(f.Key) + "=" + Uri.EscapeDataString(f.Value)));

    public byte[] ToBytes() => Encoding.UTF8.GetBytes(Encode());

    public const string ContentType = "application/x-www-form-urlencoded";
}

/// <summary>A multipart form body, for fields and files.</summary>
public sealed class MultipartForm
{
    private readonly List<(string Name, byte[] Data, string? FileName, string? Type)> m_parts = [];

    /// <summary>
    /// Passing a boundary makes the body reproducible; otherwise each form gets a fresh random one.
    /// </summary>
    public MultipartForm(string? boundary = null) => Boundary = boundary ?? "----lantern" + Guid.NewGuid().ToString("N");

    public string Boundary { get; }

    public string ContentType => "multipart/form-data; boundary=" + Boundary;

    public MultipartForm Add(string name, string value)
    {
        m_parts.Add((name, Encoding.UTF8.GetBytes(value), null, null));
        return this;
    }

    public MultipartForm AddFile(string name, byte[] data, string fileName, string type = "application/octet-stream")
    {
        m_parts.Add((name, data, fileName, type));
        return this;
    }

    public byte[] ToBytes()
    {
        using var ms = new MemoryStream();
        void W(string s) => ms.Write(Encoding.UTF8.GetBytes(s));
        foreach (var p in m_parts)
        {
            W($"--{Boundary}\r\n");
            // Quotes are dropped because one inside the name would end the quoted header value
            // early.
            var name = p.Name.Replace("\"", "", StringComparison.Ordinal);
            if (p.FileName is null)
                W($"Content-Disposition: form-data; name=\"{name}\"\r\n\r\n");
            else
                W($"Content-Disposition: form-data; name=\"{name}\"; filename=\"{p.FileName.Replace("\"", "", StringComparison.Ordinal)}\"\r\nContent-Type: {p.Type}\r\n\r\n");
            ms.Write(p.Data);
            W("\r\n");
        }
        // The two trailing dashes mark the end of the whole body; an empty form consists of this
        // line alone.
        W($"--{Boundary}--\r\n");
        return ms.ToArray();
    }
}
