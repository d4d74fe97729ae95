/*
 * Holds an on/off value that a click, a property or a group can change. Set carries these changes:
 * it may refuse a switch-off for the group's sake, then stores the value, has the group turn its
 * others off, updates the check mark and calls the listeners. The toggle is on its group's list
 * only while enabled, so a disabled one is not switched off by the group.
 */
namespace Lantern.UI;

/// <summary>An on/off control. Its graphic (a check mark) shows while it is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool m_isOn;
    private ToggleGroup? m_group;

    /// <summary>The check mark, shown only while on.</summary>
    public Graphic? Graphic { get; set; }

    public UIEvent<bool> onValueChanged { get; } = new();

    public ToggleGroup? Group
    {
        get => m_group;
        set
        {
            if (m_group == value)
                return;
            m_group?.Unregister(this);
            m_group = value;
            if (value is not null && IsActiveAndEnabled)
                value.Register(this);
            // A toggle that joins while on wins: the others go off, and its own listeners hear
            // nothing.
            if (value is not null && m_isOn && IsActiveAndEnabled)
                value.NotifyToggleOn(this);
        }
    }

    public bool IsOn
    {
        get => m_isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (m_isOn == value)
            return;
        // A group that forbids switching every toggle off keeps its last one on.
        if (!value && m_group is { AllowSwitchOff: false } g && g.IsRegistered(this) && !g.AnyOtherOn(this))
            return;
        // Stored before the group is told, so listeners of toggles going off already read this one
        // as on.
        m_isOn = value;
        if (value && m_group is not null && IsActiveAndEnabled)
            m_group.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify)
            onValueChanged.Invoke(m_isOn);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_group?.Register(this);
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        m_group?.Unregister(this);
        base.OnDisable();
    }

    protected override void OnDestroy() => m_group?.Unregister(this);

    private void ShowGraphic()
    {
        if (Graphic is { } g)
            g.Enabled = m_isOn;
    }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        // Set may refuse this: clicking the group's only lit toggle changes nothing when
        // AllowSwitchOff is false.
        IsOn = !IsOn;
    }
}
