/*
 * Draws one task with up to four rewards and lets the player claim it. Addinfo works out from the
 * server's flags whether it can be claimed, and keeps the result in isDone, which drives the
 * button's look and guards Claim. Claiming sends the request and takes the cell off the screen at
 * once, without waiting for an answer.
 */
using Manor.Client.UI.Effects.Scaling;
using Manor.Client.UI.Lists;
using Manor.Engine.Layout;
using Manor.Protocol.Farm;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home.Tasks;

/// <summary>One task: how far it has come, what it pays, and the button that claims it.</summary>
public sealed class CellTask : UIBase
{
    /// <summary>
    /// The array is empty until the constructor's Select fills each place through Slot's out
    /// parameter.
    /// </summary>
    private readonly ItemSlot[] ListItem = new ItemSlot[4];
    private readonly Label text_name, text_hyd;
    private readonly Button btn1;
    private readonly HXSF呼吸缩放效果 breathing = new() { Enabled = false };
    private TaskList? Adddata;
    /// <summary>
    /// True only while the reward can be claimed, not merely when the task is finished.
    /// </summary>
    private bool isDone;

    public CellTask() => Layout(
        Card(Column(Text("", Theme.Body).Left().As(out text_name),
                        Row([.. ListItem.Select((_, index) => Slot(out ListItem[index], 112))]).Gap(12))
                    .Gap(4).Packed(Align.Center).Grow(),
                Column(Text("", Theme.Small, Theme.Green).As(out text_hyd),
                        SmallButton("btn_1", "未完成", width: 190).With(breathing).As(out btn1))
                    .Gap(6).Packed(Align.Center).Width(190))
            .Height(204));

    public void Addinfo(TaskList task)
    {
        Adddata = task;
        // Finished and not yet received: is_done 1 with is_rec 0 can be claimed, is_done 1 with
        // is_rec 1 cannot.
        breathing.Enabled = isDone = task is { is_done: 1, is_rec: not 1 };
        btn1.Restyle(isDone ? "领取" : task.is_rec == 1 ? "已领取" : "未完成", isDone ? Tone.Green : Tone.Grey);
        // A task with a target shows its progress, such as (3/5); a target of 0 leaves only done
        // or not done.
        text_name.Text = task.name
            + (task.task_value != 0 ? $"({task.done_task}/{task.task_value})" : task.is_done == 1 ? "(已完成)" : "(未完成)");

        // Entries are parted by "|", and id from amount by "_": "1_50|2_3" gives two rewards. An
        // entry without exactly two parts is dropped, so null or empty text gives none.
        var rewards = (task.reward ?? "").Split('|').Select(entry => entry.Split('_')).Where(parts => parts.Length == 2).ToList();
        // The first reward's amount doubles as the activity points, so "1_50|2_3" reads +50;
        // special and featured tasks show none.
        text_hyd.Text = task.type is not (TaskList.Special or TaskList.Featured) && rewards is [[_, var points], ..] ? $"+{points}活跃点" : "";
        text_hyd.Node.Active = text_hyd.Text.Length > 0;
        foreach (var (index, slot) in ListItem.Index())
        {
            // Slots beyond the rewards are hidden, and rewards beyond the fourth are not shown.
            slot.Node.Active = index < rewards.Count;
            if (slot.Node.Active)
            {
                slot.Show(rewards[index][0]);
                slot.Count.Text = "x" + rewards[index][1];
            }
        }
    }

    protected override void BeforeFirstFrame() => OnBtnClick("btn_1", Claim);

    private void Claim()
    {
        if (!isDone || Adddata is null)
        {
            return;
        }

        // Sent before the cell is removed or hidden; the type goes along with the id.
        WSMgr.Send("TaskController", "getTaskReward", new { task_id = Adddata.id, Adddata.type });

        // The featured task has a place of its own, and is no row of the list.
        if (Node.Parent!.Get<RowList<CellTask>>() is { } rows)
        {
            rows.Remove(this);
        }
        else
        {
            // Hidden rather than removed. Addinfo does not show the node again, so refilling it is
            // not enough to bring it back.
            Node.Active = false;
        }
    }
}
