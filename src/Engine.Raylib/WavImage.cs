/*
 * Builds a complete WAV file in memory: the caller allocates a buffer of Size bytes, then Write
 * fills in the 44-byte header and the samples after it.
 */
using System.Buffers.Binary;

namespace Engine.Raylib;

/// <summary>A 16-bit PCM WAV file image: the RIFF header and the samples, little-endian.</summary>
internal static class WavImage
{
    private const int HeaderSize = 44;

    /// <summary>
    /// Counts single values across all channels: 100 stereo frames are 200 samples, giving 444
    /// bytes.
    /// </summary>
    public static int Size(int samples) => HeaderSize + samples * sizeof(short);

    /// <summary>Writes the image of interleaved <paramref name="samples"/> into <paramref name="target"/> (<see cref="Size"/> bytes).</summary>
    public static void Write(Span<byte> target, ReadOnlySpan<short> samples, int sampleRate, int channels)
    {
        var dataSize = samples.Length * sizeof(short);
        "RIFF"u8.CopyTo(target);
        // The RIFF size leaves out its own tag and size field, 8 bytes, so it is 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(target[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(target[8..]);
        "fmt "u8.CopyTo(target[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(target[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(target[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(target[24..], sampleRate);
        // Bytes per second: 44100 Hz in stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(target[28..], sampleRate * channels * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(target[32..], (short)(channels * sizeof(short)));
        BinaryPrimitives.WriteInt16LittleEndian(target[34..], 16);
        "data"u8.CopyTo(target[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[40..], dataSize);
        var body = target[HeaderSize..];
        // Each sample is written explicitly as little-endian, whatever the machine's byte order.
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(body[(i * 2)..], samples[i]);
    }
}
