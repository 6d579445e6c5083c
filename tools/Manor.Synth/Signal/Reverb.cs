/*
 * Adds a decaying room sound to a signal one sample at a time. Each sample feeds all the echo
 * lines side by side, their average passes through the diffusers in turn, and the result is mixed
 * under the dry signal. The delay lines carry state between calls, so samples must come in order
 * and each track needs its own instance.
 */
namespace Manor.Synth.Signal;

/// <summary>A soft room: parallel damped echoes, smeared by all-pass stages.</summary>
internal sealed class Reverb(int rate, double decaySeconds, double wet)
{
    private const double DampingHz = 3500;
    private const double Diffusion = 0.6;

    // Lengths that share no simple ratio, so that the echoes do not pile up on one pitch.
    private readonly Delay[] echoes = Delays(rate, 0.0297, 0.0331, 0.0371, 0.0411, 0.0437, 0.0479, 0.0533, 0.0593);
    private readonly Delay[] diffusers = Delays(rate, 0.0113, 0.0071, 0.0029);
    private readonly double brightness = 1 - Math.Exp(-Math.Tau * DampingHz / rate);

    public double Next(double dry)
    {
        var room = 0.0;
        foreach (var echo in echoes)
        {
            echo.Damped += brightness * (echo.Oldest - echo.Damped);
            room += echo.Damped / echoes.Length;
            // The factor brings an echo down to a thousandth, or -60 dB, after decaySeconds: with
            // 1.1 s, the 0.0297 s line keeps about 0.83 a pass.
            echo.Push(dry + echo.Damped * Math.Pow(0.001, echo.Seconds / decaySeconds));
        }

        foreach (var diffuser in diffusers)
        {
            var fed = room + Diffusion * diffuser.Oldest;
            room = diffuser.Oldest - Diffusion * fed;
            diffuser.Push(fed);
        }

        return dry + wet * room;
    }

    private static Delay[] Delays(int rate, params double[] lengths) => [.. lengths.Select(seconds => new Delay(rate, seconds))];

    private sealed class Delay(int rate, double seconds)
    {
        private readonly double[] line = new double[(int)(seconds * rate)];
        private int head;

        public double Seconds => seconds;

        public double Oldest => line[head];

        public double Damped { get; set; }

        /// <summary>
        /// Overwrites the sample that Oldest returns, so callers read that first.
        /// </summary>
        public void Push(double sample)
        {
            line[head] = sample;
            head = (head + 1) % line.Length;
        }
    }
}
