/*
 * Holds the tweens that constructors add and steps them in Advance. Killing only marks a tween as
 * done; the list is cleared at the end of the pass, so callbacks can kill tweens without upsetting
 * the loop.
 */
namespace Manor.Engine.Tweens;

/// <summary>Advances a game's tweens in the order they were made, so the newest has the last word on a value.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public int Count => tweens.Count;

    public void KillAll() => tweens.ForEach(static tween => tween.Kill());

    public void Kill(Node target)
    {
        foreach (var tween in tweens)
        {
            if (tween.Target == target)
            {
                tween.Kill();
            }
        }
    }

    internal void Add(Tween tween) => tweens.Add(tween);

    internal void Advance(GameTime time)
    {
        // Callbacks may add tweens, which would break a foreach. With the count taken first, new
        // ones wait for the next pass.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (!tween.IsNested)
                {
                    tween.Advance(tween.UsesRealTime ? time.RealDelta : time.Delta);
                }
            }
            catch (Exception exception)
            {
                // Killed, so that it doesn't throw again in the next pass; the others play on.
                tween.Kill();
                Log.Fault(exception);
            }
        }

        tweens.RemoveAll(static tween => tween.IsDone || tween.IsNested);
    }
}
