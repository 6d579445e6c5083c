namespace Manor.Engine.Audio;

/// <summary>Plays one clip of its own, and any number of overlapping one-shots. Hiding it silences them.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;
    public float Pitch { get; set; } = 1;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
        {
            Game.Mixer.Play(new Voice(this, Clip, 1, IsOneShot: false));
        }
    }

    public void Stop() => Game.Mixer.Stop(this, includeOneShots: false);

    public void PlayOneShot(AudioClip clip, float volumeScale = 1) => Game.Mixer.Play(new Voice(this, clip, volumeScale, IsOneShot: true));

    protected override void OnHidden() => Game.Mixer.Stop(this, includeOneShots: true);
}
