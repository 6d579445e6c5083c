/*
 * Draws one activity chest and claims its reward on a click. Addinfo stores the chest's state,
 * writes its threshold and sets the lid through ShowLid. Claim checks the stored flags, sends the
 * request and shows the lid open at once, without waiting for an answer.
 */
using Manor.Client.UI.Effects.Scaling;
using Manor.Protocol.Farm;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home.Tasks;

/// <summary>An activity chest: shut, shining once the points suffice, and open when claimed.</summary>
public sealed class TaskTreasureBox : UIBase
{
    private readonly Image kq, lq, glow;
    private readonly Label points;
    private readonly HXSF呼吸缩放效果 breathing = new() { Enabled = false };
    /// <summary>
    /// The request in Claim takes its property names from these two fields, so renaming either
    /// would change the message sent.
    /// </summary>
    private int active_type, active_index;
    private bool islqCan, isLqDone;

    public TaskTreasureBox() => Layout(
        Box(Picture("Kit/glow", 170).At(0, 18).As(out glow),
            Box(Picture("Farm/chest-closed", 108).With(breathing).As(out lq), Picture("Farm/chest-open", 108).As(out kq))
                .Sized(108).At(0, 18).Tappable("btn_1"),
            Caption("", Theme.Small).Height(40).Pin(Anchor.Bottom).As(out points)));

    public void Addinfo(int type, int number, bool hasPoints, bool isClaimed)
    {
        (active_type, active_index, islqCan, isLqDone) = (type, number, hasPoints, isClaimed);
        points.Text = (number * active.PointsPerChest).Plain();
        ShowLid(isOpen: isClaimed);
    }

    protected override void BeforeFirstFrame() => OnBtnClick("btn_1", Claim);

    /// <summary>
    /// Just one of the two lids shows. Glow and breathing need a shut lid and enough points, so
    /// islqCan must be set before this is called.
    /// </summary>
    private void ShowLid(bool isOpen)
    {
        (kq.Enabled, lq.Enabled, glow.Enabled) = (isOpen, !isOpen, islqCan && !isOpen);
        breathing.Enabled = glow.Enabled;
    }

    private void Claim()
    {
        if (!islqCan || isLqDone)
        {
            TipsHelper.Toast("无法领取!!");
            return;
        }

        WSMgr.Send("TaskController", "getActiveReward", new { active_type, active_index });
        ShowLid(isOpen: true);
    }
}
