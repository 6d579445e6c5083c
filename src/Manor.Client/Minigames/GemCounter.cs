using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames;

/// <summary>The player's gems on a pill, for screens that cover the hub's own counter.</summary>
internal sealed class GemCounter(Label amount) : Component
{
    public static Node Pill(float width = 270) => CurrencyPill("Item/gem", out var amount, width).With(new GemCounter(amount));

    protected override void OnShown()
    {
        EventCenter.GetInstance.AddEventListener<float>(GM.GemEvent, Show);
        Show(GM.Player.bsNum);
    }

    protected override void OnHidden() => EventCenter.GetInstance.RemoveEventListener<float>(GM.GemEvent, Show);

    private void Show(float total) => amount.Text = total.Amount();
}
