using Manor.Client.Screens.Home.Buildings;
using Manor.Client.Screens.Home.Reserves;

namespace Manor.Client.World.Home;

/// <summary>Turns taps on the home map into building screens, and shows the chosen background.</summary>
public sealed class HomeMgr : BaseMangerMono<HomeMgr>
{
    /// <summary>The scenes by their items' names; a scene's place here is its place in <see cref="List"/>.</summary>
    private static readonly string?[] SceneNames = [null, "密藏山地", "冰雪世界", "夏日海滩", "摩登城市", "河谷平原"];

    private Vector2 startPos;

    public required SpriteRenderer spr { get; init; }

    /// <summary>The default background, then the five scenes.</summary>
    public required List<Sprite?> List { get; init; }

    public void ShowPaenl(Node building)
    {
        Log.Info("Hit房间名字: " + building.Name);
        building.TweenScale(1.06f, 0.09f).OnComplete(() => building.TweenScale(1, 0.14f));
        switch (building.Name)
        {
            case "家园":
                UIManager.Show<PanelJY_SJ>();
                break;
            case "牛棚":
                UIManager.Show<PanelJY_NP>();
                break;
            case "羊圈":
                UIManager.Show<PanelJY_YJ>();
                break;
            case "鸡舍":
                UIManager.Show<PanelJY_JS>();
                break;
            case "蜂巢":
                Log.Info("fc");
                UIManager.Show<PanelJY_FC>();
                break;
        }
    }

    public void ChangeBulid(string sceneName)
    {
        if (Array.IndexOf(SceneNames, sceneName) is var index and > 0)
        {
            spr.Sprite = List[index];
            GM.Player.MapIndex = index;
            GM.GetInstance.SaveData();
        }
    }

    /// <summary>The hit test of a tap, made as soon as the button goes down.</summary>
    public void GetRayHit()
    {
        if (Game.Input.PrimaryWentDown && !InputHelper.GetInstance.GetMouseOnClick_UI())
        {
            OpenAt(InputHelper.GetInstance.PointerInWorld());
        }
    }

    protected override void OnShown()
    {
        if (GM.Player.MapIndex != -1)
        {
            spr.Sprite = List[Math.Clamp(GM.Player.MapIndex, 0, List.Count - 1)];
        }
    }

    protected override void OnFrame()
    {
        if (InputHelper.GetInstance.TapOnWorld(ref startPos) is { } point)
        {
            OpenAt(point);
        }
    }

    private void OpenAt(Vector2 point)
    {
        if (MapBuild.At(point) is { } building)
        {
            ShowPaenl(building);
        }
    }
}
