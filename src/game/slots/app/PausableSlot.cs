namespace Brisquel.RaRudozaded.Slots;

/// <summary>Holds one resume step; a later pause replaces a step that was never resumed.</summary>
public abstract class PausableSlot : IPausableProcess
{
    private Action? onProcessResumeAction;

    public virtual void PauseProcess(Action? onResume) => onProcessResumeAction = onResume;

    public virtual void ResumeProcess()
    {
        var action = onProcessResumeAction;
        onProcessResumeAction = null;
        action?.Invoke();
    }

    public bool IsPaused => onProcessResumeAction is not null;
}
