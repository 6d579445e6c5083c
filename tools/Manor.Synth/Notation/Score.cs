using Manor.Synth.Instruments;
using Manor.Synth.Signal;

namespace Manor.Synth.Notation;

/// <summary>
/// Plays written lines onto a track. A line has one word a step: a note (<c>G4</c>), a strummed chord (<c>G3+D4</c>), <c>-</c> to
/// hold or <c>.</c> to rest. <c>|</c> marks a bar, for the reader only. On a loop, a line repeats until the track is full.
/// </summary>
/// <param name="swing">How late every second step falls, as a share of a step.</param>
internal sealed class Score(Track track, double stepSeconds, double swing = 0)
{
    private const double StrumSeconds = 0.014;
    private const double Unevenness = 0.08;

    private uint notesPlayed;

    public Track Track => track;

    public Score Play(Instrument instrument, double gain, string line)
    {
        var words = line.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        var steps = track.Loops ? (int)Math.Round(track.Seconds / stepSeconds) : words.Length;
        if (steps % words.Length != 0)
        {
            throw new FormatException($"A line of {words.Length} steps does not fit a loop of {steps}.");
        }

        for (var step = 0; step < steps; step++)
        {
            var index = step % words.Length;
            if (words[index] is "-" or ".")
            {
                continue;
            }

            var held = 1 + words.Skip(index + 1).TakeWhile(word => word == "-").Count();
            foreach (var (order, note) in words[index].Split('+').Index())
            {
                // No player strikes twice alike.
                var touch = 1 + Unevenness * Noise.Scatter(notesPlayed++);
                var sound = instrument(Pitch.Hz(note), TimeOf(step + held) - TimeOf(step));
                track.Add(TimeOf(step) + order * StrumSeconds, sound, gain * touch);
            }
        }

        return this;
    }

    /// <summary>Plays an unpitched sound at every <c>x</c> of the line.</summary>
    public Score Play(Sound hit, double gain, string line) => Play((_, _) => hit, gain, line.Replace("x", "A4", StringComparison.Ordinal));

    private double TimeOf(int step) => (step + step % 2 * swing) * stepSeconds;
}
