/*
 * Each showing starts an endless routine that turns the node and then pauses.
 */
namespace Manor.Client.UI.Effects.Motion;

/// <summary>Turns clockwise in small jerks, twenty a second.</summary>
public sealed class Auto_Rotate : Component
{
    private static readonly Wait Pause = Wait.Seconds(0.05f);

    public float rotationSpeed { get; init; } = 5;

    protected override void OnShown() => StartRoutine(Turn());

    private IEnumerator Turn()
    {
        while (true)
        {
            // The jerk scales with the current frame's length: at speed 5, a frame of 0.02 seconds
            // turns it 18 degrees.
            Node.Rotation = (Node.Rotation - 180 * rotationSpeed * Time.Delta) % 360;
            yield return Pause;
        }
    }
}
