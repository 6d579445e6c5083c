namespace Manor.Synth.Signal;

/// <summary>One note or hit: its length and its level at each moment. It is sampled once, in rising time, so it may keep state.</summary>
internal sealed record Sound(double Seconds, Func<double, double> LevelAt);
