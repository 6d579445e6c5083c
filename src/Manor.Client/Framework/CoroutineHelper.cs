/*
 * Wraps the engine's waits, with the timed and counted ones as enumerators that may end at once.
 */
namespace Manor.Client.Framework;

/// <summary>Ready-made things for a routine to yield.</summary>
public static class CoroutineHelper
{
    public static Wait WaitForEndOfFrame() => Wait.EndOfFrame;

    public static Wait WaitForFixedUpdate() => Wait.FixedStep;

    /// <summary>
    /// Zero or negative seconds give an enumerator that yields nothing.
    /// </summary>
    public static IEnumerator WaitForSeconds(float seconds) => Unless(seconds <= 0, Wait.Seconds(seconds));

    public static IEnumerator WaitForSecondsRealtime(float seconds) => Unless(seconds <= 0, Wait.RealSeconds(seconds));

    /// <summary>
    /// A count of 3 yields three times. Negative counts become 0, since Enumerable.Repeat throws on
    /// them.
    /// </summary>
    public static IEnumerator WaitForFrame(int count = 1) =>
        Enumerable.Repeat<object>(default(WaitForFrameStruct), Math.Max(0, count)).GetEnumerator();

    private static IEnumerator Unless(bool isOver, Wait wait)
    {
        if (!isOver)
        {
            yield return wait;
        }
    }

    /// <summary>Yielded, it waits one frame.</summary>
    public readonly struct WaitForFrameStruct;
}
