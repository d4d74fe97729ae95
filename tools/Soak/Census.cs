using System.Collections;
using System.Reflection;
using Lantern;
using Lantern.Scenes;

namespace Corvanthe.Tools.Soak;

/// <summary>What the app holds at one moment: nodes in the scene tree and listeners subscribed to events.</summary>
public readonly record struct Count(int Nodes, int Listeners)
{
    public override string ToString() => $"{Nodes} nodes, {Listeners} listeners";
}

/// <summary>
/// Counts nodes and event listeners. Listeners are found wherever the game keeps them: event fields of live
/// components, values kept per run behind static names, and plain static events.
/// </summary>
public static class Census
{
    private static readonly Dictionary<Type, FieldInfo[]> s_fields = [];
    private static readonly FieldInfo s_perRun = typeof(App).GetField("m_perRun", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("The app keeps its per-run values elsewhere.");
    private static FieldInfo[]? s_statics;

    public static Count Take(App app) => Take(app, null);

    /// <summary>Counts, and when asked writes down where each listener is held (type and field), for a diff.</summary>
    public static Count Take(App app, Dictionary<string, int>? where)
    {
        var nodes = 0;
        var listeners = 0;
        foreach (var root in app.Scenes.AllRoots())
        {
            Walk(root, ref nodes, ref listeners, where);
            if (where is not null)
                foreach (var part in root.Children.Append(root))
                    Note(where, () => "nodes under " + (part == root ? root.Name + " itself" : root.Name + "/" + part.Name), part == root ? 1 : 1 + part.Descendants().Count());
        }
        foreach (DictionaryEntry e in (IDictionary)s_perRun.GetValue(app)!)
            listeners += Note(where, () => "per run " + PerRunName(e.Key), ListenersIn(e.Value));
        foreach (var field in Statics())
            listeners += Note(where, () => "static " + field.DeclaringType!.Name + "." + field.Name, ListenersIn(field.GetValue(null)));
        return new Count(nodes, listeners);
    }

    private static int Note(Dictionary<string, int>? where, Func<string> name, int n)
    {
        if (where is not null && n > 0)
        {
            var key = name();
            where[key] = where.GetValueOrDefault(key) + n;
        }
        return n;
    }

    private static void Walk(Node node, ref int nodes, ref int listeners, Dictionary<string, int>? where)
    {
        nodes++;
        foreach (var c in node.Components)
            foreach (var f in Fields(c.GetType()))
                listeners += Note(where, () => c.GetType().Name + "." + f.Name, ListenersIn(f.GetValue(c)));
        foreach (var child in node.Children)
            Walk(child, ref nodes, ref listeners, where);
    }

    private static Dictionary<object, string>? s_perRunNames;

    /// <summary>The static field that holds a per-run key, found once by looking through the game's types.</summary>
    private static string PerRunName(object key)
    {
        s_perRunNames ??= GameTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(PerRun<>))
            .Select(f => (Value: f.GetValue(null), Name: f.DeclaringType!.Name + "." + f.Name))
            .Where(p => p.Value is not null)
            .GroupBy(p => p.Value!, ReferenceEqualityComparer.Instance)
            .ToDictionary(g => g.Key, g => g.First().Name, ReferenceEqualityComparer.Instance);
        return s_perRunNames.TryGetValue(key, out var name) ? name : key.GetType().Name;
    }

    /// <summary>Where the listeners of one moment differ from another's.</summary>
    public static string Diff(Dictionary<string, int> before, Dictionary<string, int> after) =>
        string.Join(", ", after.Keys.Union(before.Keys)
            .Select(k => (Key: k, Delta: after.GetValueOrDefault(k) - before.GetValueOrDefault(k)))
            .Where(d => d.Delta != 0)
            .OrderByDescending(d => d.Delta)
            .Select(d => $"{d.Key} {d.Delta:+0;-0}"));

    /// <summary>Listeners held by one value: a delegate, an event object, or a list of delegates.</summary>
    private static int ListenersIn(object? value)
    {
        switch (value)
        {
            case null:
                return 0;
            case Delegate d:
                return d.GetInvocationList().Length;
            case IList list when list.GetType().IsGenericType && typeof(Delegate).IsAssignableFrom(list.GetType().GetGenericArguments()[0]):
                return list.Count;
        }
        var inner = EventList(value.GetType());
        return inner is null ? 0 : ((IList?)inner.GetValue(value))?.Count ?? 0;
    }

    private static readonly Dictionary<Type, FieldInfo?> s_eventLists = [];

    /// <summary>The listener list of an event class (its private list of delegates), if the type is one.</summary>
    private static FieldInfo? EventList(Type type)
    {
        if (s_eventLists.TryGetValue(type, out var known))
            return known;
        FieldInfo? found = null;
        if (type.Namespace is { } ns && (ns.StartsWith("Lantern", StringComparison.Ordinal) || ns.StartsWith("Morrowgate", StringComparison.Ordinal)))
            for (var t = type; t is not null && found is null; t = t.BaseType)
                found = t.GetField("m_listeners", BindingFlags.Instance | BindingFlags.NonPublic);
        s_eventLists[type] = found;
        return found;
    }

    private static FieldInfo[] Fields(Type type)
    {
        if (s_fields.TryGetValue(type, out var known))
            return known;
        var list = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (IsListenerHolder(f.FieldType))
                    list.Add(f);
        return s_fields[type] = [.. list];
    }

    private static bool IsListenerHolder(Type t) =>
        typeof(Delegate).IsAssignableFrom(t) || EventList(t) is not null;

    /// <summary>Static delegate fields of the game's own assemblies: events that live as long as the process.</summary>
    private static IEnumerable<Type> GameTypes() => AppDomain.CurrentDomain.GetAssemblies()
        .Where(a => a.GetName().Name is { } n && (n.StartsWith("Corvanthe", StringComparison.Ordinal) || n is "Lantern" or "Morrowgate"))
        .Where(a => a.GetName().Name is not ("Corvanthe.Driver" or "Corvanthe.Server"))
        .SelectMany(Types)
        .Where(t => !t.ContainsGenericParameters && !t.Name.Contains('<', StringComparison.Ordinal));

    private static FieldInfo[] Statics() => s_statics ??= [.. GameTypes()
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType) && !f.IsInitOnly && !f.Name.Contains('<', StringComparison.Ordinal))];

    private static IEnumerable<Type> Types(Assembly a)
    {
        try
        {
            return a.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t is not null)!;
        }
    }
}
