using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy;

/// <summary>A dialog that picks an amount with a slider and a minus and a plus button, and acts on it with "btn_1".</summary>
public abstract class AmountDialog : UIBase
{
    private Slider Slider = null!;
    private bool isMovingSlider;
    private bool isWired;

    public int SelectNum { get; protected set; } = 1;

    /// <summary>The stepper above the slider, for the derived layout.</summary>
    protected Node Picker(out Label amount) =>
        Column(Stepper("btn_jj1", Readout(out amount), "btn_jj2", middleWidth: 320), DragBar("Slider", out Slider)).Pad(24, 0);

    /// <param name="share">From 0 to 1.</param>
    protected abstract void Slide(float share);

    /// <param name="direction">-1 or 1.</param>
    protected abstract void Step(int direction);

    protected abstract void Confirm();

    /// <summary>Wires the slider and the minus and plus buttons; the dialog does so before its first frame.</summary>
    public void AddSelsct()
    {
        if (isWired)
        {
            return;
        }

        isWired = true;
        OnBtnClick("btn_jj1", () => Step(-1));
        OnBtnClick("btn_jj2", () => Step(1));
        Slider.Changed += share =>
        {
            if (!isMovingSlider)
            {
                Slide(share);
            }
        };
    }

    /// <summary>Moves the knob only. Were the amount read back from it, rounding could lose a unit.</summary>
    protected void MoveSlider(float share)
    {
        isMovingSlider = true;
        Slider.Value = share;
        isMovingSlider = false;
    }

    protected override void BeforeFirstFrame() => AddSelsct();

    protected override void OnButtonClick(string name)
    {
        switch (name)
        {
            case "btn_1":
                Confirm();
                break;
            case "btn_ESC" or "btn_ESC1":
                HideMe();
                break;
        }
    }
}
