/*
 * Adds a fixed amount to the scale at each fixed step, starting from whatever scale the node has.
 * Hiding stops the routine and resets the scale to 1, so the next showing grows from there.
 */
namespace Manor.Client.UI.Effects.Scaling;

/// <summary>Grows at a steady rate and, if wished, shrinks and grows again without end.</summary>
public sealed class UISF缩放模块 : Component
{
    public float minScale { get; init; } = 1;
    public float maxScale { get; init; } = 1.2f;

    /// <summary>Scale a second.</summary>
    public float scaleSpeed { get; init; } = 1;

    public bool is持续动画 { get; init; }

    public void AddInit()
    {
        // A second routine alongside the first would double the rate.
        StopAllRoutines();
        StartRoutine(Breathe());
    }

    protected override void OnShown() => AddInit();

    protected override void OnHidden()
    {
        StopAllRoutines();
        Node.Scale = Vector2.One;
    }

    private IEnumerator Breathe()
    {
        for (var isGrowing = true; isGrowing || is持续动画;)
        {
            yield return Wait.FixedStep;
            Node.Scale += new Vector2((isGrowing ? scaleSpeed : -scaleSpeed) * GameTime.FixedStep);
            // Turns only after a limit is reached or passed, so the scale can overshoot by up to a
            // step.
            isGrowing = isGrowing ? Node.Scale.X < maxScale : Node.Scale.X <= minScale;
        }
    }
}
