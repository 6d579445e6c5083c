/*
 * Builds wind notes from one recipe: Flute, Clarinet and Horn give Blow an attack, a breath level
 * and the strengths of their harmonics. The function inside the Sound that Blow returns keeps its
 * phase and last time between calls. It must therefore be asked for times in rising order,
 * starting near zero.
 */
using Manor.Synth.Signal;

namespace Manor.Synth.Instruments;

/// <summary>Blown instruments: a held tone that scoops up to its pitch and gains vibrato as it lasts.</summary>
internal static class Winds
{
    private const double VibratoHz = 5.2;
    private const double VibratoDepth = 0.0045;
    private const double Scoop = 0.012;
    private const double ReleaseSeconds = 0.09;

    public static Sound Flute(double hz, double seconds) => Blow(hz, seconds, 0.055, breath: 0.035, [1, 0.3, 0.13, 0.04, 0.015]);

    public static Sound Clarinet(double hz, double seconds) =>
        Blow(hz, seconds, 0.025, breath: 0.015, [1, 0.06, 0.5, 0.08, 0.24, 0.04, 0.09]);

    public static Sound Horn(double hz, double seconds) => Blow(hz, seconds, 0.03, breath: 0.01, [0.8, 0.6, 0.42, 0.26, 0.15, 0.08, 0.04]);

    private static Sound Blow(double hz, double held, double attackSeconds, double breath, double[] harmonics)
    {
        // The closing fade sits astride the end of the hold: 0.5 seconds held gives 0.545 in all.
        var seconds = held + ReleaseSeconds / 2;
        var phase = 0.0;
        var last = 0.0;
        return new Sound(seconds, time =>
        {
            var vibrato = Envelope.Rise(time - 0.15, 0.35) * Math.Sin(Math.Tau * VibratoHz * time);
            // The pitch varies, so phase is summed step by step; multiplying the present pitch by
            // the whole time would bend it further the longer the note lasts. At 440 Hz the full
            // scoop takes off 5.28 Hz.
            phase += Math.Tau * hz * (1 + VibratoDepth * vibrato - Scoop * Envelope.Decay(time, 0.03)) * (time - last);
            last = time;

            // The upper harmonics speak a little after the fundamental, as in a real pipe.
            var tone = harmonics.Select((level, i) =>
                level * Envelope.Rise(time, attackSeconds * (1 + 0.2 * i)) * Math.Sin((i + 1) * phase)).Sum();
            var air = breath * Envelope.Rise(time, attackSeconds) * Noise.Band(time, 3 * hz, 2500);
            var support = (0.7 + 0.3 * Envelope.Decay(time, 0.7)) * (1 + 0.07 * vibrato);
            return (tone + air) * support * Envelope.Rise(seconds - time, ReleaseSeconds);
        });
    }
}
