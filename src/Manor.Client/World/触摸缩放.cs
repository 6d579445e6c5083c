using Manor.Engine.Input;

namespace Manor.Client.World;

/// <summary>Turns a model with one finger, and moves or scales it with two. Its owner calls whichever fits, once a frame.</summary>
public sealed class 触摸缩放(Node currentModel)
{
    private bool isSingleFinger = true;
    private Vector2 oldPosition1, oldPosition2;
    private float beginTouchDistance;
    private float currentScale;

    /// <summary>Degrees about the upright axis. In a flat world that shows as the model growing narrower and flipping over.</summary>
    public float Yaw { get; private set; }

    public Vector2 preSingleTouchPosition { get; private set; }

    /// <summary>Where the model stood when two fingers came down.</summary>
    public Vector2 currentPosition { get; private set; }

    public void SingleTouch()
    {
        Log.Info("SingleTouch");
        var finger = Game.Current.Input.Touches[0];
        Yaw -= 0.5f * finger.Delta.X;
        Pose(currentModel.Scale.Y);
        (preSingleTouchPosition, isSingleFinger) = (finger.Position, true);
    }

    public void DoubleTouch()
    {
        var (first, second) = (Game.Current.Input.Touches[0], Game.Current.Input.Touches[1]);
        var distance = Vector2.Distance(first.Position, second.Position);
        Log.Info($"DoubleTouch:{distance}");
        if (isSingleFinger || second.Phase == TouchPhase.Began)
        {
            (oldPosition1, oldPosition2, beginTouchDistance) = (first.Position, second.Position, Math.Max(1, distance));
            (currentScale, currentPosition, isSingleFinger) = (currentModel.Scale.Y, currentModel.LocalPosition, false);
        }

        if (first.Phase != TouchPhase.Moved || second.Phase != TouchPhase.Moved)
        {
            return;
        }

        if (Vector2.Dot((first.Position - oldPosition1).Direction(), (second.Position - oldPosition2).Direction()) >= 0)
        {
            currentModel.Position += new Vector2(first.Delta.X, second.Delta.Y) * 0.01f;
        }
        else
        {
            Pose(Math.Clamp(currentScale + distance / beginTouchDistance - 1, 0.5f, 3));
        }
    }

    private void Pose(float size) => currentModel.Scale = new Vector2(MathF.Cos(float.DegreesToRadians(Yaw)), 1) * size;
}
