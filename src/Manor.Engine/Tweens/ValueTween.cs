namespace Manor.Engine.Tweens;

/// <summary>Eases from 0 to 1. <c>begin</c> runs when the tween really starts, so it reads its start value after any delay.</summary>
internal sealed class ValueTween(Node? target, float duration, Func<Action<float>> begin) : Tween(target)
{
    private Action<float>? apply;
    private double elapsed;

    internal override void Rewind()
    {
        base.Rewind();
        elapsed = 0;
    }

    private protected override float? Play(float seconds)
    {
        apply ??= begin();
        elapsed += seconds;
        var total = (double)duration * Loops;
        if (duration <= 0 || (Loops != Forever && elapsed + 1e-5 >= total))
        {
            apply(Easing(IsYoyo && Loops % 2 == 0 ? 0 : 1));
            return (float)Math.Max(0, elapsed - total);
        }

        var round = (long)(elapsed / duration);
        var t = (float)(elapsed / duration - round);
        apply(Easing(IsYoyo && round % 2 == 1 ? 1 - t : t));
        return null;
    }
}
