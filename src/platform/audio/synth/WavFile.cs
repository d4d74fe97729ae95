/*
 * Writes a fixed 44-byte header to the stream, then the samples in little-endian order through a
 * small buffer, and leaves the stream open for the caller.
 */
using System.Buffers.Binary;

namespace Lantern.Audio.Synth;

/// <summary>Writes a clip as a 16-bit PCM WAV file, for listening to renders outside the game.</summary>
public static class WavFile
{
    public static void Write(AudioClip clip, Stream stream)
    {
        var dataBytes = clip.Pcm.Length * 2;
        Span<byte> header = stackalloc byte[44];
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out the first 8 bytes of the header: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], AudioClip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], AudioClip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], AudioClip.SampleRate * AudioClip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], AudioClip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
        stream.Write(header);

        // The size must stay even: samples go in two bytes at a time, and the flush waits for used
        // to equal it exactly.
        var buffer = new byte[8192];
        var used = 0;
        foreach (var v in clip.Pcm)
        {
            BinaryPrimitives.WriteInt16LittleEndian(buffer.AsSpan(used), v);
            used += 2;
            if (used == buffer.Length)
            {
                stream.Write(buffer, 0, used);
                used = 0;
            }
        }
        // Sends the remainder, which is empty when the sample count is a multiple of 4096.
        stream.Write(buffer, 0, used);
    }
}
