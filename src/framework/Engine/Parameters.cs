namespace Morrowgate.Engine;

/// <summary>Base of the framework's data records, authored in code and loaded with the app.</summary>
public abstract class BaseScriptableObject
{
    public virtual void OnEnable() { }

    public virtual void OnDisable() { }

    public virtual void OnDestroy() { }
}

public interface IInitiable
{
    void OnInit();
}

public interface IValidable
{
    bool IsValid();
}

public abstract class ScriptableObjectInitiable : BaseScriptableObject, IInitiable
{
    public abstract void OnInit();
}

/// <summary>
/// A one-per-app parameter record, found by name among the app's built-in resources and cached on first use.
/// The resources are registered by the game at start-up.
/// </summary>
public abstract class ScriptableObjectParameters<T> : BaseScriptableObject where T : ScriptableObjectParameters<T>
{
    private static readonly Lantern.PerRun<T?> s_parameters = new();

    public static T? m_parameters { get => s_parameters.Value; set => s_parameters.Value = value; }

    public static T? Get(string a_path = "")
    {
        if (m_parameters is null)
        {
            var name = typeof(T).Name;
            if (a_path.Length > 0)
                name = a_path + "/" + name;
            m_parameters = Resources.Load(name) as T;
        }
        return m_parameters;
    }
}

/// <summary>The app's built-in resources: named records made by code.</summary>
public static class Resources
{
    private static readonly Lantern.PerRun<Dictionary<string, Func<object?>>> s_table = new(() => []);

    public static void Register(string name, Func<object?> make) => s_table.Value[name] = make;

    public static object? Load(string name) => s_table.Value.TryGetValue(name, out var make) ? make() : null;
}
