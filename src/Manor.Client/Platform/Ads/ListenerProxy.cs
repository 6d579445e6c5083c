using System.Globalization;
using Manor.Engine.Hosting;

namespace Manor.Client.Platform.Ads;

/// <summary>Stands for one of the ad service's listener interfaces. It may be called on any thread, and forwards on the main one.</summary>
public abstract class ListenerProxy(string interfaceName) : IJavaProxy
{
    private readonly Game game = Game.Current;

    public string InterfaceName { get; } = interfaceName;

    public object? Invoke(string method, params object?[] arguments)
    {
        game.Post(Forwarding(method, new Arguments(arguments)) ?? throw new MissingMethodException(InterfaceName, method));
        return null;
    }

    /// <returns>The listener's call for that method; nothing when the interface lacks it.</returns>
    protected abstract Action? Forwarding(string method, Arguments arguments);

    protected readonly struct Arguments(object?[] values)
    {
        public string Text(int index) => Convert.ToString(values[index], CultureInfo.InvariantCulture) ?? "";

        public int Number(int index) => Convert.ToInt32(values[index], CultureInfo.InvariantCulture);
    }
}
