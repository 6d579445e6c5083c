namespace Manor.Synth.Signal;

/// <summary>Loudness curves, each between 0 and 1.</summary>
internal static class Envelope
{
    /// <summary>A smooth climb over <paramref name="seconds"/>. Given the time that is left, it is a fade.</summary>
    public static double Rise(double time, double seconds) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(time / seconds, 0, 1));

    /// <summary>The dying away of something struck: down to 1/e after <paramref name="seconds"/>.</summary>
    public static double Decay(double time, double seconds) => Math.Exp(-time / seconds);
}
