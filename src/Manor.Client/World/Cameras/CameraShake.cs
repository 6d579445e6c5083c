/*
 * Shakes its object around the local position recorded in RegisterInstance. GetStartShakeAnim
 * stops a running shake and starts a new one, which picks a position each frame until shakeTime
 * runs out and then restores the recorded one.
 */
namespace Manor.Client.World.Cameras;

/// <summary>Jitters its object for a moment, and leaves it exactly where it was made.</summary>
public sealed class CameraShake : BaseMangerMono<CameraShake>
{
    private const float Seconds = 0.3f;

    private Vector2 originalPos;

    public float shakeTime { get; private set; } = Seconds;
    public float shakeAmount { get; init; } = 0.1f;
    public float speed { get; init; } = 1;

    public void GetStartShakeAnim()
    {
        // Two shakes running at once would both shorten shakeTime.
        StopAllRoutines();
        StartRoutine(Shake());
    }

    protected override void RegisterInstance()
    {
        base.RegisterInstance();
        originalPos = Node.LocalPosition;
    }

    private IEnumerator Shake()
    {
        // At speed 2 the 0.3 seconds last 0.15.
        for (shakeTime = Seconds; shakeTime > 0; shakeTime -= Time.Delta * speed)
        {
            Node.LocalPosition = PositionHelper.GetInstance.GetforRange(originalPos, shakeAmount, 0);
            yield return null;
        }

        (shakeTime, Node.LocalPosition) = (0, originalPos);
    }
}
