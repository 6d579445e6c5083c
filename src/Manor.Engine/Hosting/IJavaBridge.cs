namespace Manor.Engine.Hosting;

/// <summary>The way to the phone's host activity and its libraries: classes, objects and methods, all by name.</summary>
public interface IJavaBridge
{
    bool IsAndroid { get; }

    /// <summary>The class as an object whose methods and fields are its static ones; nothing when the host lacks it.</summary>
    IJavaObject? FindClass(string name);

    IJavaObject New(string className, params object?[] arguments);

    bool HasPermission(string permission);

    /// <summary>Asks the player; the answer comes later, on the main thread.</summary>
    void RequestPermission(string permission, Action<bool> answered);
}

public interface IJavaObject
{
    object? Call(string method, params object?[] arguments);

    object? GetField(string name);
}

/// <summary>A game object passed to the host as an implementation of one of its interfaces. Any thread may call it.</summary>
public interface IJavaProxy
{
    string InterfaceName { get; }

    object? Invoke(string method, params object?[] arguments);
}
