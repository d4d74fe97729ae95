namespace Morrowgate;
/// <summary>Marks the framework assembly.</summary>
public static class FrameworkInfo { public const string Name = "Morrowgate"; }
