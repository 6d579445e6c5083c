/*
 * Renders the adventure theme as a 32-second loop of 128 steps. Each part is a string that
 * Score.Play splits into words and mixes into one shared track at its own gain. Rows and bars are
 * layout only; what counts is the number of words, which must divide 128, or Play throws a
 * FormatException. The finished mix then gets its room and its final level.
 */
using Manor.Synth.Instruments;
using Manor.Synth.Notation;
using Manor.Synth.Signal;

namespace Manor.Synth.Pieces;

/// <summary>
/// Tiptoeing in D minor, with a clock ticking: a clarinet creeps and stops to listen (A, A'), a marimba scurries (B),
/// and both climb by half steps to a held breath that falls back into the start.
/// </summary>
internal static class AdventureMusic
{
    private const double EighthSeconds = 0.25;
    private const int Eighths = 16 * 8;

    private const string Clarinet = """
        D4 .  .  E4 F4 .  D4 .  | G#4 -  A4 .  .  .  .  . | Bb4 . .  A4 G4 .  D4 .  | E4 -  C#4 . .  .  A3 C#4
        D4 .  .  E4 F4 .  A4 .  | C#5 -  D5 .  .  .  .  . | Bb4 . G4 .  A4 .  C#4 . | D4 -  .  .  .  .  .  .
        G3 -  -  -  Bb3 - -  .  | A3  -  -  -  F3 -  -  . | G3 -  -  -  Bb3 - -  .  | A3 -  -  -  -  .  .  .
        D4 .  D4 .  E4 .  E4 .  | F4  .  F4 .  F#4 . F#4 . | G4 . G4 .  G#4 . G#4 . | A4 -  -  -  .  .  A3 C#4
        """;

    private const string Marimba = """
        .  .  .  .  .  .  .  .  | .  .  .  .  G#5 A5 . .  | .  .  .  .  .  .  .  .  | .  .  .  E5 A5 .  .  .
        .  .  .  .  .  .  .  .  | .  .  .  .  C#6 D6 . .  | .  .  .  .  .  .  .  .  | .  .  .  .  D5 E5 F5 F#5
        G5 .  D5 G5 Bb5 A5 G5 . | F5 .  D5 F5 A5 G#5 A5 . | G5 .  E5 G5 Bb5 A5 G5 F5 | E5 . C#5 . A4 .  .  .
        .  A5 .  F5 .  A5 .  E5 | .  A5 .  F5 .  A5 .  D5 | .  Bb5 . G5 .  B5 .  F5 | C#6 A5 E5 C#5 . .  .  .
        """;

    private const string Bass = """
        D2 .  .  .  A2 .  .  .  | D2 .  .  .  A2 .  F2 .  | G2 .  .  .  Bb2 . .  .  | A2 .  .  .  E2 .  A2 .
        D2 .  .  .  A2 .  .  .  | D2 .  .  .  A2 .  F2 .  | G2 .  .  .  A2 .  .  .  | D2 .  A2 .  D3 .  .  .
        G2 .  Bb2 . D3 .  Bb2 . | D2 .  F2 .  A2 .  F2 .  | E2 .  G2 .  Bb2 . G2 .  | A2 .  E2 .  A2 .  C#3 .
        D3 .  D3 .  C#3 . C#3 . | C3 .  C3 .  C3 .  C3 .  | Bb2 . Bb2 . B2 .  B2 .  | A2 .  .  .  .  .  .  .
        """;

    /// <summary>
    /// In the first three rows the chords fall on the third and seventh steps of a bar. The single
    /// notes of the last row sit on the steps that swing delays.
    /// </summary>
    private const string Offbeats = """
        . . F3+A3 .  . . F3+A3 .  | . . F3+D4 . . . F3+A3 . | . . G3+Bb3 . . . G3+Bb3 . | . . G3+A3 . . . E3+G3 .
        . . F3+A3 .  . . F3+A3 .  | . . F3+D4 . . . F3+A3 . | . . G3+Bb3 . . . E3+G3 .  | . . F3+A3 . . . . .
        . . D4+G4 .  . . D4+G4 .  | . . D4+F4 . . . D4+F4 . | . . E4+G4 .  . . E4+G4 .  | . . E4+G4 . . . C#4+E4 .
        . A3 . A3 . A3 . A3       | . A3 . A3 . A3 . A3     | . D4 . D4 . D4 . D4       | E3+A3+C#4 . . . . . . .
        """;

    /// <summary>
    /// A swing of 0.22 makes every second step 0.055 s late, so step 1 starts at 0.305 s. Score
    /// varies the touch by a count that runs on through the Play calls, so moving a part slightly
    /// changes the loudness of others. Master stays last because the room alters the peak that it
    /// sets.
    /// </summary>
    public static Track Render() => new Score(Track.Loop(Eighths * EighthSeconds), EighthSeconds, swing: 0.22)
        .Play(Winds.Clarinet, 0.36, Clarinet)
        .Play(Struck.Marimba, 0.4, Marimba)
        .Play(Struck.Bass, 0.5, Bass)
        .Play(Struck.Pizzicato, 0.3, Offbeats)
        .Play(Struck.WoodBlock, 0.11, ". . A5 . . . E5 .")
        .Play(Percussion.Drum, 0.24, "D2 . . . . . . . | D2 . . . . . . A2")
        .Play(Percussion.Shaker, 0.09, "x . . x x . . x")
        .Track.InRoom(decaySeconds: 1.1, wet: 0.5)
        .Master(peakDb: -7);
}
