namespace Manor.Client.UI.Effects.Scaling;

/// <summary>Breathes without end.</summary>
public sealed class HXSF呼吸缩放效果 : Component
{
    private const float FullBreath = 1.2f;

    private Tween? breath;

    public float Speed { get; init; } = 1;
    public float maxScale { get; init; } = FullBreath;
    public float minScale { get; init; } = 1;

    /// <summary>Seconds of one breath.</summary>
    public float waitime { get; init; } = 1;

    /// <summary>One breath, as shares of the way to the full size. It should rise and fall; by default it stays shallow.</summary>
    public Easing AnimationCurve { get; init; } = Ease.Curve((0, 0), (0.5f, 0.35f), (1, 0));

    /// <summary>Grows ever faster up to the scale.</summary>
    public IEnumerator Grow(float f) => Hasten(1, () => Node.Scale.X < f);

    /// <summary>Shrinks ever faster down to <see cref="minScale"/>.</summary>
    public IEnumerator Shrink() => Hasten(-1, () => Node.Scale.X > minScale);

    protected override void OnShown() => StartRoutine(Breathe());

    protected override void OnHidden()
    {
        StopAllRoutines();
        breath?.Kill();
        Node.Scale = Vector2.One;
    }

    private IEnumerator Breathe()
    {
        for (var pause = Wait.Seconds(waitime); ;)
        {
            // From rest each time, or a tap's pulse in mid-breath would leave its scale behind.
            breath = Tween.Value(Node, 1, FullBreath, waitime, scale => Node.Scale = new Vector2(scale)).Eased(AnimationCurve);
            yield return pause;
        }
    }

    private IEnumerator Hasten(int sign, Func<bool> goesOn)
    {
        for (var timer = 0f; goesOn();)
        {
            Node.Scale += new Vector2(sign * (timer += Time.Delta * Speed));
            yield return null;
        }
    }
}
