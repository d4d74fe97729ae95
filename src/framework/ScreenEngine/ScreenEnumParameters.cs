using Morrowgate.Engine;

namespace Morrowgate.ScreenEngine;

/// <summary>What the screen index class was written from: its namespace, its name and the screens' names in index order.</summary>
public sealed class ScreenEnumParameters : BaseScriptableObject
{
    public string Namespace { get; init; } = "";

    public string ClassName { get; init; } = "";

    public IReadOnlyList<string> EnumList { get; init; } = [];
}
