using Manor.Protocol.Account;
using Manor.Server.Shared;

namespace Manor.Server.Core;

/// <summary>
/// One feature of the server. Every subclass in this assembly is found at start-up and built with the <see cref="World"/>
/// as its one argument. All hooks but <see cref="Register"/> run inside a transaction; keep state in the database, where
/// a refusal undoes it and a restart finds it.
/// </summary>
internal abstract class Area
{
    public static IReadOnlyList<Type> All { get; } =
    [
        .. typeof(Area).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Area)) && !type.IsAbstract)
            .OrderBy(type => type.FullName, StringComparer.Ordinal),
    ];

    /// <summary>What the database knows the area by. An area whose class is renamed must keep its old name here.</summary>
    public virtual string Name => GetType().Name;

    /// <summary>The SQL scripts that build the area's tables, oldest first. Each runs once: append, and never edit.</summary>
    public virtual IReadOnlyList<string> Migrations => [];

    /// <summary>Names the requests, web calls and timed jobs that the area handles.</summary>
    public abstract void Register(Routes routes);

    /// <summary>Gives the <see cref="Cast"/> its share of the area. Runs once for a database, after every area's migrations.</summary>
    public virtual void Furnish() { }

    /// <summary>Runs at every start, after furnishing: the place to finish what the last run left half done.</summary>
    public virtual void OnStart() { }

    /// <summary>Hears what any area reports, the login included, in the transaction in which it happened.</summary>
    public virtual void Hear(Deed deed) { }

    /// <summary>The player's last connection has closed.</summary>
    public virtual void OnDisconnect(long playerId) { }

    /// <summary>Sets the dots that this area has for the player.</summary>
    public virtual void MarkDots(Player player, RedPiontData dots) { }
}
