using System.Collections.Concurrent;
using System.Text;

namespace Lantern.Rendering;

/// <summary>Pictures by asset path, each loaded once. A picture that fails to load is remembered as missing.</summary>
public sealed class PictureCache(IAssetSource assets, Log log) : IDisposable
{
    private readonly Dictionary<string, Picture?> m_pictures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Task<Picture?>> m_loading = new(StringComparer.Ordinal);

    public IAssetSource Assets => assets;

    /// <summary>Every picture loaded so far, for the benchmark.</summary>
    public IEnumerable<Picture> Loaded => m_pictures.Values.OfType<Picture>();

    public Picture? Get(string path)
    {
        if (m_pictures.TryGetValue(path, out var known))
            return known;
        var picture = m_loading.TryRemove(path, out var loading) ? loading.GetAwaiter().GetResult() : Load(path);
        m_pictures[path] = picture;
        if (picture is null)
            log.Warning($"Picture {path} is missing or unreadable.");
        return picture;
    }

    /// <summary>
    /// Starts reading these pictures on the thread pool, for a screen that will want them soon (the first frame's,
    /// while the window opens); <see cref="Get"/> then takes each as it is, waiting for it if need be.
    /// </summary>
    public void Preload(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            if (!m_loading.ContainsKey(path))
                m_loading.TryAdd(path, Task.Run(() => Load(path)));
    }

    /// <summary>Keeps a picture made elsewhere (a download, a composition) under a key.</summary>
    public void Put(string key, Picture picture)
    {
        if (m_pictures.TryGetValue(key, out var old) && old != picture)
            old?.Dispose();
        m_pictures[key] = picture;
    }

    /// <summary>Lets go of the rasters of every picture not drawn in the last few frames; returns the bytes let go.</summary>
    public long ReleaseRasters(int unusedForFrames)
    {
        var since = Picture.Frame - unusedForFrames;
        long released = 0;
        foreach (var p in m_pictures.Values)
            released += p?.ReleaseRastersUnusedSince(since) ?? 0;
        return released;
    }

    private Picture? Load(string path)
    {
        using var stream = assets.Open(path);
        if (stream is null)
            return null;
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        var data = memory.ToArray();
        return path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)
            ? Picture.FromSvg(path, Encoding.UTF8.GetString(data), log)
            : Picture.FromEncoded(path, data, log);
    }

    public void Dispose()
    {
        foreach (var loading in m_loading.Values)
            if (loading.Wait(TimeSpan.FromSeconds(10)) && loading.IsCompletedSuccessfully)
                loading.Result?.Dispose();
        m_loading.Clear();
        foreach (var p in m_pictures.Values)
            p?.Dispose();
        m_pictures.Clear();
    }
}
