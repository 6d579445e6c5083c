using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Manor.Engine.Routines;

namespace Manor.Engine.Scenes;

/// <summary>A piece of behaviour on a <see cref="Scenes.Node"/>. Its hooks are listed in the order of its life.</summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, int> FrameHooks = new();

    private Node? node;
    private bool created;
    private bool started;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not attached to an object yet.");

    /// <summary>The object, or nothing while it is not attached yet.</summary>
    internal Node? Owner => node;

    /// <summary>A component that is switched off is hidden, though its object stays.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (Set(ref field, value))
            {
                SyncWithNode();
            }
        }
    } = true;

    public bool IsShown { get; private set; }
    public bool IsDestroyed => node is { IsDestroyed: true };

    /// <summary>Whether the scene's lists of running components hold this one; hidden ones leave them lazily.</summary>
    internal bool IsListed { get; set; }

    /// <summary>When it was listed, which keeps its place among the others while it sleeps.</summary>
    internal long ListedAt { get; set; }

    /// <summary>Left out of the running lists until it is woken; <see cref="IsOutOfLists"/> once it has left them.</summary>
    internal bool IsAsleep { get; set; }

    internal bool IsOutOfLists { get; set; }

    internal bool WaitsForCamera { get; set; }

    /// <summary>The phases of a frame whose hooks its kind has, one bit each: only those need to be called.</summary>
    internal int PhasesRun => FrameHooks.GetOrAdd(GetType(), static kind =>
        Bit(kind, nameof(OnFixedStep), FramePhase.FixedStep) | Bit(kind, nameof(OnFrame), FramePhase.Frame)
            | Bit(kind, nameof(OnLateFrame), FramePhase.Late));

    /// <summary>Routines remember the epoch that started them, so raising it ends them all.</summary>
    internal int RoutineEpoch { get; private set; }

    protected static Game Game => Game.Current;
    protected static GameTime Time => Game.Current.Time;

    /// <summary>Runs the steps at once up to their first wait. They end when the object is hidden.</summary>
    public Routine StartRoutine(IEnumerator steps) => Game.Routines.Start(this, steps);

    public void StopRoutine(IEnumerator steps) => Game.Routines.Stop(this, steps);

    public void StopAllRoutines() => RoutineEpoch++;

    internal void AttachTo(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"This {GetType().Name} already belongs to '{node.Path}'.");

    internal void SyncWithNode()
    {
        if (node is null)
        {
            return;
        }

        if (!node.IsShown)
        {
            StopAllRoutines();
        }
        else if (!created)
        {
            created = true;
            Guard.Call(static self => self.OnCreated(), this);
        }

        if (IsShown == (node.IsShown && Enabled))
        {
            return;
        }

        IsShown = !IsShown;
        if (IsShown)
        {
            node.Scene!.Enlist(this, needsFirstFrame: !started);
            Guard.Call(static self => self.OnShown(), this);
        }
        else
        {
            // Back in its place, from which the scene lets hidden components go.
            node.Scene?.Wake(this);
            Guard.Call(static self => self.OnHidden(), this);
        }
    }

    internal void Start()
    {
        if (IsShown && !started)
        {
            started = true;
            Guard.Call(static self => self.BeforeFirstFrame(), this);
        }
    }

    internal void Run(FramePhase phase)
    {
        if (!IsShown || !started)
        {
            return;
        }

        try
        {
            switch (phase)
            {
                case FramePhase.FixedStep:
                    OnFixedStep();
                    break;
                case FramePhase.Frame:
                    OnFrame();
                    break;
                default:
                    OnLateFrame();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
        }
    }

    internal void End()
    {
        if (created)
        {
            Guard.Call(static self => self.OnDestroyed(), this);
        }
    }

    /// <summary>The first time the object is active in the scene, with its template's fields already set.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnShown() { }

    protected virtual void BeforeFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every frame hook, routine and tween of the frame.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnHidden() { }

    protected virtual void OnDestroyed() { }

    private static int Bit(Type kind, string hook, FramePhase phase) =>
        kind.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component)
            ? 1 << (int)phase
            : 0;

    /// <summary>Stores a value that shows on screen and, when it is new, has the scene painted again.</summary>
    protected bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        InvalidatePicture();
        return true;
    }

    protected void InvalidatePicture() => node?.InvalidatePicture();

    protected void InvalidateLayout() => node?.InvalidateLayout();
}
