namespace Manor.Engine.Drawing;

/// <summary>
/// While enabled, its object and everything on it are painted as one picture that turns and moves without filtering: far
/// cheaper, and unseen on something that moves quickly. The picture is made again only when what it shows changes.
/// </summary>
public sealed class FastMotion : Component, IDrawModifier
{
    private readonly Flattening flattening = new();

    void IDrawModifier.Modify(DrawList list) => list.Flatten(flattening);
}
