namespace Manor.Engine.Scenes;

/// <summary>A named recipe for an object. Instantiating calls it; nothing is ever cloned.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public string Name { get; } = name;

    /// <summary>The template of a component whose constructor builds its own object.</summary>
    public static Template Of<T>() where T : Component, new() => new(typeof(T).Name, static () => new T().Node);

    /// <summary>Builds the object, gives it the template's name and adds it to the scene.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = build();
        node.Name = Name;
        node.SetParent(parent ?? Game.Current.Scene.Root);
        return node;
    }
}
