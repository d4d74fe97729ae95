namespace Morrowgate.SoundEngine;

public sealed partial class SoundManager
{
    /// <summary>Raised with the new state of a switch.</summary>
    public sealed class SettingChangedEvent : Event<bool>;
}
