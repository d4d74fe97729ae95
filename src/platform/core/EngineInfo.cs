namespace Lantern;

/// <summary>Who the engine is, for logs and the about line.</summary>
public static class EngineInfo
{
    public const string Name = "Lantern";
}
