/*
 * Counts frames and real seconds, and writes their quotient to the label each time updateTime has
 * passed.
 */
namespace Manor.Client.UI.Widgets;

/// <summary>Shows the frame rate, averaged over a few seconds.</summary>
public sealed class ShowFPS_OnGUI(Label textFPS) : Component
{
    private int FPSCount;
    private float Timer;

    public float updateTime { get; init; } = 5;

    /// <summary>
    /// Fills the label until the first average is ready; 120 is not measured.
    /// </summary>
    protected override void BeforeFirstFrame() => Show(120);

    protected override void OnFrame()
    {
        FPSCount++;
        if ((Timer += Time.RealDelta) >= updateTime)
        {
            Show(FPSCount / Timer);
            (FPSCount, Timer) = (0, Timer - updateTime);
        }
    }

    private void Show(float fps) => textFPS.Text = $"fps: {fps:f0}";
}
