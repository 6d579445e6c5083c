namespace Manor.Synth.Signal;

/// <summary>A mono recording that sounds are mixed into. On a loop, whatever rings past the end comes round to the start.</summary>
internal sealed class Track
{
    private const int MusicRate = 32_000;
    private const int EffectRate = 44_100;

    // Every sound is eased in and out at least this much, so no instrument can click at its edges.
    private const double OnsetSeconds = 0.001;
    private const double ReleaseSeconds = 0.015;

    private Track(double seconds, int rate, bool loops)
    {
        Samples = new double[(int)Math.Round(seconds * rate)];
        Rate = rate;
        Loops = loops;
    }

    public double[] Samples { get; }

    public int Rate { get; }

    public bool Loops { get; }

    public double Seconds => (double)Samples.Length / Rate;

    public static Track Loop(double seconds) => new(seconds, MusicRate, loops: true);

    public static Track OneShot(double seconds) => new(seconds, EffectRate, loops: false);

    public Track Add(double startSeconds, Sound sound, double gain)
    {
        var first = (int)Math.Round(startSeconds * Rate);
        var count = (int)(sound.Seconds * Rate);
        if (!Loops)
        {
            count = Math.Min(count, Samples.Length - first);
        }

        for (var i = 0; i < count; i++)
        {
            var time = (double)i / Rate;
            var edges = Envelope.Rise(time, OnsetSeconds) * Envelope.Rise(sound.Seconds - time, ReleaseSeconds);
            Samples[(first + i) % Samples.Length] += gain * edges * sound.LevelAt(time);
        }

        return this;
    }

    /// <summary>Runs a filter over the track. A loop goes through it twice, so that the start carries the echo of the end.</summary>
    public Track Apply(Func<double, double> filter)
    {
        if (Loops)
        {
            Array.ForEach(Samples, sample => filter(sample));
        }

        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] = filter(Samples[i]);
        }

        return this;
    }
}
