namespace Manor.Engine.Drawing;

/// <summary>A component that changes how its object and all its descendants are drawn.</summary>
public interface IDrawModifier
{
    void Modify(DrawList list);
}
