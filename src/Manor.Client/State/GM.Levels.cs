/*
 * Turns experience into levels. ChangeJyzNum adds or takes points and tries for one level, while
 * CatchUpLevels, a coroutine, goes on until the points no longer cover the cost it checks. Both
 * pay through TryLevelUp, which changes the shared player record, and neither saves it.
 */
namespace Manor.Client.State;

public sealed partial class GM
{
    /// <summary>Adds experience; one call gains one level at most.</summary>
    public void ChangeJyzNum(int delta, Action<bool>? callback = null)
    {
        if (Player.JyzNum + delta < 0)
        {
            callback?.Invoke(false);
            return;
        }

        Player.JyzNum += delta;
        // At level 1 with 150 points, a delta of 50 makes 200; the cost is 2^3.5 + 100, about
        // 111.3, so 88 points remain after the cast drops the fraction.
        if (TryLevelUp(ExperienceFor(Player.user_Lv + 1)))
        {
            TipsHelper.Toast($"获得{TipsHelper.GetColorString("[等级提升]", E_color.绿色)}Lv:{Player.user_Lv}");
            EventCenter.GetInstance.EventTrigger("PlayerLvUp", Player.user_Lv);
            EventCenter.GetInstance.EventTrigger("ChangePlyaerLvLendSkill");
        }

        EventCenter.GetInstance.EventTrigger("ChangeJyzNum", Player.JyzNum);
        callback?.Invoke(true);
    }

    /// <summary>Spends saved-up experience on levels, one a frame, without announcing them.</summary>
    public IEnumerator CatchUpLevels()
    {
        yield return null;
        while (ExperienceFor(Player.user_Lv - 1) <= Player.JyzNum)
        {
            yield return null;
            // The points may have changed during the frame's wait, so TryLevelUp checks the cost
            // again.
            TryLevelUp(ExperienceFor(Player.user_Lv - 1));
        }
    }

    /// <summary>
    /// Levels below 0 count as 0, which keeps the power from being NaN and makes 100 the lowest
    /// cost.
    /// </summary>
    private static float ExperienceFor(int level) => MathF.Pow(Math.Max(0, level), 3.5f) + 100;

    private static bool TryLevelUp(float need)
    {
        if (need > Player.JyzNum)
        {
            return false;
        }

        Player.JyzNum = (long)(Player.JyzNum - need);
        Player.user_Lv++;
        return true;
    }
}
