/*
 * Plays sounds from the table through two sources, one holding the current music and the other
 * firing effects as one-shots. Both volumes are read from GM.Player again at each play.
 */
using Manor.Engine.Audio;

namespace Manor.Client.Audio;

/// <summary>Plays the music and the effects at the player's volumes.</summary>
public sealed class MusicManger : BaseMangerMono<MusicManger>
{
    public required AudioDate_toList_DateSO AudioDate_toList_DateSO { get; init; }
    public required AudioSource BgmMusicPlayer { get; init; }
    public required AudioSource SoundFXPlayer { get; init; }

    public void SetMusicvolume() => BgmMusicPlayer.Volume = GM.Player.ylvalue;

    public void SetSoundvolume() => SoundFXPlayer.Volume = GM.Player.yxvalue;

    /// <summary><see cref="E_Music.Null"/> silences the music without stopping it.</summary>
    public void PlayMusic(E_Music music, bool loop)
    {
        var row = AudioDate_toList_DateSO.GetSoundDates(music);
        // A row whose clip does not load is silenced like Null. A sound with no row matches
        // neither branch, so the current music plays on.
        if (music == E_Music.Null || row is { Clip: null })
        {
            BgmMusicPlayer.Volume = 0;
        }
        else if (row is not null)
        {
            BgmMusicPlayer.Clip = row.Clip;
            // Undoes the zero volume that an earlier Null may have left.
            SetMusicvolume();
            if (BgmMusicPlayer.IsShown)
            {
                BgmMusicPlayer.Loop = loop;
                BgmMusicPlayer.Play();
            }
        }
    }

    /// <param name="randomPitch">1 to vary the pitch within the row's range.</param>
    public void PlaySound(E_Music sound, int randomPitch = 0)
    {
        if (AudioDate_toList_DateSO.GetSoundDates(sound) is not { Clip: { } clip } row)
        {
            return;
        }

        // The pitch stays on the shared source, so a plain call must set it back to 1.
        SoundFXPlayer.Pitch = randomPitch == 1 ? Game.Random.Range(row.pitchMin, row.pitchMax) : 1;
        SetSoundvolume();
        if (SoundFXPlayer.IsShown)
        {
            SoundFXPlayer.PlayOneShot(clip, SoundFXPlayer.Volume);
        }
    }
}
