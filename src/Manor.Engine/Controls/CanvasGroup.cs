using Manor.Engine.Drawing;

namespace Manor.Engine.Controls;

/// <summary>Fades a subtree, or takes it out of the pointer's way.</summary>
public sealed class CanvasGroup : Component, IDrawModifier
{
    public float Alpha { get; set => Set(ref field, value); } = 1;

    /// <summary>When off, the pointer passes through the whole subtree.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>When off, the controls of the subtree ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    public void Modify(DrawList list) => list.Tint(Color.White.WithOpacity(Alpha));
}
