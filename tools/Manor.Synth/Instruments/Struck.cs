using Manor.Synth.Signal;

namespace Manor.Synth.Instruments;

/// <summary>Plucked and struck instruments: sums of overtones that each die away at a pace of their own.</summary>
internal static class Struck
{
    // Below half of the lowest sample rate, so that no overtone folds back as a false pitch.
    private const double HighestHz = 12_000;

    public static Sound Zither(double hz, double seconds) => Ring(hz, seconds + 1.1, 0.003, Plucked(place: 0.19, decaySeconds: 0.85));

    public static Sound Pizzicato(double hz, double seconds) => Ring(hz, seconds + 0.2, 0.004, Plucked(place: 0.27, decaySeconds: 0.17));

    /// <summary>Strong in its second and third overtones, which carry the line on small loudspeakers.</summary>
    public static Sound Bass(double hz, double seconds) =>
        Ring(hz, seconds + 0.12, 0.012, [new(1, 0.8, 0.9), new(2, 0.45, 0.55), new(3, 0.2, 0.3), new(4, 0.08, 0.18)]);

    public static Sound Marimba(double hz, double seconds) =>
        Ring(hz, seconds + 0.5, 0.002, [new(1, 1, 0.18), new(4, 0.28, 0.05), new(9.9, 0.07, 0.015)]);

    public static Sound Chime(double hz, double seconds) =>
        Ring(hz, seconds + 1, 0.002, [new(1, 1, 0.32), new(2, 0.22, 0.2), new(3, 0.08, 0.12), new(5.4, 0.05, 0.05)]);

    public static Sound Coin(double hz, double seconds) =>
        Ring(hz, seconds + 0.2, 0.001, [new(1, 1, 0.06), new(1.73, 0.55, 0.045), new(2.33, 0.35, 0.03), new(3.91, 0.15, 0.02)]);

    public static Sound WoodBlock(double hz, double seconds) =>
        Ring(hz, seconds + 0.1, 0.001, [new(1, 1, 0.024), new(1.58, 0.35, 0.012), new(2.71, 0.2, 0.007)]);

    /// <summary>A string plucked at <paramref name="place"/> of its length lacks the overtones that have a node there.</summary>
    private static Overtone[] Plucked(double place, double decaySeconds) =>
    [
        .. Enumerable.Range(1, 12).Select(n =>
            new Overtone(n, Math.Sin(Math.PI * n * place) / Math.Pow(n, 1.45), decaySeconds / Math.Pow(n, 0.8))),
    ];

    private static Sound Ring(double hz, double seconds, double attackSeconds, Overtone[] overtones)
    {
        var audible = Array.FindAll(overtones, overtone => overtone.Ratio * hz < HighestHz);
        return new Sound(seconds, time =>
            Envelope.Rise(time, attackSeconds) * Envelope.Rise(seconds - time, seconds / 3) * audible.Sum(tone => tone.At(hz, time)));
    }

    private readonly record struct Overtone(double Ratio, double Level, double DecaySeconds)
    {
        public double At(double hz, double time) => Level * Envelope.Decay(time, DecaySeconds) * Math.Sin(Math.Tau * hz * Ratio * time);
    }
}
