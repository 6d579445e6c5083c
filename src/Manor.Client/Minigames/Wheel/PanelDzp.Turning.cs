using Manor.Client.Audio;
using Manor.Client.UI.Popups;
using Manor.Protocol.Wheel;

namespace Manor.Client.Minigames.Wheel;

public sealed partial class PanelDzp
{
    private const int ItemCount = 8;
    private const float item_rangle = 360f / ItemCount;
    private const int FullTurns = 4;
    private const float TurnSeconds = 2.5f;

    /// <summary>Over this last stretch the wheel is slow enough to be read.</summary>
    private const float SlowDegrees = 20;

    private Dzp_Iteminfo[] DzpCJ_Datas = [];

    /// <summary>The slot of the last prize that was found on the wheel.</summary>
    private int zjIndex;

    public static T? GetDataById<T>(T[] prizes, int id, out int position) where T : Dzp_Iteminfo
    {
        var found = Array.FindIndex(prizes, prize => prize.id == id);
        position = Math.Max(found, 0);
        return found < 0 ? null : prizes[found];
    }

    public static Easing GetEase(int index) => index switch
    {
        2 => Ease.OutBack,
        3 => Ease.OutQuad,
        4 => Ease.OutQuart,
        5 => Ease.OutCubic,
        6 => Ease.OutCirc,
        _ => Ease.Linear,
    };

    /// <summary>Turns the wheel to the prize that the server drew. With no prizes to turn to, it is shown at once.</summary>
    public void GetDzpChoujian(Dzp_Iteminfo AddJLitem)
    {
        foreach (var (slot, prize) in DzpCJ_Datas.Index())
        {
            prize.id = slot;
            zjIndex = prize.item_id == AddJLitem.item_id && prize.item_num == AddJLitem.item_num ? slot : zjIndex;
        }

        if (GetDataById(DzpCJ_Datas, zjIndex, out var position) is not { } target)
        {
            ShowPrize(AddJLitem);
            return;
        }

        IsRolling = true;
        Log.Error($">>>>>中奖编号为:{zjIndex}|{position}|{target.item_name}x{target.item_num}");
        var end = FullTurns * 360 - item_rangle * position;
        Tween.Value(itemSpinRoot, itemSpinRoot.Rotation, end, TurnSeconds, degrees => TurnTo(degrees, end))
            .OnComplete(() => ShowPrize(AddJLitem));
    }

    /// <summary>The pointer clicks and flicks as each slot's edge passes under it.</summary>
    private void TurnTo(float degrees, float end)
    {
        fastMotion.Enabled = end - degrees > SlowDegrees;
        var before = SlotsPassed(itemSpinRoot.Rotation);
        itemSpinRoot.Rotation = degrees % 360;
        if (SlotsPassed(degrees) != before && IsShown)
        {
            MusicManger.GetInstance?.PlaySound(E_Music.点击);
            pointer.KillTweens();
            pointer.Rotation = -16;
            pointer.TweenRotation(0, 0.14f);
        }

        static int SlotsPassed(float degrees) => (int)(degrees / item_rangle + 0.5f) % ItemCount;
    }

    private void ShowPrize(Dzp_Iteminfo prize)
    {
        Log.Error("奖励提示" + prize.item_name);
        MusicManger.GetInstance?.PlaySound(E_Music.领取);
        PanelItemTips.Show(prize.item_id.Plain(), prize.item_num);
        WSMgr.Required.GetgetUserMoney();
        IsRolling = false;
    }

    /// <summary>The first slot is at the top, and the others follow it counter-clockwise.</summary>
    private void LayOutSlots()
    {
        if (DzpCJ_Datas.Length != ItemCount)
        {
            Log.Error("wheel_tb.Count !=  wheel_count !!!");
            return;
        }

        foreach (var (index, prize) in DzpCJ_Datas.Index())
        {
            var slot = index < itemParent.Children.Count ? itemParent.Children[index] : Template.Of<Dzp_ItemCell>().Instantiate(itemParent);
            slot.Rotation = item_rangle * index;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(slot.Rotation));
            slot.AnchoredPosition = new Vector2(-sin, cos) * SlotRadius;
            slot.Require<Dzp_ItemCell>().AddInfo(prize);
        }

        Log.Error("设置抽奖");
    }
}
