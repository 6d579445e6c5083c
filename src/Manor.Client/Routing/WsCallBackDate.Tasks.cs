using Manor.Client.Audio;
using Manor.Client.Screens.Home.Tasks;
using Manor.Client.UI.Popups;
using Manor.Protocol.Farm;

namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetTaskController_taskList(WebSocket_Date answer)
    {
        switch (answer.ext)
        {
            case "TaskController_taskList" or "TaskController_getTaskReward" when answer.data is "" or "[]":
                Log.Error("数据为空:");
                break;
            case "TaskController_taskList":
                Panel<PanelTask>()?.SetDate(Read<TaskData>(answer));
                break;
            case "TaskController_getTaskReward":
                ShowFarmReward(ReadList<Item_info>(answer));
                Panel<PanelTask>()?.GetTaskDate();
                break;
            case "TaskController_getActiveReward":
                ShowFarmReward([Read<Item_info>(answer)]);
                break;
        }
    }

    /// <summary>The reward pop-up, with the sound of a claim.</summary>
    private static void ShowFarmReward(List<Item_info>? rewards)
    {
        MusicManger.GetInstance?.PlaySound(E_Music.领取);
        PanelItemTips.Show([.. rewards?.OfType<Item_info>() ?? []]);
    }
}
