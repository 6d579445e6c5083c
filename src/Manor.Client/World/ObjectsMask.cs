namespace Manor.Client.World;

/// <summary>Gives its child "spr" a sorting order.</summary>
public sealed class ObjectsMask : Component
{
    public int Order { get; init; } = 1;

    protected override void BeforeFirstFrame() => Node.Children.FirstOrDefault(child => child.Name == "spr")?.SortingOrder = Order;
}
