namespace Manor.Engine.Audio;

/// <summary>One playing of a clip. It follows its source's volume and pitch while it lasts.</summary>
internal sealed record Voice(AudioSource Source, AudioClip Clip, float Gain, bool IsOneShot)
{
    private double position;
    private float? level;

    /// <summary>Adds the next samples to the buffer; false once the sound is over.</summary>
    public bool MixInto(Span<float> buffer)
    {
        var samples = Clip.Samples;
        var loops = !IsOneShot && Source.Loop && samples.Length > 0;
        var stride = (double)Clip.SampleRate / Mixer.SampleRate * Math.Max(0.01f, Source.Pitch);

        // A change of volume is spread over the buffer; a step would click.
        var to = Source.Volume * Gain / short.MaxValue;
        var from = level ?? to;
        level = to;
        for (var i = 0; i < buffer.Length; i++, position += stride)
        {
            if (position >= samples.Length)
            {
                if (!loops)
                {
                    return false;
                }

                position %= samples.Length;
            }

            var index = (int)position;
            var next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0;
            buffer[i] += float.Lerp(samples[index], next, (float)(position - index)) * float.Lerp(from, to, (float)i / buffer.Length);
        }

        return true;
    }
}
