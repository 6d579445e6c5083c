using Manor.Engine.Layout;

namespace Manor.Engine.Scenes;

/// <summary>The tree of objects, and the bookkeeping that takes their components through a frame.</summary>
public sealed partial class Scene
{
    // For each phase of a frame, the components whose kind has its hook, in the order they were first shown.
    private readonly List<Component>[] running = [[], [], []];
    private readonly Queue<Component> awaitingFirstFrame = new();
    private readonly Queue<Node> doomed = new();
    private bool layoutIsStale;
    private bool forgetsUnseenPictures;

    internal Scene() => Root = Node.RootOf(this);

    public Node Root { get; }

    /// <summary>The camera that shows the world. Without one the world is not drawn.</summary>
    public Camera? Camera
    {
        get;
        internal set
        {
            if (field != value)
            {
                field = value;
                CameraMoved();
            }
        }
    }

    /// <summary>Changes whenever anything visible may have; while it stands still there is nothing to paint.</summary>
    public long Revision { get; private set; }

    /// <summary>The shown canvases, back to front.</summary>
    internal List<Canvas> Canvases { get; } = [];

    /// <summary>The shown colliders, in the order they appeared.</summary>
    internal List<Physics.Collider> Colliders { get; } = [];

    public Node? FindTagged(string tag) => Root.Subtree(includeInactive: false).Find(node => node.Tag == tag);

    /// <summary>Lays out the stacks and grids now, for code that needs their result before the frame ends.</summary>
    public void UpdateLayout()
    {
        if (layoutIsStale)
        {
            LayoutGroup.ArrangeAll(Root);
            layoutIsStale = false;
        }
    }

    /// <summary>Of the changes to <see cref="Revision"/>, those made to objects that move slowly.</summary>
    internal long SlowRevisions { get; private set; }

    /// <summary>
    /// The window's pixels to a canvas unit, as the host draws it. A slow mover's pace is asked where one of its units is one
    /// pixel; in a smaller window the same motion takes proportionally fewer frames, each step as many pixels long.
    /// </summary>
    public float PixelsPerUnit { get; set; } = 1;

    /// <summary>
    /// The most frames a second that the slow movers changed since the last call to <see cref="TakeSlowPace"/> ask for, at the
    /// size each is drawn.
    /// </summary>
    internal int SlowPace { get; private set; }

    internal int TakeSlowPace()
    {
        var pace = SlowPace;
        SlowPace = 0;
        return pace;
    }

    internal void InvalidatePicture(Node changed, int? pace = null)
    {
        Revision++;
        changed.MarkChanged(Revision);
        if (pace is { } framesPerSecond)
        {
            SlowRevisions++;
            SlowPace = Math.Max(SlowPace, (int)MathF.Ceiling(framesPerSecond * PixelsPerUnitAt(changed)));
        }
    }

    // What is on a canvas is drawn at the window's scale; what is in the world, at the camera's zoom too.
    private float PixelsPerUnitAt(Node node)
    {
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.IsCanvas)
            {
                return PixelsPerUnit;
            }
        }

        return PixelsPerUnit * (Camera?.Zoom ?? 1);
    }

    /// <summary>
    /// Has the painter let go, after its next frame, of every picture that frame does not show: after a change of map the
    /// last one's would otherwise hold the cache's memory until newer pictures pushed them out.
    /// </summary>
    public void ForgetUnseenPictures() => forgetsUnseenPictures = true;

    internal bool TakeForgetUnseenPictures()
    {
        var forgets = forgetsUnseenPictures;
        forgetsUnseenPictures = false;
        return forgets;
    }

    internal void InvalidateLayout(Node changed)
    {
        layoutIsStale = true;
        Revision++;
        changed.MarkChanged(Revision);
    }

    internal void Enlist(Component component, bool needsFirstFrame)
    {
        // Most components only draw or answer taps: walking them through every phase of every frame would cost the idle
        // game most of its time; and most that do have a hook for one phase only.
        if (!component.IsListed && component.PhasesRun is var phases and not 0)
        {
            component.IsListed = true;
            component.ListedAt = ++listings;
            for (var phase = 0; phase < running.Length; phase++)
            {
                if ((phases & (1 << phase)) != 0)
                {
                    running[phase].Add(component);
                }
            }
        }

        if (needsFirstFrame)
        {
            awaitingFirstFrame.Enqueue(component);
        }
    }

    /// <summary>Brings whatever has just appeared to the state in which it may be tapped or painted.</summary>
    internal void Settle()
    {
        StartNewcomers();
        UpdateLayout();
    }

    internal void Run(FramePhase phase)
    {
        StartNewcomers();
        var components = running[(int)phase];
        (runningPhase, runningIndex, runningCount) = (phase, 0, components.Count);
        for (; runningIndex < runningCount; runningIndex++)
        {
            components[runningIndex].Run(phase);
        }

        runningPhase = null;
        LetSleepersOut();
    }

    internal void DestroyLater(Node node) => doomed.Enqueue(node);

    internal void FlushDestroyed()
    {
        while (doomed.TryDequeue(out var node))
        {
            node.DestroyNow();
        }

        foreach (var components in running)
        {
            components.RemoveAll(static component => !(component.IsListed = component.IsShown));
        }
    }

    internal void Unload(bool includeSurvivors = false)
    {
        foreach (var node in Root.ChildList.FindAll(node => includeSurvivors || !node.SurvivesSceneLoad))
        {
            node.DestroyNow();
        }
    }

    private void StartNewcomers()
    {
        while (awaitingFirstFrame.TryDequeue(out var component))
        {
            component.Start();
        }
    }
}
