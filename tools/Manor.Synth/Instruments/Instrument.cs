using Manor.Synth.Signal;

namespace Manor.Synth.Instruments;

/// <summary>Sounds one pitch, held for <paramref name="seconds"/>. The sound may ring on for longer.</summary>
internal delegate Sound Instrument(double hz, double seconds);
