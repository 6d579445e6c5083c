/*
 * Ties each sound to a clip path and a pitch range, using the enum member's name as the row's key.
 * Shipped builds the table, GetSoundDates finds a row in it, and the row loads its own clip.
 */
using Manor.Engine.Audio;

namespace Manor.Client.Audio;

/// <summary>One row of the sound table. The clip is loaded when it is first played.</summary>
public sealed record AudioDate(string MusicName, string ClipPath, float pitchMin = 1, float pitchMax = 1)
{
    /// <summary>
    /// A load that gives null is not kept, so the next read tries again.
    /// </summary>
    public AudioClip? Clip => field ??= ResMgr.GetInstance.LoadRes<AudioClip>(ClipPath);
}

/// <summary>The sound table.</summary>
public sealed record AudioDate_toList_DateSO(List<AudioDate> ListyxSound)
{
    public static AudioDate_toList_DateSO Shipped() => new(
    [
        new(nameof(E_Music.游戏背景音乐), "Audio/farm-music"),
        new(nameof(E_Music.大冒险背景音乐), "Audio/adventure-music"),
        new(nameof(E_Music.大冒险倒计时), "Audio/countdown"),
        new(nameof(E_Music.攻击), "Audio/attack", 0.9f, 1.1f),
        new(nameof(E_Music.胜利), "Audio/victory"),
        new(nameof(E_Music.失败), "Audio/defeat"),
        new(nameof(E_Music.点击), "Audio/click", 0.95f, 1.05f),
        new(nameof(E_Music.领取), "Audio/claim"),
        new(nameof(E_Music.出售), "Audio/sell", 0.95f, 1.05f),
    ]);

    /// <summary>
    /// Gives null when no row matches, as for E_Music.Null in the shipped table.
    /// </summary>
    public AudioDate? GetSoundDates(E_Music sound) => ListyxSound.Find(row => row.MusicName == sound.ToString());
}
