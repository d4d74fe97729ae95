namespace Corvanthe.Tools.Soak;

/// <summary>
/// Counts taken in the lobby after each return from a game, kept apart by what was on screen. The first returns
/// are warm-up (caches, first pictures); after them the lowest count of each block of returns must not climb
/// block after block, which is what a leak looks like under the noise of passing animations.
/// </summary>
public sealed class Growth
{
    public const int WarmUp = 3;
    public const int Block = 3;
    public const int Blocks = 5;

    private readonly Dictionary<string, List<(Count Count, string Game)>> m_series = [];

    public int Samples => m_series.Values.Sum(s => s.Count);

    public void Clear() => m_series.Clear();

    /// <summary>Adds one sample; returns a description of the growth when the series now climbs steadily.</summary>
    public string? Add(string key, string game, Count count)
    {
        if (!m_series.TryGetValue(key, out var series))
            m_series[key] = series = [];
        series.Add((count, game));
        return Climbs(series.Select(s => s.Count.Nodes).ToList(), "nodes") is { } nodes ? Describe(nodes, series)
            : Climbs(series.Select(s => s.Count.Listeners).ToList(), "listeners") is { } listeners ? Describe(listeners, series)
            : null;
    }

    private static string Describe(string what, List<(Count Count, string Game)> series) =>
        what + " over the last returns to the lobby: " + string.Join(", ", series.TakeLast(Block * Blocks).Select(s => $"{s.Count.Nodes}/{s.Count.Listeners} after {s.Game}"));

    /// <summary>The climb, if the minima of the last blocks strictly increase.</summary>
    public static string? Climbs(IReadOnlyList<int> values, string what)
    {
        if (values.Count < WarmUp + Block * Blocks)
            return null;
        var last = values.Skip(values.Count - Block * Blocks).ToList();
        var minima = Enumerable.Range(0, Blocks).Select(b => last.Skip(b * Block).Take(Block).Min()).ToList();
        for (var i = 1; i < minima.Count; i++)
            if (minima[i] <= minima[i - 1])
                return null;
        return $"{what} grow ({string.Join(" < ", minima)})";
    }

    public IEnumerable<string> Summary() => m_series.Select(kv =>
        $"{kv.Value.Count} returns with [{kv.Key}]: first {kv.Value[0].Count}, last {kv.Value[^1].Count}, lowest {kv.Value.Min(s => s.Count.Nodes)} nodes / {kv.Value.Min(s => s.Count.Listeners)} listeners");
}
