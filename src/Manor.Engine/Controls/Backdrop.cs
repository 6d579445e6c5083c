using Manor.Engine.Drawing;

namespace Manor.Engine.Controls;

/// <summary>Covers the whole screen and takes every tap, even while the dialog that it belongs to is still growing.</summary>
public sealed class Backdrop : Visual
{
    public Backdrop() => BlocksPointer = true;

    protected internal override void Draw(DrawList list) => list.FillScreen(Color);

    protected internal override bool Covers(Vector2 local) => true;
}
