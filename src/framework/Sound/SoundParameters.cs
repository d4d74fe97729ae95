using Lantern.Audio;
using Morrowgate.Engine;

namespace Morrowgate.SoundEngine;

/// <summary>
/// The table of an app's clips, position = clip id. The clip enum of the app was written from
/// <see cref="Namespace"/>, <see cref="ClassName"/> and <see cref="EnumList"/>.
/// </summary>
public abstract class SoundParameters : BaseScriptableObject
{
    public string Namespace { get; init; } = "";

    public string ClassName { get; init; } = "";

    public IReadOnlyList<string> EnumList { get; init; } = [];

    /// <summary>The whole table; an entry is null while its clip is not ready.</summary>
    public abstract AudioClip?[] GetSources();

    /// <summary>One entry, asked again for a clip that was not ready when the table was read.</summary>
    public virtual AudioClip? GetSource(int index)
    {
        var sources = GetSources();
        return index >= 0 && index < sources.Length ? sources[index] : null;
    }
}
