namespace Manor.Engine.Drawing;

/// <summary>What a flattened subtree showed last, so that its picture is kept while that stays the same.</summary>
internal sealed class Flattening
{
    public DrawList Parts { get; } = new();
    public Composition? Shown { get; set; }
}
