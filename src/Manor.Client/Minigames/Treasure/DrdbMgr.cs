using Manor.Client.Audio;
using Manor.Client.World;

namespace Manor.Client.Minigames.Treasure;

/// <summary>Shows one of the treasure map's two boards, and turns a tap on a room into its dialog.</summary>
public sealed class DrdbMgr : BaseMangerMono<DrdbMgr>
{
    private Vector2 startPos;

    /// <summary>The rooms that pay map pieces.</summary>
    public required Node Dt_db { get; init; }

    /// <summary>The rooms that pay gems.</summary>
    public required Node Bs_db { get; init; }

    /// <param name="t">0 for the map pieces, anything else for the gems.</param>
    public void ChangeDb(int t) => (Dt_db.Active, Bs_db.Active) = (t == 0, t != 0);

    /// <summary>The hit test of a tap, made as soon as the button goes down.</summary>
    public void GetRayHit()
    {
        if (Game.Input.PrimaryWentDown && !InputHelper.GetInstance.GetMouseOnClick_UI())
        {
            OpenRoomAt(InputHelper.GetInstance.PointerInWorld());
        }
    }

    protected override void OnFrame()
    {
        if (InputHelper.GetInstance.TapOnWorld(ref startPos) is { } point)
        {
            OpenRoomAt(point);
        }
    }

    private static void OpenRoomAt(Vector2 point)
    {
        if (MapBuild.At(point) is { } room)
        {
            MusicManger.GetInstance?.PlaySound(E_Music.点击);
            room.TweenScale(1.06f, 0.09f).OnComplete(() => room.TweenScale(1, 0.14f));
            UIManager.Show<PaneldbTips>(dialog => dialog.Addinfo(room.Name));
        }
    }
}
