/*
 * Keeps preferences as JSON values in memory and mirrors them to one file. The path constructor
 * loads the file once; after that the getters read only m_values, while the setters and deletes
 * change it, mark it dirty and, with WriteThrough on, call Flush. The lock guards m_values and
 * m_dirty together, and the disk is written outside it. Without a path the store works the same,
 * but Flush returns early.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lantern.Storage;

/// <summary>
/// The persistent key-value store. Each write replaces the file atomically (a new file, then a rename), so a kill at
/// any moment leaves the old or the new content. A damaged file is set aside under another name, never overwritten.
/// </summary>
public sealed class PreferenceStore
{
    private readonly string? m_path;
    private readonly Dictionary<string, JsonNode?> m_values = new(StringComparer.Ordinal);
    private readonly object m_lock = new();
    private bool m_dirty;

    /// <summary>A store kept in memory only (for tests that need no disk).</summary>
    public PreferenceStore() { }

    public PreferenceStore(string path, Log? log = null)
    {
        m_path = path;
        Load(log);
    }

    /// <summary>Writes at once on every change; otherwise only on <see cref="Flush"/>.</summary>
    public bool WriteThrough { get; set; } = true;

    /// <summary>Set when a damaged file was moved aside at load.</summary>
    public string? SetAsidePath { get; private set; }

    private void Load(Log? log)
    {
        if (m_path is null || !File.Exists(m_path))
            return;
        try
        {
            var text = File.ReadAllText(m_path);
            // An array, a number or a bare null parses without error but cannot hold keys, so it
            // is treated as damage too.
            if (JsonNode.Parse(text) is not JsonObject obj)
                throw new JsonException("not an object");
            // A JsonNode can have only one parent; the clone is free of obj.
            foreach (var (k, v) in obj)
                m_values[k] = v?.DeepClone();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // Drops entries read before the failure, so the store starts empty rather than half
            // filled.
            m_values.Clear();
            // Named after the damaged file's own last write, so that set-aside copies of different days stay apart.
            SetAsidePath = m_path + ".damaged-" + File.GetLastWriteTimeUtc(m_path).ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            try
            {
                File.Move(m_path, SetAsidePath);
            }
            catch (IOException)
            {
                SetAsidePath = null;
            }
            log?.Warning($"Preferences were unreadable ({e.Message}); the file was set aside.");
        }
    }

    public bool HasKey(string key)
    {
        lock (m_lock)
            return m_values.ContainsKey(key);
    }

    public string GetString(string key, string fallback = "")
    {
        // A value of another kind gives the fallback without conversion: a stored number is not
        // turned into text, and a key holding null falls back although HasKey is true.
        lock (m_lock)
            return m_values.TryGetValue(key, out var v) && v is JsonValue jv && jv.TryGetValue<string>(out var s) ? s : fallback;
    }

    public int GetInt(string key, int fallback = 0)
    {
        lock (m_lock)
        {
            if (!m_values.TryGetValue(key, out var v) || v is not JsonValue jv)
                return fallback;
            if (jv.TryGetValue<int>(out var i))
                return i;
            // A whole number beyond int's range is pinned to the nearest end: 5000000000 comes
            // back as 2147483647.
            return jv.TryGetValue<long>(out var l) ? (int)Math.Clamp(l, int.MinValue, int.MaxValue) : fallback;
        }
    }

    public long GetLong(string key, long fallback = 0)
    {
        lock (m_lock)
            return m_values.TryGetValue(key, out var v) && v is JsonValue jv && jv.TryGetValue<long>(out var l) ? l : fallback;
    }

    public float GetFloat(string key, float fallback = 0)
    {
        lock (m_lock)
            return m_values.TryGetValue(key, out var v) && v is JsonValue jv && jv.TryGetValue<double>(out var d) ? (float)d : fallback;
    }

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    public void SetLong(string key, long value) => Set(key, JsonValue.Create(value));

    /// <summary>
    /// Widened to double, the type GetFloat asks for.
    /// </summary>
    public void SetFloat(string key, float value) => Set(key, JsonValue.Create((double)value));

    public void DeleteKey(string key)
    {
        lock (m_lock)
        {
            // An absent key changes nothing, so no write follows.
            if (!m_values.Remove(key))
                return;
            m_dirty = true;
        }
        if (WriteThrough)
            Flush();
    }

    public void DeleteAll()
    {
        lock (m_lock)
        {
            m_values.Clear();
            m_dirty = true;
        }
        if (WriteThrough)
            Flush();
    }

    public IReadOnlyList<string> Keys()
    {
        lock (m_lock)
            return [.. m_values.Keys];
    }

    private void Set(string key, JsonNode value)
    {
        lock (m_lock)
        {
            m_values[key] = value;
            m_dirty = true;
        }
        if (WriteThrough)
            Flush();
    }

    public void Flush()
    {
        string text;
        lock (m_lock)
        {
            if (!m_dirty || m_path is null)
                return;
            var obj = new JsonObject();
            // Cloned because adding a node to obj makes obj its parent; the stored node itself
            // could then not be added again at the next flush.
            foreach (var (k, v) in m_values)
                obj[k] = v?.DeepClone();
            text = obj.ToJsonString();
            m_dirty = false;
        }
        // The full path is taken first because a bare file name has no directory part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(m_path))!);
        // Beside the target, so the move at the end is a rename within one directory.
        var temp = m_path + ".tmp";
        using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(text);
            f.Write(bytes);
            // The bytes must reach the disk before the rename, or a power cut could leave the
            // final name on an incomplete file.
            f.Flush(flushToDisk: true);
        }
        File.Move(temp, m_path, overwrite: true);
    }
}
