/*
 * Runs the soak trials for random input, damaged frames, killed servers and dropped connections as
 * ordinary tests, each passing if its trial returns.
 */
using Manor.Tour.Soak;

namespace Manor.Client.Tests;

/// <summary>The soak's trials at a small size. Each throws at whatever it finds.</summary>
public sealed class SoakTests
{
    /// <summary>
    /// Shared by the trials, so a failure can be run again from the same seed.
    /// </summary>
    private const int Seed = 1;

    [Fact]
    public void Random_input_breaks_nothing() => MonkeyTrial.Run(Seed, inputs: 3000, weighsHeap: false);

    [Fact]
    public void The_client_outlives_damaged_frames() => DamageTrial.ToClient(Seed, frames: 500);

    [Fact]
    public void The_server_outlives_damaged_frames() => DamageTrial.ToServer(Seed, frames: 1000);

    [Fact]
    public void A_kill_loses_nothing_that_was_acknowledged() => KillTrial.Run(Seed, kills: 3);

    [Fact]
    public void Dropped_connections_heal_and_repeat_nothing() => DropTrial.Run(Seed, drops: 10);
}
