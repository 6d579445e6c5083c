namespace Manor.Synth.Signal;

/// <summary>Repeatable noise in one band. It is a function of time, so it sounds the same at any sample rate.</summary>
internal static class Noise
{
    /// <summary>Noise between -1 and 1, gathered round <paramref name="centreHz"/>.</summary>
    public static double Band(double time, double centreHz, double widthHz)
    {
        var position = time * widthHz;
        var step = (uint)position;
        var drift = double.Lerp(Scatter(step), Scatter(step + 1), Envelope.Rise(position - step, 1));
        return drift * Math.Sin(Math.Tau * centreHz * time);
    }

    /// <summary>A value between -1 and 1 that looks random and depends on the index alone.</summary>
    public static double Scatter(uint index)
    {
        var bits = (index + 1) * 0x9E3779B9;
        bits = (bits ^ (bits >> 16)) * 0x85EBCA6B;
        bits = (bits ^ (bits >> 13)) * 0xC2B2AE35;
        return (bits ^ (bits >> 16)) * 2.0 / uint.MaxValue - 1;
    }
}
