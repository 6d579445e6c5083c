namespace Manor.Synth.Signal;

/// <summary>The last steps that every piece goes through.</summary>
internal static class Mastering
{
    private const double RumbleHz = 25;
    private const double FadedShare = 0.25;

    public static Track InRoom(this Track track, double decaySeconds, double wet) =>
        track.Apply(new Reverb(track.Rate, decaySeconds, wet).Next);

    /// <summary>Removes any offset, tidies the ends, and sets the peak, in decibels relative to full scale.</summary>
    public static Track Master(this Track track, double peakDb = -3)
    {
        var follow = Math.Tau * RumbleHz / track.Rate;
        var offset = 0.0;
        track.Apply(sample => sample - (offset += follow * (sample - offset)));

        if (track.Loops)
        {
            StartAtZeroCrossing(track.Samples);
        }
        else
        {
            var left = track.Samples.Length;
            track.Apply(sample => sample * Envelope.Rise(--left, track.Samples.Length * FadedShare));
        }

        var gain = Math.Pow(10, peakDb / 20) / track.Samples.Max(Math.Abs);
        return track.Apply(sample => sample * gain);
    }

    /// <summary>A loop opens amid the tail of its own end. Turning it by a few samples lets it start without a pop.</summary>
    private static void StartAtZeroCrossing(double[] loop)
    {
        var start = loop.Length - 1;
        while (start > 0 && loop[start] * loop[start - 1] > 0)
        {
            start--;
        }

        double[] turned = [.. loop[start..], .. loop[..start]];
        turned.CopyTo(loop, 0);
    }
}
