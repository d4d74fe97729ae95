namespace Lantern;
/// <summary>Marks the engine assembly.</summary>
public static class EngineInfo { public const string Name = "Lantern"; }
