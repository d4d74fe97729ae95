namespace Lantern.UI;

/// <summary>Keeps at most one of its toggles on; with switching off forbidden, exactly one once any is on.</summary>
public sealed class ToggleGroup : Scenes.Component
{
    private readonly List<Toggle> m_toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => m_toggles;

    internal void Register(Toggle t)
    {
        if (!m_toggles.Contains(t))
            m_toggles.Add(t);
    }

    internal void Unregister(Toggle t) => m_toggles.Remove(t);

    internal bool IsRegistered(Toggle t) => m_toggles.Contains(t);

    internal bool AnyOtherOn(Toggle t) => m_toggles.Any(o => o != t && o.IsOn);

    /// <summary>Turns every other toggle off, as when <paramref name="on"/> has just been switched on.</summary>
    public void NotifyToggleOn(Toggle on, bool notify = true)
    {
        foreach (var t in m_toggles.ToArray())
        {
            if (t == on || !t.IsOn)
                continue;
            // Other toggles may go off even when switching off is forbidden: one stays on.
            var allow = AllowSwitchOff;
            AllowSwitchOff = true;
            if (notify)
                t.IsOn = false;
            else
                t.SetIsOnWithoutNotify(false);
            AllowSwitchOff = allow;
        }
    }

    public bool AnyTogglesOn() => m_toggles.Any(t => t.IsOn);

    public IEnumerable<Toggle> ActiveToggles() => m_toggles.Where(t => t.IsOn);

    public void SetAllTogglesOff(bool notify = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var t in m_toggles.ToArray())
            if (notify)
                t.IsOn = false;
            else
                t.SetIsOnWithoutNotify(false);
        AllowSwitchOff = allow;
    }
}
