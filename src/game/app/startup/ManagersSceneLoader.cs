/*
 * Loads the managers scene additively when no ManagerSingleton instance exists, and runs the
 * caller's action once set-up is complete; with the managers already there, the action is invoked
 * without any load.
 */
using Lantern.Scenes;
using Morrowgate;
using Morrowgate.Engine;

namespace Brisquel.RaRudozaded;

/// <summary>Loads the managers scene when it is missing, and reports when its set-up is complete.</summary>
public sealed class ManagersSceneLoader : Singleton<ManagersSceneLoader>
{
    public string m_managerSceneName = CorvantheScenes.Managers;

    public bool AreManagersMissing => ManagerSingleton.Instance is null;

    public void LoadManagersSceneIfMissing(Action? onComplete)
    {
        if (AreManagersMissing)
            LoadManagersScene(onComplete);
        else
            EventTools.InvokeAction(onComplete);
    }

    public void LoadManagersScene(Action? onComplete)
    {
        var op = App.Scenes.LoadAsync(m_managerSceneName, LoadMode.Additive);
        op.Completed += _ =>
        {
            // The end of the load is not yet the end of set-up, so the action is hooked to
            // OnSetupComplete here instead of being run directly.
            if (onComplete is not null)
                GlobalEvents.Instance?.OnSetupComplete.AddListener(onComplete);
        };
    }
}
