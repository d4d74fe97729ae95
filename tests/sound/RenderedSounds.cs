/*
 * Renders the whole sound library on first use and keeps the clips for the tests, along with the
 * lists of music and effects that feed theories.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Sound;
using Lantern.Audio;
using Xunit;

namespace Corvanthe.Tests.Sound;

/// <summary>The game's sixty clips, rendered once for all the tests that inspect them.</summary>
internal static class RenderedSounds
{
    private static readonly Lazy<IReadOnlyDictionary<CorvantheSoundsEnum, AudioClip>> Clips = new(() =>
    {
        var library = new SoundLibrary();
        library.RenderAll();
        // Blocks until rendering ends, because the lazy factory cannot await.
        library.WhenAll().GetAwaiter().GetResult();
        return SoundLibrary.Available.ToDictionary(s => s, library.Get);
    });

    public static IReadOnlyDictionary<CorvantheSoundsEnum, AudioClip> All => Clips.Value;

    /// <summary>
    /// Lists names only, so finding the test cases renders nothing.
    /// </summary>
    public static TheoryData<CorvantheSoundsEnum> Music => new(SoundLibrary.Available.Where(CorvantheSoundScores.IsMusic));

    public static TheoryData<CorvantheSoundsEnum> Effects => new(SoundLibrary.Available.Where(s => !CorvantheSoundScores.IsMusic(s)));
}
