namespace Corvanthe.Driver;
/// <summary>Marks the driver assembly.</summary>
public static class DriverInfo { }
