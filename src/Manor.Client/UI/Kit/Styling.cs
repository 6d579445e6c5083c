using Manor.Engine.Text;

namespace Manor.Client.UI.Kit;

/// <summary>Names, dresses and binds a box. Each call returns the box, so that a layout stays one expression.</summary>
public static class Styling
{
    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    /// <summary>Binds a field to the box itself, or to the first such component on or under it.</summary>
    public static Node As<T>(this Node node, out T field) where T : class
    {
        field = node as T ?? node.First<T>();
        return node;
    }

    /// <summary>Adjusts the first such component on or under the box.</summary>
    public static Node Set<T>(this Node node, Action<T> change) where T : class
    {
        change(node.First<T>());
        return node;
    }

    /// <summary>Starts inactive. Its controls are then not indexed by name: bind them with <see cref="As"/>.</summary>
    public static Node Hidden(this Node node)
    {
        node.Active = false;
        return node;
    }

    /// <summary>A picture behind the box's content, such as one of <see cref="Skins"/>.</summary>
    public static Node Skin(this Node node, string art) => node.With(new Image(Ui.Art(art)));

    /// <summary>Keeps taps from whatever lies behind the box's picture.</summary>
    public static Node Solid(this Node node) => node.Set<Image>(image => image.BlocksPointer = true);

    /// <summary>Makes any box a button of that name.</summary>
    public static Node Tappable(this Node node, string name) => node.Named(name).With(new Button());

    public static Node Tinted(this Node node, Color color) => node.Set<Visual>(visual => visual.Color = color);

    public static Node Left(this Node text) => text.Set<Label>(label => label.Align = TextAlign.Left);

    public static Node Centered(this Node text) => text.Set<Label>(label => label.Align = TextAlign.Center);

    public static Node Right(this Node text) => text.Set<Label>(label => label.Align = TextAlign.Right);

    public static Node Bold(this Node text, bool bold = true) => text.Set<Label>(label => label.Style = label.Style with { Bold = bold });

    public static Node Outlined(this Node text, Color color) =>
        text.Set<Label>(label => label.Style = label.Style with { Outline = color });

    /// <summary>For what a player wrote: tags in it are not obeyed, and it may end in an ellipsis.</summary>
    public static Node PlayerWritten(this Node text) => text.Set<Label>(label => (label.AllowsTags, label.MayBeCut) = (false, true));

    private static T First<T>(this Node node) where T : class =>
        node.Get<T>() ?? node.GetInChildren<T>(includeInactive: true).FirstOrDefault()
        ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in '{node.Name}'.");
}
