/*
 * Opens the task screen and announces messages on a sliding strip. AddMsg parks the strip to the
 * left, sets its text and starts Slide, which moves it a step each frame until it arrives. The
 * strip then stays until it is clicked or this control is shown again.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home.Tasks;

/// <summary>The hub's way to the task screen: a button, and a strip that slides in from the left when a task is done.</summary>
public sealed class TaskBox : UIBase
{
    private const float slideSpeed = 800;

    private static readonly Vector2 visiblePosition = new(255, 0);

    private readonly Node toastPanel;
    private readonly Label textTips;
    private readonly Button strip;

    public TaskBox() => Layout(
        Box(Row(Text("", Theme.Body).Grow().As(out textTips), Picture("Icons/gift", 64))
                    .Gap(4).Pad(110, 0, 22, 0).Skin(Skins.Plate).Sized(390, 88).Pin(Anchor.Left).Tappable("btn_1")
                    .As(out toastPanel).As(out strip),
                RoundButton("btn_2", "Icons/task", "任务").Pin(Anchor.Left, 20, 24))
            .Sized(460, 136));

    /// <summary>
    /// One full strip width to the left, worked out at each read: a strip 390 wide starts at -390.
    /// </summary>
    private Vector2 hiddenPosition => new(-toastPanel.Rect.Width, 0);

    public void AddMsg(string message)
    {
        toastPanel.Active = true;
        toastPanel.AnchoredPosition = hiddenPosition;
        textTips.Text = message;
        // A message that comes during a slide starts it afresh. Without the stop, two routines
        // would push the strip at once and double its speed.
        StopAllRoutines();
        StartRoutine(Slide());
    }

    protected override void OnShown() => toastPanel.Active = false;

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_2", () => UIManager.Show<PanelTask>());
        strip.Clicked += () => UIManager.Show<PanelTask>();
        strip.Clicked += () => toastPanel.Active = false;
    }

    /// <summary>
    /// From -390 to 255 is 645 units, about 0.8 seconds at slideSpeed. Min keeps a long frame from
    /// carrying the strip past its place, and the loop ends once it is within one unit.
    /// </summary>
    private IEnumerator Slide()
    {
        while (toastPanel.AnchoredPosition.X < visiblePosition.X - 1)
        {
            yield return null;
            var x = Math.Min(visiblePosition.X, toastPanel.AnchoredPosition.X + slideSpeed * Time.Delta);
            toastPanel.AnchoredPosition = visiblePosition with { X = x };
        }
    }
}
