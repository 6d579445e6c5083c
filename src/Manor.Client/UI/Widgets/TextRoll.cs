namespace Manor.Client.UI.Widgets;

/// <summary>Rolls its object leftwards across the screen, over and over.</summary>
public sealed class TextRoll : Component
{
    private const float LeftEnd = -1100;
    private const float RightEnd = 1200;

    public float scrollSpeed { get; init; } = 200;

    protected override void OnFrame()
    {
        // A dialog that is still popping in has no steady place on the screen to roll across.
        if (Node.Parent!.WorldMatrix.M11 == 1)
        {
            var x = Node.Position.X - scrollSpeed * Time.Delta;
            Node.Position = Node.Position with { X = x < LeftEnd ? RightEnd : x };
        }
    }
}
