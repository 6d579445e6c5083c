/*
 * Writes a 44-byte RIFF header and then the samples, where each value's type, int or short,
 * decides whether it takes four bytes or two.
 */
namespace Manor.Synth.Signal;

/// <summary>Writes a track as 16-bit mono PCM.</summary>
internal static class WavFile
{
    /// <summary>
    /// Counts what follows the size field up to the samples: 8 for the two tags, 4 + 16 for the
    /// format, 8 for the data tag and size.
    /// </summary>
    private const int HeaderBytesAfterSize = 36;
    private const int FormatBytes = 16;
    private const short Pcm = 1;
    private const short Channels = 1;
    private const short BytesPerSample = 2;

    public static void Write(string path, Track track)
    {
        var dataBytes = track.Samples.Length * BytesPerSample;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(track.Rate);
        writer.Write(track.Rate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in track.Samples)
        {
            // Full scale, 1.0, becomes 32767; a sample too large for a short throws instead of
            // wrapping round into a loud click.
            writer.Write(checked((short)Math.Round(sample * short.MaxValue)));
        }
    }
}
