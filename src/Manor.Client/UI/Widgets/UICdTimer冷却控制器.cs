namespace Manor.Client.UI.Widgets;

/// <summary>A cool-down shown as the emptying fill of the image on its object. Its owner supplies the time.</summary>
public sealed class UICdTimer冷却控制器 : UIBase
{
    private float CdTime冷却时间;
    private float timer计时器;
    private bool is冷却完成;

    /// <summary>Runs each time the cool-down ends.</summary>
    public Action? action事件 { get; set; }

    private Image CdImage => Node.Require<Image>();

    /// <summary>Takes the picture of its own parent, which it is meant to darken.</summary>
    public void init初始化导入信息(Node? parent, float tcd, Action? action)
    {
        CdImage.Sprite = Node.Parent?.Get<Image>()?.Sprite;
        (action事件, is冷却完成, timer计时器, CdTime冷却时间) = (action, false, 0, tcd);
    }

    public void Add点击使用后触发重新计时() => is冷却完成 = false;

    public void FixedUpdateTiemr计时器更新(float f)
    {
        if (is冷却完成)
        {
            return;
        }

        timer计时器 += f;
        CdImage.FillAmount = (CdTime冷却时间 - timer计时器) / CdTime冷却时间;
        if (timer计时器 >= CdTime冷却时间)
        {
            (timer计时器, is冷却完成) = (0, true);
            Log.Warning("停止CD更新");
            action事件?.Invoke();
        }
    }
}
