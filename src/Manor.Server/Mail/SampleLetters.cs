/*
 * Gives a prepared account a ready-made mail history: sixteen identical bonuses, already claimed,
 * followed by the more varied recent letters. Deliver files them directly in the mailboxes with
 * evenly spaced past times. Attachments are written as item_amount pairs joined by bars and parsed
 * on delivery.
 */
using Manor.Protocol.Mail;
using Manor.Server.Shared;

namespace Manor.Server.Mail;

/// <summary>The mail that the prepared accounts start with: more than a page of it, in every state.</summary>
internal static class SampleLetters
{
    private const int OldBonuses = 16;
    private const int SecondsApart = 31_000;

    /// <summary>Oldest first. A negative neighbour is the game itself.</summary>
    private static readonly (int Neighbour, string Title, string Body, string Attachments, int Status)[] Recent =
    [
        (5, "来串门", "路过你的庄园，羊圈收拾得真干净！有空也来我家坐坐。", "", Emailinfo.Read),
        (-1, "维护补偿", "庄园的水渠已经修好了。感谢你的耐心等待，请收下这份补偿。", "1001_2000|1002_5", Emailinfo.Claimed),
        (8, "一点心意", "今年的小麦长得特别好，分你一些尝尝。", "1201_12", Emailinfo.Read),
        (-1, "集市开张", "集市今天开张啦！带上这些食材，去试试合成和烹饪吧。", "1202_10|1203_10|1206_6", Emailinfo.Read),
        (1, "谢谢你", "多亏你上次帮忙，我家的鸡舍终于升级了。这些鸡蛋和牛奶请一定收下！", "1005_20|1003_10", Emailinfo.Unread),
        (-1, "丰收节礼物", "丰收节到了！感谢你对庄园的悉心照料，愿你的谷仓年年满满。", "1001_8888|1002_18|1008_2|1007_1", Emailinfo.Unread),
    ];

    public static void Deliver(Mailboxes mailboxes, long playerId, long now)
    {
        var bonus = (-1, "勤劳奖励", "你的庄园欣欣向荣，这是给勤劳庄主的奖励。", "1001_500", Emailinfo.Claimed);
        // The loop adds a step before each use, so with 22 letters the start is 23 × 31,000 =
        // 713,000 seconds ago, the first letter is dated 682,000 seconds ago and the last 31,000.
        var at = now - (OldBonuses + Recent.Length + 1) * SecondsApart;
        foreach (var (neighbour, title, body, attachments, status) in Enumerable.Repeat(bonus, OldBonuses).Concat(Recent))
        {
            var from = neighbour < 0 ? 0 : Cast.Neighbours[neighbour];
            mailboxes.File(
                new Letter(playerId, title, body) { From = from, Attachments = Lot.ParseList(attachments) }, at += SecondsApart, status);
        }
    }
}
