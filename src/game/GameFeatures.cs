using Lantern;

namespace Brisquel.RaRudozaded;

/// <summary>Each feature registers its scenes, managers and start-up hooks here, one line each.</summary>
internal static class GameFeatures
{
    public static void Register(App app)
    {
        _ = app;
    }
}
