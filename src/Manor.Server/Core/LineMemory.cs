namespace Manor.Server.Core;

/// <summary>
/// What areas keep of one line for as long as it lasts. One account may play in several windows, and what one window was shown
/// is no promise to another, so it is kept here rather than with the player.
/// </summary>
internal sealed class LineMemory
{
    private readonly Dictionary<Type, object> kept = [];

    /// <summary>The area's own record of this line, made empty on first use.</summary>
    public T Of<T>()
        where T : class, new()
    {
        if (!kept.TryGetValue(typeof(T), out var record))
        {
            kept[typeof(T)] = record = new T();
        }

        return (T)record;
    }
}
