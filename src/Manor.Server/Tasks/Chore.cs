using Manor.Protocol.Farm;
using Manor.Server.Shared;

namespace Manor.Server.Tasks;

/// <summary>One task of the <see cref="TaskBook"/>.</summary>
/// <param name="Type">One of the types that <see cref="TaskList"/> names.</param>
/// <param name="Target">How many such deeds it takes; 0 for a task that is simply done or not.</param>
internal sealed record Chore(int Id, int Type, string Name, DeedKind Deed, int Target, string Reward)
{
    /// <summary>The task that must be claimed before this one is listed; 0 for none.</summary>
    public int After { get; init; }

    /// <summary>Whether the player has what the task asks for already, however they came by it.</summary>
    public Func<Player, bool>? IsMetBy { get; init; }

    public int Needed => Math.Max(Target, 1);

    public Tally Progress => new($"task.{Id}", Period);

    public Tally Claimed => new($"task.{Id}.claimed", Period);

    private Period Period => Type switch
    {
        TaskList.Daily => Period.Day,
        TaskList.Weekly => Period.Week,
        _ => Period.Ever,
    };
}
