namespace Manor.Engine.Layout;

/// <summary>A component whose content has a size of its own.</summary>
public interface IMeasurable
{
    /// <summary>The room wanted when no more than <paramref name="width"/> is to be had.</summary>
    Vector2 Measure(float width);
}
