namespace Manor.Desktop;

/// <summary>
/// Tells the loop when the launch is over, so that what only the launch read can be handed back (<see cref="LaunchPages"/>).
/// The game has settled once it has been calm for a few seconds: nobody acts and only slow movers move. A clock's tick on
/// screen wakes it at its full rate for a frame or two, which does not count against the calm; running at the full rate for
/// longer, as under a player's finger, does.
/// <para>
/// It settles first wherever the player stops to read, the login's list of accounts, say; what the way from there to the farm
/// reads would then stay in memory for the rest of the game. So when that first time was away from home, it tells once more,
/// when the game first settles at home. Never more: each hand-back costs the faults of bringing back what is still used.
/// </para>
/// </summary>
/// <param name="isHome">Whether the game shows the screen that a player comes back to and leaves it on.</param>
internal sealed class LaunchSettling(Func<bool> isHome)
{
    private const float SettledAfterSeconds = 3;

    // Longer than a tick's frames, shorter than the full rate that follows a tap.
    private const float LongestBlinkSeconds = 0.25f;

    private float calmSeconds;
    private float busySeconds;
    private bool hasSettled;
    private bool isDone;

    /// <summary>Takes one frame.</summary>
    /// <param name="seconds">How long the frame took.</param>
    /// <param name="isCalm">Whether the game asked for less than its full frame rate.</param>
    /// <returns>True when the launch's pages are to be handed back now.</returns>
    public bool Step(float seconds, bool isCalm)
    {
        if (isDone)
        {
            return false;
        }

        busySeconds = isCalm ? 0 : busySeconds + seconds;
        calmSeconds = busySeconds > LongestBlinkSeconds ? 0 : calmSeconds + seconds;
        if (calmSeconds < SettledAfterSeconds)
        {
            return false;
        }

        var isAtHome = isHome();
        if (hasSettled && !isAtHome)
        {
            return false;
        }

        hasSettled = true;
        isDone = isAtHome;
        calmSeconds = 0;
        return true;
    }
}
