namespace Manor.Engine.Scenes;

/// <summary>A recipe for a whole scene: it adds the top-level objects to the root that it is given.</summary>
public sealed record SceneTemplate(Action<Node> Build);
