namespace Manor.Client.UI;

/// <summary>One-line messages above everything else, and the colour tags that texts use.</summary>
public sealed partial class TipsHelper : BaseMangerMono<TipsHelper>
{
    private const float UsualLifeTime = 1.5f;

    /// <summary>Raised with the text of each toast as it appears.</summary>
    public event Action<string>? Toasted;

    public required Node Content { get; init; }
    public Template? OnekeyTips { get; init; }

    /// <summary>Short for <see cref="AddOnekeyTips"/> on the helper of the running game.</summary>
    public static void Toast(string? text) => GetInstance?.AddOnekeyTips(text, UsualLifeTime);

    public static string GetColorString(string text, E_color color)
    {
        var tag = color switch
        {
            E_color.白色 => "<color=#FFFFFF>",
            E_color.红色 => "<color=#FF0600>",
            E_color.灰白 => "<color=#8E8E8E>",
            E_color.绿色 => "<color=#94F851>",
            E_color.蓝色 => "<color=#0B98FA>",
            E_color.紫色 => "<color=#DD00FF>",
            E_color.橙色 => "<color=#FF8900>",
            E_color.粉红 => "<color=#FF009F>",
            E_color.青绿 => "<color=#528E00>",
            _ => null,
        };
        return tag is null ? text : $"{tag}{text}</color>";
    }

    public static Color GetColor(E_color color) => color switch
    {
        E_color.Null => new Color(255, 255, 255, 0),
        E_color.灰白 => new Color(145, 145, 145),
        E_color.绿色 => new Color(119, 200, 65),
        E_color.蓝色 => new Color(11, 152, 250),
        E_color.紫色 => new Color(221, 0, 255),
        E_color.橙色 => new Color(255, 155, 0),
        E_color.粉红 => new Color(255, 80, 186),
        _ => Color.Clear,
    };

    public void AddOnekeyTips(string? text, float lifeTime) => PoolMgr.GetInstance.GetObj(OnekeyTips, Content, toast =>
    {
        toast.Require<TipsOneKey>().AddInit(text ?? "", lifeTime);
        Toasted?.Invoke(text ?? "");
    });

    /// <summary>Shows the <c>msg</c> of an answer's body.</summary>
    public void AddWsTips(string? json) => AddOnekeyTips(JsonMgr.GetInstance.GetDate<messgeData>(json).msg, UsualLifeTime);

    /// <inheritdoc cref="AddWsTips"/>
    public void AddwsMessage(string? json) => AddWsTips(json);
}
