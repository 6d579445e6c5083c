namespace Manor.Engine.Tweens;

/// <summary>
/// A change over time. It starts by itself in the frame that made it, outlives the hiding of its target and ends with it.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private Action? completed;
    private float delay;

    private protected Tween(Node? target)
    {
        Target = target;
        Game.Current.Tweens.Add(this);
    }

    public bool IsDone { get; private set; }

    internal Node? Target { get; }
    internal bool UsesRealTime { get; private set; }

    /// <summary>Set once a sequence has taken the tween over from the runner.</summary>
    internal bool IsNested { get; set; }

    private protected Easing Easing { get; private set; } = Ease.OutQuad;
    private protected int Loops { get; private set; } = 1;
    private protected bool IsYoyo { get; private set; }

    /// <summary>A tween of any number. <paramref name="apply"/> gets each value on the way.</summary>
    public static Tween Value(Node? target, float from, float to, float seconds, Action<float> apply) =>
        new ValueTween(target, seconds, () => share => apply(float.Lerp(from, to, share)));

    public static Sequence Sequence(Node? target = null) => new(target);

    public Tween Eased(Easing easing)
    {
        Easing = easing;
        return this;
    }

    public Tween After(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays that many times in all, or <see cref="Forever"/>; with yoyo every second time runs backwards.</summary>
    public Tween Looped(int times, bool yoyo = false)
    {
        (Loops, IsYoyo) = (times, yoyo);
        return this;
    }

    public Tween InRealTime()
    {
        UsesRealTime = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Ends the tween where it stands, without its completion.</summary>
    public void Kill() => IsDone = true;

    /// <summary>Returns the seconds left over when the tween ended inside this step.</summary>
    internal float Advance(float seconds)
    {
        IsDone |= Target is { IsDestroyed: true };
        if (IsDone)
        {
            return seconds;
        }

        var waited = Math.Min(delay, seconds);
        delay -= waited;
        if (delay > 0 || Play(seconds - waited) is not { } spare)
        {
            return 0;
        }

        IsDone = true;
        Guard.Run(completed);
        return spare;
    }

    internal virtual void Rewind() => IsDone = false;

    /// <summary>Plays on; gives the seconds left over once finished, and nothing until then.</summary>
    private protected abstract float? Play(float seconds);
}
