namespace Manor.Engine;

/// <summary>Calls game code so that an exception ends that one call and the frame goes on.</summary>
public static class Guard
{
    /// <summary>Runs each listener of the action by itself.</summary>
    public static void Run(Action? action)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(action))
        {
            Call(static run => run(), listener);
        }
    }

    /// <inheritdoc cref="Run(Action)"/>
    public static void Run<T>(Action<T>? action, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(action))
        {
            Call(listener, argument);
        }
    }

    internal static void Call<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
        }
    }
}
