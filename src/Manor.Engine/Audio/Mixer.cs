namespace Manor.Engine.Audio;

/// <summary>Sums the playing sounds. The game starts and stops them; the host's audio thread calls <see cref="Render"/>.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    // Also what keeps the list short when there is no audio device and nothing ever finishes.
    private const int MostVoices = 24;

    private readonly List<Voice> voices = [];

    /// <summary>Raised on the main thread for every sound that starts.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>Fills the buffer with the next mono samples, from -1 to 1.</summary>
    public void Render(Span<float> buffer)
    {
        buffer.Clear();
        lock (voices)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(buffer))
                {
                    voices.RemoveAt(i);
                }
            }
        }

        foreach (ref var sample in buffer)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    internal void Play(Voice voice)
    {
        lock (voices)
        {
            if (voices.Count >= MostVoices)
            {
                voices.RemoveAt(Math.Max(0, voices.FindIndex(static other => other.IsOneShot)));
            }

            voices.Add(voice);
        }

        Started?.Invoke(voice.Clip);
    }

    internal void Stop(AudioSource source, bool includeOneShots)
    {
        lock (voices)
        {
            voices.RemoveAll(voice => voice.Source == source && (includeOneShots || !voice.IsOneShot));
        }
    }
}
