/*
 * Builds the notice board's answer from a fixed list, in which each entry holds an age in days
 * instead of a date. On turns the ages into dates relative to the day it is given, so the answer
 * changes daily though the texts do not.
 */
using System.Globalization;
using Manor.Protocol.Account;

namespace Manor.Server.Account;

/// <summary>The announcements. They are dated back from today, so the board never looks abandoned.</summary>
internal static class Notices
{
    /// <summary>
    /// Newest first: On keeps this order and does not sort by date, so a new entry belongs where
    /// its age puts it.
    /// </summary>
    private static readonly (int DaysAgo, string Title, string Text)[] All =
    [
        (0, "欢迎来到庄园", "每天喂养牛、羊和鸡，收获牛奶、羊毛和鸡蛋；把它们卖掉换成金币，再去升级你的家园。\n别忘了签到和每日任务，它们是新农场主最好的帮手。"),
        (1, "大冒险全天开放", "八间房屋，强盗随时会来。选一间躲好并投入宝石，躲过强盗就能和其他幸存者一起瓜分奖励。"),
        (3, "市场交易指南", "食材、建筑碎片和地图碎片都可以在市场里买卖。挂单期间货物或宝石由市场保管，到期没有成交会如数退回。"),
        (6, "公会招募中", "邻居们的公会正在招人，提交申请后稍等片刻就会通过。你也可以创建自己的公会，邀请伙伴担任副会长。"),
        (9, "关于本地服务器", "你正在本地服务器上游玩：邻居由电脑扮演，金币、宝石和红包都是游戏道具，不涉及任何真实的钱款。"),
    ];

    /// <summary>
    /// On the 10th of a month, the entry with DaysAgo 9 is dated the 1st.
    /// </summary>
    public static Serdata On(DateTimeOffset today) => new()
    {
        code = "0",
        result = new Serdata_info
        {
            date = Date(today),
            notice = [.. All.Select(each =>
                new Notice_Data { notice_title = each.Title, notice = each.Text, date = Date(today.AddDays(-each.DaysAgo)) })],
        },
    };

    private static string Date(DateTimeOffset day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
