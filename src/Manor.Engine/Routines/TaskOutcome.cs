namespace Manor.Engine.Routines;

public static class TaskOutcome
{
    /// <summary>The result of a task that a routine has waited for. It never blocks.</summary>
    public static T Outcome<T>(this Task<T> task) =>
        task.IsCompleted ? task.GetAwaiter().GetResult() : throw new InvalidOperationException("Yield Wait.For(task) first.");
}
