using Lantern.Scenes;

namespace Brisquel.RaRudozaded;

/// <summary>
/// Proves that crash reporting works: placed in a scene for that test only, it raises an unhandled error five
/// seconds of real time after it starts. The error ends its own routine; the app goes on.
/// </summary>
public sealed class CrashReportTester : Component
{
    public const string Message = "test exception please ignore";

    protected override void Start() => StartRoutine(RaiseLater());

    private static System.Collections.IEnumerator RaiseLater()
    {
        yield return Wait.RealSeconds(5);
        throw new InvalidOperationException(Message);
    }
}
