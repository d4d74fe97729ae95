namespace Corvanthe.Tools.Soak;

/// <summary>The run found a fault: what it was, and what more there is to say about it.</summary>
public sealed class SoakFailure(string reason, string detail) : Exception(reason)
{
    public string Detail { get; } = detail;
}
