using Manor.Engine.Drawing;

namespace Manor.Engine.Controls;

/// <summary>Whatever lies outside its object's rectangle is neither drawn nor tapped.</summary>
public sealed class ClipMask : Component, IDrawModifier
{
    public void Modify(DrawList list) => list.Clip(Node.Rect);
}
