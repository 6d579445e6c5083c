/*
 * Decodes WAV bytes into the samples that playing voices read from the clip. It walks the file
 * chunk by chunk after the RIFF header, and takes the data chunk only once a format chunk that it
 * can use has given the sample rate.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Manor.Engine.Audio;

/// <summary>A mono sound, held as 16-bit samples.</summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate)
{
    public string Name { get; } = name;
    public int SampleRate { get; } = sampleRate;

    internal short[] Samples { get; } = samples;

    public static AudioClip FromWav(string name, ReadOnlySpan<byte> file)
    {
        const int RiffHeader = 12, ChunkHeader = 8;
        var sampleRate = 0;
        for (var rest = file[RiffHeader..]; rest.Length >= ChunkHeader;)
        {
            var chunk = rest.Slice(ChunkHeader, BinaryPrimitives.ReadInt32LittleEndian(rest[4..]));
            // The shorts are the format (1 is PCM), the channel count and, eighth, the bits per
            // sample. With no match the rate stays 0, so the data is passed over and the walk ends
            // in the exception.
            if (rest.StartsWith("fmt "u8) && MemoryMarshal.Cast<byte, short>(chunk) is [1, 1, _, _, _, _, _, 16, ..])
            {
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
            }
            else if (rest.StartsWith("data"u8) && sampleRate > 0)
            {
                return new AudioClip(name, MemoryMarshal.Cast<byte, short>(chunk).ToArray(), sampleRate);
            }

            rest = rest[(ChunkHeader + chunk.Length)..];
        }

        throw new InvalidDataException($"'{name}' is not 16-bit mono PCM.");
    }
}
