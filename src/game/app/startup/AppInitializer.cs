using Lantern;

namespace Brisquel.RaRudozaded;

/// <summary>Runs once at launch, before any component starts: assertion policy, frame rate, crash reporter.</summary>
public static class AppInitializer
{
    public const int TargetFrameRate = 30;

    private static readonly PerRun<object?> s_crashReporter = new();
    private static readonly PerRun<bool> s_assertionsRaise = new();

    /// <summary>The crash reporter's handle, present once it confirmed that it can report.</summary>
    public static object? CrashReporterAppReference { get => s_crashReporter.Value; private set => s_crashReporter.Value = value; }

    public static bool CrashReporterInitialized => CrashReporterAppReference is not null;

    /// <summary>Failed assertions raise errors outside a production release, and are only logged in one.</summary>
    public static bool AssertionsRaise => s_assertionsRaise.Value;

    public static void OnRuntimeMethodLoad(App app, ICrashReporter? reporter)
    {
        GlobalAppInit(app);
        CrashReporterInitialization(app, reporter);
    }

    private static void GlobalAppInit(App app)
    {
        s_assertionsRaise.Value = SetupDefinition.IsDevelopmentBuild() || !SetupDefinition.IsProductionEnvironment();
        app.TargetFrameRate = TargetFrameRate;
        RegisterTextEncodings();
    }

    /// <summary>
    /// A check-in code's text may be in any encoding the QR standard names (Shift_JIS, the ISO-8859 and Windows code
    /// pages, GB18030, Big5, EUC-KR...); most come with the code pages provider, which the runtime leaves out. The QR
    /// decoder looks its encodings up once, when first used, so they are registered at launch, before it.
    /// </summary>
    public static void RegisterTextEncodings() => System.Text.Encoding.RegisterProvider(System.Text.CodePagesEncodingProvider.Instance);

    private static void CrashReporterInitialization(App app, ICrashReporter? reporter)
    {
        if (reporter is null)
            return;
        // The answer may come on another thread; it only logs or stores the handle.
        reporter.CheckDependencies((status, handle) =>
        {
            if (status != "Available")
                app.Log.Error("Could not resolve all crash reporter dependencies: " + status);
            else
                app.Post(() => CrashReporterAppReference = handle);
        });
    }

    /// <summary>Logs an assertion that failed, as an error where assertions raise.</summary>
    public static void Assert(bool condition, string message)
    {
        if (condition)
            return;
        var log = App.Current.Log;
        if (AssertionsRaise)
            log.Error("Assertion failed: " + message);
        else
            log.Warning("Assertion failed: " + message);
    }
}

/// <summary>The platform's crash reporter, as the app reaches it.</summary>
public interface ICrashReporter
{
    /// <summary>Checks that the reporter can work; answers a status ("Available" when it can) and its handle.</summary>
    void CheckDependencies(Action<string, object?> answer);
}
