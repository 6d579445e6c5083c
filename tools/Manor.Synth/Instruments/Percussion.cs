using Manor.Synth.Signal;

namespace Manor.Synth.Instruments;

/// <summary>Sounds without a steady pitch.</summary>
internal static class Percussion
{
    public static Sound Shaker { get; } =
        new(0.12, time => Envelope.Rise(time, 0.014) * Envelope.Decay(time, 0.025) * Noise.Band(time, 6000, 5000));

    public static Sound Smack { get; } = new(0.25, time =>
        Envelope.Decay(time, 0.045) * Noise.Band(time, 700, 1300) + 0.6 * Envelope.Decay(time, 0.02) * Noise.Band(time, 2600, 4000));

    /// <summary>A skin, whose pitch falls to <paramref name="hz"/> as it slackens after the blow.</summary>
    public static Sound Drum(double hz, double seconds) => Glide(2.2 * hz, hz, 0.025, seconds);

    /// <summary>A dying tone that slides from one pitch to another: downwards a thud, upwards a bubble.</summary>
    public static Sound Glide(double fromHz, double toHz, double slideSeconds, double seconds) => new(seconds, time =>
    {
        var cycles = toHz * time + (fromHz - toHz) * slideSeconds * (1 - Envelope.Decay(time, slideSeconds));
        return Envelope.Decay(time, seconds / 5) * Math.Sin(Math.Tau * cycles);
    });

    /// <summary>Air swelling and rising before a swung stick.</summary>
    public static Sound Whoosh(double seconds) => new(seconds, time =>
        Envelope.Rise(time, seconds * 0.8) * Envelope.Rise(seconds - time, seconds * 0.2)
        * Noise.Band(time, double.Lerp(600, 1700, time / seconds), 2200));
}
