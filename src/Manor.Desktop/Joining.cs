namespace Manor.Desktop;

/// <summary>Blocking waits before the first frame and after the last. The main thread owns the window, so it cannot await.</summary>
internal static class Joining
{
    public static void Join(this Task task) => task.GetAwaiter().GetResult();

    public static T Join<T>(this Task<T> task) => task.GetAwaiter().GetResult();
}
