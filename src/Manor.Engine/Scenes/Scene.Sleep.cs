namespace Manor.Engine.Scenes;

// A component whose hooks have nothing to do until something that it watches changes can leave the running lists until
// then. Woken, it takes its place again among the others, and in the phase that is running it is called this time round if
// its place lies ahead: as if it had never left.
public sealed partial class Scene
{
    private readonly List<Component> waitingForCamera = [];
    private long listings;
    private bool hasNewSleepers;

    // The phase whose components are being called, and how far that has got.
    private FramePhase? runningPhase;
    private int runningIndex;
    private int runningCount;

    /// <summary>Leaves the component out of the running lists from the end of this phase, until it is woken.</summary>
    internal void Sleep(Component component)
    {
        if (component.IsListed && !component.IsAsleep)
        {
            component.IsAsleep = true;
            hasNewSleepers = true;
        }
    }

    /// <summary>Sleeps until it is woken or the view of the scene's camera changes, or another camera takes over.</summary>
    internal void SleepUntilCameraMoves(Component component)
    {
        Sleep(component);
        if (component.IsAsleep && !component.WaitsForCamera)
        {
            component.WaitsForCamera = true;
            waitingForCamera.Add(component);
        }
    }

    internal void CameraMoved()
    {
        if (waitingForCamera.Count == 0)
        {
            return;
        }

        Component[] woken = [.. waitingForCamera];
        waitingForCamera.Clear();
        foreach (var component in woken)
        {
            component.WaitsForCamera = false;
            Wake(component);
        }
    }

    internal void Wake(Component component)
    {
        if (!component.IsAsleep)
        {
            return;
        }

        component.IsAsleep = false;
        if (!component.IsOutOfLists)
        {
            return;
        }

        component.IsOutOfLists = false;
        var phases = component.PhasesRun;
        for (var phase = 0; phase < running.Length; phase++)
        {
            if ((phases & (1 << phase)) != 0)
            {
                Rejoin(running[phase], component, (FramePhase)phase);
            }
        }
    }

    private void Rejoin(List<Component> components, Component component, FramePhase phase)
    {
        var (low, high) = (0, components.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = components[middle].ListedAt < component.ListedAt ? (middle + 1, high) : (low, middle);
        }

        components.Insert(low, component);
        if (phase == runningPhase)
        {
            runningCount++;
            if (low <= runningIndex)
            {
                runningIndex++;
            }
        }
    }

    private void LetSleepersOut()
    {
        if (!hasNewSleepers)
        {
            return;
        }

        hasNewSleepers = false;
        foreach (var components in running)
        {
            components.RemoveAll(static component => component.IsAsleep && (component.IsOutOfLists = true));
        }
    }
}
