namespace Manor.Engine.Drawing;

/// <summary>While enabled, its object is painted without filtering: far cheaper, and unseen on something that moves quickly.</summary>
public sealed class FastMotion : Component, IDrawModifier
{
    void IDrawModifier.Modify(DrawList list) => list.SkipFiltering();
}
