namespace Brisquel.RaRudozaded;

/// <summary>Something that can stop and be let go again by whoever holds it up (a tutorial, the level-up pop-up).</summary>
public interface IPausableProcess
{
    /// <summary>Stops the process and keeps the callback to run when it goes on.</summary>
    void PauseProcess(Action? onResume);

    /// <summary>Lets the process go on; a kept callback runs once and is forgotten.</summary>
    void ResumeProcess();
}
