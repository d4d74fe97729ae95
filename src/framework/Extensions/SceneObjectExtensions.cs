using System.Reflection;
using Lantern.Scenes;

namespace Morrowgate;

public static class SceneObjectExtensions
{
    /// <summary>Adds to the destination a component of the source's exact type holding the source's public fields.</summary>
    public static Component CopyComponent(this Node destination, Component source)
    {
        var copy = (Component)Activator.CreateInstance(source.GetType())!;
        foreach (var f in source.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!f.IsInitOnly)
                f.SetValue(copy, f.GetValue(source));
        return destination.Add(copy);
    }

    /// <summary>Sets the flag on the object and on each ancestor but the topmost.</summary>
    public static void SetActiveWithParents(this Node node, bool active)
    {
        for (var n = node; n?.Parent is not null; n = n.Parent)
            n.SetActive(active);
    }

    public static T? GetComponentInChildren<T>(this Node node, bool includeInactive, bool warnOnMany) where T : class
    {
        if (!includeInactive)
            return node.GetComponentInChildren<T>();
        var all = node.GetComponentsInChildren<T>(includeInactive: true);
        if (all.Count == 0)
            return null;
        if (all.Count > 1 && warnOnMany)
            Lantern.App.CurrentOrNull?.Log.Warning("Many components of type " + typeof(T).Name + " found in PopUp. Return the first one.");
        return all[0];
    }

    public static T GetOrAddComponent<T>(this Node node) where T : Component, new() => node.GetComponent<T>() ?? node.Add(new T());
}
