/*
 * Shows one pooled toast: AddInit sets the text, pops the toast in and starts Leave, which hands
 * the node back to the pool after the wait.
 */
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.UI;

/// <summary>One toast. It stays for a fixed short time, whatever life time it is given.</summary>
public sealed class TipsOneKey : Component
{
    /// <summary>
    /// Counts real time, as the pop-in does, so a slowed or stopped game clock does not hold a
    /// toast up.
    /// </summary>
    private static readonly Wait TimeOnScreen = Wait.RealSeconds(0.6f);

    private readonly Label Tipstext;

    public TipsOneKey() =>
        Row(Column(Paragraph("", Theme.Large, Color.White).Bold().Centered().As(out Tipstext)).Pad(56, 20).Skin(Skins.Toast))
            .Packed(Align.Center).With(this);

    public float lifeTime { get; private set; } = 1.5f;

    public void AddInit(string text, float life)
    {
        (Tipstext.Text, lifeTime) = (text, life);
        // A reused toast may still have the full size of its last showing, so each pop starts from
        // here again.
        Node.Scale = new Vector2(0.85f);
        Node.TweenScale(1, 0.12f).Eased(Ease.OutBack).InRealTime();
        StartRoutine(Leave());
    }

    private IEnumerator Leave()
    {
        yield return TimeOnScreen;
        PoolMgr.GetInstance.PushObject(Node);
    }
}
