namespace Morrowgate.UIEngine;

/// <summary>The looks an interface can wear; everything below a themed group wears its group's.</summary>
public enum QVLUITheme { Default = 0, YoupiTheme = 1, SupaGreen = 2 }
