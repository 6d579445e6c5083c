namespace Manor.Engine.Layout;

/// <summary>What an object asks of its layout group. A side that is left open follows the content, or the room there is.</summary>
/// <param name="Grow">Its share of the room that is left along a stack.</param>
/// <param name="Floats">Left out of the layout: the object keeps its own anchors.</param>
public readonly record struct LayoutWish(float? Width = null, float? Height = null, float Grow = 0, bool Floats = false);
