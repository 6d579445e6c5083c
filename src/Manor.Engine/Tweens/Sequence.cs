/*
 * Plays stages in order, and the tweens of one stage side by side. Append opens a stage and Join
 * adds to the last one, so an Append must come first. Play advances the current stage and hands
 * its leftover seconds to the next; after the last stage it ends or starts another round.
 */
namespace Manor.Engine.Tweens;

/// <summary>Tweens, pauses and calls played one after another. A looped sequence starts over; it does not run backwards.</summary>
public sealed class Sequence : Tween
{
    private readonly List<List<Tween>> stages = [];
    private int stage;
    private int round;

    internal Sequence(Node? target)
        : base(target)
    {
    }

    public Sequence Append(Tween tween)
    {
        stages.Add([]);
        return Join(tween);
    }

    /// <summary>Plays the tween together with the one appended last.</summary>
    public Sequence Join(Tween tween)
    {
        tween.IsNested = true;
        stages[^1].Add(tween);
        return this;
    }

    public Sequence AppendInterval(float seconds) => Append(Value(null, 0, 0, seconds, static _ => { }));

    public Sequence AppendCallback(Action action) => Append(Value(null, 0, 0, 0, static _ => { }).OnComplete(action));

    internal override void Rewind()
    {
        base.Rewind();
        round = 0;
        StartOver();
    }

    private protected override float? Play(float seconds)
    {
        for (; stage < stages.Count; stage++)
        {
            var spare = seconds;
            var finished = true;
            foreach (var tween in stages[stage])
            {
                // The slowest tween decides: if two leave 0.3 and 0.2 seconds over, 0.2 goes on. A
                // tween already done returns the whole step and so doesn't lower it.
                spare = Math.Min(spare, tween.Advance(seconds));
                finished &= tween.IsDone;
            }

            // A completion callback may have killed this sequence, and then no further stage may
            // start.
            if (!finished || IsDone)
            {
                return null;
            }

            seconds = spare;
        }

        if (++round == Loops)
        {
            return seconds;
        }

        StartOver();
        return null;
    }

    private void StartOver()
    {
        stage = 0;
        stages.ForEach(static tweens => tweens.ForEach(static tween => tween.Rewind()));
    }
}
