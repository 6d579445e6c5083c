/*
 * Copies the player's position each frame, and at Q or E starts Turn, which spreads 45 degrees
 * over fixed steps. While isRotating is set, further key presses are ignored.
 */
using Manor.Engine.Input;

namespace Manor.Client.World.Cameras;

/// <summary>Stays on the player, and turns an eighth at Q and E.</summary>
public sealed class RotatingCamera(Node player) : Component
{
    private const float Eighth = 45;

    private bool isRotating;

    public float rotateTime { get; init; } = 0.2f;

    protected override void OnFrame()
    {
        Node.Position = player.Position;
        if (!isRotating && (Game.Input.WentDown(Key.Q) || Game.Input.WentDown(Key.E)))
        {
            StartRoutine(Turn(Game.Input.WentDown(Key.Q) ? -Eighth : Eighth));
        }
    }

    /// <summary>
    /// A turn that never reached its end would leave the flag set and block later ones.
    /// </summary>
    protected override void OnHidden() => isRotating = false;

    private IEnumerator Turn(float degrees)
    {
        isRotating = true;
        // 0.2 gives 12 steps of 3.75 degrees; without the minimum, a time of 0 would turn nothing.
        var steps = Math.Max(1, (int)MathF.Round(rotateTime * 60));
        for (var step = 0; step < steps; step++)
        {
            Node.Rotation += degrees / steps;
            yield return Wait.FixedStep;
        }

        isRotating = false;
    }
}
