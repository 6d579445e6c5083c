/*
 * Renders the farm theme as a loop of 128 steps of 0.32 s, 40.96 s in all. Render hands each
 * part's string to one Score, which mixes them into the same track, then adds the room and sets
 * the peak. The parts are aligned only by word count, so a word added or dropped shifts everything
 * after it in that part, and Play rejects a count that does not divide 128.
 */
using Manor.Synth.Instruments;
using Manor.Synth.Notation;
using Manor.Synth.Signal;

namespace Manor.Synth.Pieces;

/// <summary>
/// A stroll in G major pentatonic, four bars a phrase: the flute asks (A) and answers (A'), the zither takes the tune
/// through E minor (B), and the flute brings it home (A").
/// </summary>
internal static class FarmMusic
{
    private const double EighthSeconds = 0.32;
    private const int Eighths = 16 * 8;

    /// <summary>
    /// A note lasts through the dashes after it: the G5 that opens the second bar runs from step 8
    /// to step 11, or 0.992 s with the swing. Dashes are not counted past the end of the string, so
    /// no hold crosses the loop's seam.
    /// </summary>
    private const string Flute = """
        B4 -  D5 -  E5 -  D5 B4 | G5 -  -  E5 D5 -  -  .  | E5 -  G5 E5 D5 -  B4 G4 | A4 -  -  -  -  -  .  .
        B4 -  D5 -  E5 -  D5 B4 | G5 -  -  A5 B5 -  A5 G5 | E5 -  G5 E5 D5 -  A4 B4 | G4 -  -  -  -  -  .  .
        .  .  .  .  .  .  .  .  | .  .  .  .  .  .  .  .  | E4 -  -  -  G4 -  -  -  | A4 -  -  -  -  .  G4 A4
        B4 -  D5 -  E5 -  D5 B4 | G5 -  -  A5 B5 -  A5 G5 | E5 -  D5 B4 A4 -  B4 A4 | G4 -  -  -  -  .  .  .
        """;

    /// <summary>
    /// Rests while the flute has the tune, except for short fills at the ends of phrases, so the
    /// two strings must be edited together.
    /// </summary>
    private const string ZitherTune = """
        .  .  .  .  .  .  .  .  | .  .  .  .  .  .  .  .  | .  .  .  .  .  .  .  .  | .  .  .  .  D5 E5 D5 .
        .  .  .  .  .  .  .  .  | .  .  .  .  .  .  .  .  | .  .  .  .  .  .  .  .  | .  .  .  .  G4 A4 B4 D5
        E5 -  E5 G5 B5 -  A5 G5 | D5 -  D5 E5 B4 -  -  D5 | E5 -  E5 G5 A5 -  G5 E5 | D5 -  E5 D5 A4 -  .  .
        .  .  .  .  .  .  .  .  | .  .  .  .  .  .  .  .  | .  .  .  .  .  .  .  .  | .  .  .  .  D5 B4 A4 .
        """;

    /// <summary>
    /// The joined notes are strummed 14 ms apart in written order, lowest first here, and each is
    /// held for the full length of the chord.
    /// </summary>
    private const string Arpeggios = """
        G3 D4 G4 D4 B3 D4 G4 D4 | E3 B3 G4 B3 E4 B3 G4 B3 | G3 C4 E4 C4 G3 D4 G4 D4 | D3 A3 D4 E4 A4 E4 D4 A3
        G3 D4 G4 D4 B3 D4 G4 D4 | E3 B3 G4 B3 E4 B3 G4 B3 | G3 C4 E4 C4 A3 D4 E4 D4 | G3 D4 G4 D4 B3 .  .  .
        E3+B3+G4 - - B3 E4 - B3 - | G3+B3+D4 - - B3 G4 - D4 - | G3+C4+E4 - - G3 C4 - G3 - | D3+A3+D4 - - A3 D4 - A3 -
        G3 D4 G4 D4 B3 D4 G4 D4 | E3 B3 G4 B3 E4 B3 G4 B3 | G3 C4 E4 G4 A3 D4 E4 D4 | G3 B3 D4 G4 -  -  D4 -
        """;

    private const string Bass = """
        G2 -  -  -  D3 -  -  .  | E2 -  -  -  B2 -  -  .  | C3 -  -  -  B2 -  -  .  | D3 -  -  -  D2 -  -  .
        G2 -  -  -  D3 -  -  .  | E2 -  -  -  B2 -  -  .  | C3 -  -  -  D3 -  -  .  | G2 -  -  -  D2 -  -  .
        E2 -  -  -  -  -  E2 -  | B2 -  -  -  -  -  G2 -  | C3 -  -  -  -  -  A2 -  | D3 -  -  -  D2 -  -  .
        G2 -  -  -  D3 -  -  .  | E2 -  -  -  B2 -  -  .  | C3 -  -  -  D3 -  -  .  | G2 -  -  -  D2 -  -  .
        """;

    /// <summary>
    /// Has 64 words, half the loop, so it is played twice.
    /// </summary>
    private const string Chimes = """
        .  .  .  .  .  .  .  .  | .  .  .  .  .  .  B5 D6 | .  .  .  .  .  .  .  .  | .  .  A5 .  .  .  .  .
        .  .  .  .  .  .  .  .  | .  .  .  .  .  .  .  .  | .  .  .  .  .  .  .  .  | .  .  D6 G6 .  .  .  .
        """;

    public static Track Render() => new Score(Track.Loop(Eighths * EighthSeconds), EighthSeconds, swing: 0.1)
        .Play(Winds.Flute, 0.42, Flute)
        .Play(Struck.Zither, 0.85, ZitherTune)
        .Play(Struck.Zither, 0.34, Arpeggios)
        .Play(Struck.Bass, 0.36, Bass)
        .Play(Struck.Chime, 0.11, Chimes)
        .Play(Percussion.Shaker, 0.09, ". . x . . . x x")
        .Track.InRoom(decaySeconds: 1.8, wet: 0.6)
        .Master(peakDb: -8);
}
