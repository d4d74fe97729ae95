using System.Text;

namespace Morrowgate.ScreenEngine;

/// <summary>The bag of named values that goes with a show, and the format of every message between screens.</summary>
public sealed class ScreenParameters
{
    private readonly Dictionary<string, object?> _parameters = new(StringComparer.Ordinal);

    public ScreenParameters() { }

    public ScreenParameters(string? name, object? param = null)
    {
        if (!string.IsNullOrEmpty(name))
            _parameters[name] = param;
    }

    public ScreenParameters Add(string name, object? param)
    {
        _parameters[name] = param;
        return this;
    }

    public bool Contains(string name) => _parameters.ContainsKey(name);

    public bool IsEmpty() => _parameters.Count == 0;

    public IEnumerable<string> Keys => _parameters.Keys;

    /// <summary>The value as T, or the zero value of T when the key is absent. A value of another type is a cast failure.</summary>
    public T Get<T>(string name)
    {
        if (!_parameters.TryGetValue(name, out var value) || value is null)
            return default!;
        return (T)value;
    }

    public bool TryGet<T>(string name, out T result)
    {
        if (!_parameters.TryGetValue(name, out var value))
        {
            result = default!;
            return false;
        }
        result = value is null ? default! : (T)value;
        return true;
    }

    public override string ToString()
    {
        var sb = new StringBuilder("ScreenParameters :");
        foreach (var (k, v) in _parameters)
            sb.Append('\n').Append(k).Append(" : ").Append(v);
        return sb.ToString();
    }
}

public static class AbstractScreenMessages
{
    public const string OverriddenScreenPriority = "overriddenScreenPriority";
}
