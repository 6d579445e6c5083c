/*
 * Lists the sounds, whose member names key the table's rows.
 */
namespace Manor.Client.Audio;

public enum E_Music
{
    Null,
    游戏背景音乐,
    大冒险背景音乐,
    大冒险倒计时,
    攻击,
    胜利,
    失败,
    点击,
    领取,
    出售,
}
