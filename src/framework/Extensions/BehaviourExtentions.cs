using Lantern.Scenes;

namespace Morrowgate;

public static class BehaviourExtentions
{
    /// <summary>Stops a routine of the component when a handle is given.</summary>
    public static void StopRoutineIfRunning(this Component component, Routine? routine)
    {
        if (routine is not null)
            component.StopRoutine(routine);
    }
}
