namespace Manor.Engine.Maths;

public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    /// <summary>What the insets take from a rectangle's width and height.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);
}
