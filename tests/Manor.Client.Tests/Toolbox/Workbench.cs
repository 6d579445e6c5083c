namespace Manor.Client.Tests.Toolbox;

/// <summary>The base of the toolbox's tests: a running game with a clear screen to put things on.</summary>
public abstract class Workbench : IDisposable
{
    protected Workbench()
    {
        Game = World.Launch();
        UIManager.Required.ClearAll();
        Game.Frames(1);
    }

    protected TestWorld World { get; } = new();
    protected HeadlessGame Game { get; }

    public void Dispose() => World.Dispose();

    /// <summary>Puts the component on an object in the middle of the screen.</summary>
    protected static T OnScreen<T>(T component, Node? node = null) where T : Component
    {
        UIManager.Required.Mid.With((node ?? new Node { Size = new Vector2(300) }).With(component));
        return component;
    }

    protected T InWorld<T>(T component, Node? node = null) where T : Component
    {
        Game.Game.Scene.Root.With((node ?? new Node()).With(component));
        return component;
    }

    /// <summary>The path of a file beside the program, with its folder made.</summary>
    protected string Shipped(string name)
    {
        var path = Path.Combine(Game.Game.Host.ReadOnlyFolder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
