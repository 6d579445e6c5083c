/*
 * Renders a looping source and two overlapping one-shots into one buffer and checks the summed
 * levels, then checks that hiding the screen silences them.
 */
using Manor.Engine.Audio;

namespace Manor.Engine.Tests;

public sealed class MixerTests : Stage
{
    [Fact]
    public void One_shots_overlap_a_loop_at_their_own_volume_and_pitch_and_then_end()
    {
        var half = new AudioClip("half", [.. Enumerable.Repeat((short)(short.MaxValue / 2), 100)], Mixer.SampleRate);
        var music = Screen.Add(new AudioSource { Clip = half, Loop = true, Volume = 0.5f });
        var effects = Screen.Add(new AudioSource { Volume = 0.5f, Pitch = 2 });
        var heard = new float[300];

        music.Play();
        effects.PlayOneShot(half, 0.5f);
        effects.PlayOneShot(half, 0.5f);
        Game.Mixer.Render(heard);

        // The loop gives 0.5 × 0.5 = 0.25 and each one-shot 0.5 × 0.5 × 0.5 = 0.125, together 0.5.
        // At pitch 2 the clip's 100 samples last for 50, after which only the loop is left.
        Assert.Equal(0.5f, heard[40], 0.001f);
        Assert.All(heard[50..], sample => Assert.Equal(0.25f, sample, 0.001f));

        Screen.Active = false;
        Game.Mixer.Render(heard);
        Assert.All(heard, sample => Assert.Equal(0, sample));
    }
}
