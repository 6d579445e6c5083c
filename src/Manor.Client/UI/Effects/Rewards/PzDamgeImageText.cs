using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.UI.Effects.Rewards;

/// <summary>A label and a number that rise, shrink and go back to the pool.</summary>
public sealed class PzDamgeImageText : Component
{
    public const string ResourcePath = "Prefabs预制体/My_Image_Text/PZ动态数字ImageText";

    private const string LabelTag = "<color=#FF2000>";
    private const float SmallestScale = 0.15f;

    // Half a unit of the effects' world, in which one unit is a hundred of the canvas.
    private const float RisePerSecond = 50;

    private readonly Label TipText;
    private Vector2 initPos;

    public PzDamgeImageText() => Text("", Theme.Heading).Outlined(Theme.Cream).Sized(500, 130).As(out TipText).With(this);

    public float LifeTimer { get; init; } = 1.2f;

    /// <summary>A colour without a tag of its own leaves the text as it was.</summary>
    public void AddInit(string damge, E_color e_Color, string 前缀)
    {
        var tag = e_Color switch
        {
            E_color.Null or E_color.红色 or E_color.粉红 => "</color><color=#FF2000>",
            E_color.白色 => "</color><color=#414141>",
            E_color.绿色 => "</color><color=#12FF00>",
            E_color.蓝色 => "</color><color=#00E4FF>",
            E_color.紫色 => "</color><color=#D800FF>",
            E_color.橙色 => "</color><color=#FFF000>",
            _ => null,
        };
        TipText.Text = damge == "0" ? $"{LabelTag}{前缀}</color>\n" : tag is null ? TipText.Text : $"{LabelTag}{前缀}{tag}{damge}</color>\n";
        StartRoutine(Rise());
    }

    public void FacingCamera() => Node.Rotation = Game.Scene.Camera?.Node.Rotation ?? 0;

    /// <summary>The other way to leave: a hop up and back down, drifting to one side.</summary>
    public IEnumerator Hop()
    {
        var (ground, drift) = (Node.LocalPosition.Y, Game.Random.Range(-1, 1));
        for (var lift = 1; lift > 0 || Node.LocalPosition.Y >= ground;)
        {
            Node.LocalPosition += new Vector2(drift, lift);
            lift = Node.LocalPosition.Y > ground + RisePerSecond ? -1 : lift;
            yield return null;
        }

        Retire();
    }

    protected override void OnCreated() => initPos = Node.LocalPosition;

    private IEnumerator Rise()
    {
        for (var t = 0f; t <= LifeTimer; t += Time.Delta)
        {
            Node.Position += new Vector2(0, RisePerSecond * Time.Delta);
            Node.Scale = new Vector2(float.Lerp(Node.Scale.X, SmallestScale, Math.Min(1, 0.5f * Time.Delta)));
            yield return null;
        }

        Retire();
    }

    private void Retire()
    {
        (Node.Scale, Node.LocalPosition) = (Vector2.One, initPos);
        PoolMgr.GetInstance.PushObject(Node);
    }
}
