/*
 * Takes coins from the pool, scatters their rotation and hands each to its GoldController, which
 * flies it to the destination and gives it back. Separately, it keeps a running count and animates
 * the label that shows it.
 */
using Manor.Client.Minigames.Adventure.Rooms;
using Manor.Engine.Input;

namespace Manor.Client.Minigames.Adventure.Coins;

/// <summary>A flight of coins across the adventure's map. The L key shows it.</summary>
public sealed class GoldFxHelper : BaseMangerMono<GoldFxHelper>
{
    private const int Coins = 10;

    public required Template Gold { get; init; }

    /// <summary>Where the coins fly.</summary>
    public required Node target { get; init; }

    public required Label textNum { get; init; }
    public int count { get; private set; }

    public static IEnumerator TMProTMP_TextCountTo(Label text, int start, int end, float duration)
    {
        // The share is capped at 1 because the last frame usually overshoots the duration. A
        // duration of zero skips the loop and shows the end value at once.
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.Delta;
            text.Text = ((int)MathF.Round(float.Lerp(start, end, Math.Min(elapsed / duration, 1)))).Plain();
            yield return null;
        }

        text.Text = end.Plain();
    }

    public static Vector2 GetRandomPoint(Engine.Physics.Collider area) => area.RandomPoint();

    public void CreateGold(Vector2 destination)
    {
        for (var i = 0; i < Coins; i++)
        {
            var coin = PoolMgr.GetInstance.GetObj<GoldController>(Gold, Node);
            (coin.Node.LocalPosition, coin.Node.Rotation) = (Vector2.Zero, Game.Random.Range(0, 300));
            // The coins leave one after another, with delays from 0 to 0.9 seconds. The flight
            // also turns each from its random angle back to 0.
            coin.AddMove(destination, delay: i * 0.1f);
        }
    }

    /// <summary>Sends coins to every room.</summary>
    public void For()
    {
        Log.Error("0");
        RoomMgr.Required.listRoom.ForEach(room => CreateGold(room.Node.Position));
    }

    public void ChangeNumText()
    {
        count++;
        // The count has already gone up, so the label runs from the previous value to the new one.
        StartRoutine(TMProTMP_TextCountTo(textNum, count - 1, count, 0.2f));
        textNum.Node.TweenScale(1.5f, 0.1f).Eased(Ease.OutBack).OnComplete(() => textNum.Node.TweenScale(1, 0.1f));
    }

    protected override void OnFrame()
    {
        // The key works only while the game state flag of DmxMgr is set.
        if (Game.Input.WentDown(Key.L) && DmxMgr.Required.isOnDmx_Game_state)
        {
            CreateGold(target.Position);
        }
    }
}
