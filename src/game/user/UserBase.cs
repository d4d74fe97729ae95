using Brisquel.RaRudozaded.API;
using Morrowgate.Engine;

namespace Brisquel.RaRudozaded.UserAPI;

/// <summary>The base of the player records, with the loading and failure signals the profile flows share.</summary>
public class UserBase : APIResponseObject
{
    public static void BeginRequest(string title) => GlobalEvents.Instance?.StartLoading(title);

    public static void OnRequestSuccess(Action? onSuccess)
    {
        GlobalEvents.Instance?.EndLoading();
        onSuccess?.Invoke();
    }

    public static void OnRequestFailed(long errorCode, string message, Action? retryFunc)
    {
        GlobalEvents.Instance?.EndLoading();
        if (errorCode != 0)
            GlobalEvents.Instance?.RaiseNetworkError(errorCode, message, retryFunc, false);
    }
}
