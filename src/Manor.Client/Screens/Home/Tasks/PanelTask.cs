/*
 * Asks the server for the tasks of the open tab and draws the answer. Opening a tab stores its
 * number in Index, scrolls the list up and sends the request; SetDate later fills the list, the
 * featured card and the chests. Index is read again at that point, so the tab open when the answer
 * comes decides what is drawn.
 */
using Manor.Protocol.Farm;

namespace Manor.Client.Screens.Home.Tasks;

/// <summary>The daily, weekly and special tasks, and the activity chests that the first two kinds fill.</summary>
public sealed partial class PanelTask : UIBase
{
    /// <summary>
    /// Equals the threshold of the last chest, so the gauge is full when that chest is reached. As
    /// a float it keeps the fraction in points / FullPoints.
    /// </summary>
    private const float FullPoints = active.Chests * active.PointsPerChest;

    /// <summary>The tab, numbered as the type of the tasks that it lists.</summary>
    private int Index = TaskList.Daily;

    public void GetTaskDate() => WSMgr.Send("TaskController", "taskList", new { task_type = Index });

    public void SetDate(TaskData AddTaskData)
    {
        ShowTaskbag(AddTaskData.task_list?.OfType<TaskList>().ToList() ?? []);
        ShowTaskBox(AddTaskData.active ?? new active());
    }

    protected override void InitControls()
    {
        base.InitControls();
        // Index counts from 0 and the task types from 1, so the first toggle opens tab 1. The tabs
        // must keep the order of the types.
        foreach (var (index, toggle) in ToggleGroup.GetInChildren<Toggle>().Index())
        {
            toggle.WhenSwitchedOn(() => OpenTab(index + 1));
        }
    }

    protected override void OnShown()
    {
        (BoxCell.Active, ZxTaskCell.Node.Active) = (false, false);
        // The switch handler is bypassed and OpenTab called directly, so the daily tasks are
        // requested even if this toggle was already on.
        GetUIControlZJ<Toggle>("Tog1")!.SetSilently(true);
        OpenTab(TaskList.Daily);
    }

    protected override void BeforeFirstFrame() => OnBtnClick("btn_ESC", HideMe);

    private void OpenTab(int tab)
    {
        Index = tab;
        list.ScrollTo(0);
        GetTaskDate();
    }

    private void ShowTaskbag(List<TaskList> tasks)
    {
        Log.Error($"显示任务:{Index}");
        // Tasks with is_rec 1 are left out. True sorts above false, so those with is_done 1 come
        // first, and the sort keeps the answer's order within both groups.
        listCell.Show(tasks.Where(task => task.type == Index && task.is_rec != 1).OrderByDescending(task => task.is_done == 1),
            (row, task) => row.Addinfo(task));

        // If several tasks are featured, the last one gets the card. It shows only on the special
        // tab, where ShowTaskBox hides the chests.
        var featured = Index == TaskList.Special ? tasks.FindLast(task => task.type == TaskList.Featured) : null;
        ZxTaskCell.Node.Active = featured is not null;
        if (featured is not null)
        {
            ZxTaskCell.Addinfo(featured);
        }
    }

    private void ShowTaskBox(active activity)
    {
        BoxCell.Active = Index != TaskList.Special;
        if (!BoxCell.Active)
        {
            return;
        }

        var (points, claimed, icon) = Index == TaskList.Daily
            ? (activity.daily_active_point, activity.daily_active_get, spr_d)
            : (activity.weekly_active_point, activity.weekly_active_get, spr_z);
        (Icon_hyd.Sprite, jdt.Value, jdt_text.Text) = (icon, points / FullPoints, $"{points.Plain()}/{FullPoints.Plain()}");
        for (var number = 1; number <= ListBox.Length; number++)
        {
            // Reaching a threshold exactly is enough, and a missing claimed list counts as nothing
            // claimed.
            ListBox[number - 1].Addinfo(Index, number, points >= number * active.PointsPerChest, claimed?.Contains(number) ?? false);
        }
    }
}
