using Manor.Synth.Instruments;
using Manor.Synth.Notation;
using Manor.Synth.Signal;

namespace Manor.Synth.Pieces;

/// <summary>The one-shot sounds. Those heard on the farm are in its key, G; those of the adventure are in D.</summary>
internal static class Effects
{
    /// <summary>One tick, short enough to be played every second.</summary>
    public static Track Countdown() => Track.OneShot(0.4)
        .Add(0, Struck.WoodBlock(Pitch.Hz("D6"), 0.05), 0.7)
        .Add(0, Struck.Marimba(Pitch.Hz("A5"), 0), 0.6)
        .InRoom(decaySeconds: 0.4, wet: 0.25)
        .Master(peakDb: -4);

    /// <summary>A swing and a comic thwack.</summary>
    public static Track Attack()
    {
        const double impact = 0.16;
        return Track.OneShot(0.65)
            .Add(0, Percussion.Whoosh(impact), 0.5)
            .Add(impact, Percussion.Smack, 0.9)
            .Add(impact, Percussion.Drum(85, 0.45), 0.7)
            .Add(impact, Percussion.Glide(620, 210, 0.05, 0.4), 0.55)
            .Apply(sample => Math.Tanh(1.6 * sample)) // Overdriven a little: more weight for the same peak.
            .InRoom(decaySeconds: 0.5, wet: 0.35)
            .Master();
    }

    /// <summary>A fanfare that lands on a bright major chord.</summary>
    public static Track Victory() => new Score(Track.OneShot(2.2), stepSeconds: 0.11)
        .Play(Winds.Horn, 0.5, "A4 D5 F#5 A5 - . F#5 A5 - - - - - -")
        .Play(Winds.Horn, 0.24, ". . . D4+F#4 - . . D4+F#4+D5 - - - - - -")
        .Play(Struck.Chime, 0.25, ". . . . . . . D6 F#6 A6 D7")
        .Play(Percussion.Drum, 0.45, ". . . A2 - - . D2 - - - -")
        .Track.InRoom(decaySeconds: 1.1, wet: 0.5)
        .Master();

    /// <summary>A sigh, down by half steps: rueful rather than harsh.</summary>
    public static Track Defeat() => new Score(Track.OneShot(2.1), stepSeconds: 0.14)
        .Play(Winds.Clarinet, 0.5, "A4 - G#4 - G4 - F4 - - - - -")
        .Play(Winds.Horn, 0.26, "F4 - E4 - Eb4 - D4 - - - - -")
        .Play(Struck.Bass, 0.45, ". . . . . . D2 - - - - -")
        .Track.InRoom(decaySeconds: 1, wet: 0.45)
        .Master(peakDb: -4);

    /// <summary>A small wooden pop, kept short and round because it is heard on every tap.</summary>
    public static Track Click() => Track.OneShot(0.1)
        .Add(0, Percussion.Glide(420, 880, 0.012, 0.09), 1)
        .Add(0, Struck.WoodBlock(Pitch.Hz("D6"), 0), 0.25)
        .Master(peakDb: -4);

    /// <summary>A rising sparkle.</summary>
    public static Track Claim() => new Score(Track.OneShot(1.1), stepSeconds: 0.065)
        .Play(Struck.Chime, 0.5, "G5 B5 D6 G6 B6")
        .Play(Struck.Zither, 0.4, "G4 . D5 . G5")
        .Track.InRoom(decaySeconds: 0.9, wet: 0.45)
        .Master();

    /// <summary>Coins dropping into the till, and its bell.</summary>
    public static Track Sell() => new Score(Track.OneShot(0.95), stepSeconds: 0.045)
        .Play(Struck.WoodBlock, 0.5, "G4")
        .Play(Struck.Coin, 0.35, "B6 E7 C#7 . F7 D7 . . E7")
        .Play(Struck.Chime, 0.42, ". . . D6 . G6+B6")
        .Track.InRoom(decaySeconds: 0.6, wet: 0.3)
        .Master();
}
