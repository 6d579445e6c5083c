using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Manor.Engine.Audio;
using Manor.Engine.Hosting;
using Manor.Engine.Input;
using Manor.Engine.Resources;
using Manor.Engine.Routines;
using Manor.Engine.Storage;
using Manor.Engine.Tweens;

namespace Manor.Engine;

/// <summary>
/// One running game: its scene, its clocks and everything that would otherwise be global. A host creates it, feeds it
/// input, calls <see cref="Step"/> once a frame and paints it.
/// </summary>
public sealed class Game : IDisposable
{
    [ThreadStatic]
    private static Game? current;

    private readonly Dictionary<Type, object> singletons = [];
    private readonly ConcurrentQueue<Action> posted = new();

    public Game(GameHost host)
    {
        Host = host;
        MakeCurrent();
        Resources = new ResourceStore(host.Content);
        Preferences = new Preferences(Path.Combine(host.DataFolder, "preferences.json"));
        Input = new InputSystem(Scene, host.TextInput);
        Routines = new RoutineScheduler(Time);
    }

    /// <summary>Asked before the game ends; any listener may answer false to keep it running.</summary>
    public event Func<bool>? WantsToQuit;

    /// <summary>The game that this thread is running. Several games may take turns on one thread.</summary>
    public static Game Current => current ?? throw new InvalidOperationException("No game is running on this thread.");

    public GameHost Host { get; }
    public Scene Scene { get; } = new();
    public GameTime Time { get; } = new();
    public TweenRunner Tweens { get; } = new();
    public Mixer Mixer { get; } = new();
    public InputSystem Input { get; }
    public ResourceStore Resources { get; }
    public Preferences Preferences { get; }
    public Random Random => Host.Random;

    // While only slow movers change, or nothing does, the game is still woken this often: for its timers and its connection.
    private const int CalmFrameRate = 10;

    // A tap is often answered a little later, by the server or a routine: the full rate is kept that long after the player acts.
    private const float SecondsToCalm = 0.5f;

    private float secondsSinceInput;

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// How often the host should step the game now: the target rate while anything but a slow mover changes, and for a moment
    /// after the player acts; else as often as the slow movers' paces ask.
    /// </summary>
    public int WantedFrameRate { get; private set; } = 60;
    public bool HasQuit { get; private set; }

    internal RoutineScheduler Routines { get; }

    public void MakeCurrent() => current = this;

    public void SetSingleton<T>(T instance) where T : class
    {
        singletons[typeof(T)] = instance;
        LastKept<T>.Pair = new(this, instance);
    }

    public bool TryGetSingleton<T>([NotNullWhen(true)] out T? instance) where T : class
    {
        if (LastKept<T>.Pair is { } pair && pair.Game == this)
        {
            instance = pair.Instance;
            return true;
        }

        instance = singletons.GetValueOrDefault(typeof(T)) as T;
        if (instance is not null)
        {
            LastKept<T>.Pair = new(this, instance);
        }

        return instance is not null;
    }

    /// <summary>Runs the action at the start of the next frame. The one member that any thread may call.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void Step(float realSeconds)
    {
        MakeCurrent();
        var (revision, slowRevisions, acted) = (Scene.Revision, Scene.SlowRevisions, Input.HasPending);
        Time.Advance(realSeconds);
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
        {
            Guard.Run(action);
        }

        Scene.Settle();
        Input.Dispatch();
        while (Time.TakeFixedStep())
        {
            Scene.Run(FramePhase.FixedStep);
            Routines.Resume(FramePhase.FixedStep);
        }

        Scene.Run(FramePhase.Frame);
        Routines.Resume(FramePhase.Frame);
        Tweens.Advance(Time);
        Scene.Run(FramePhase.Late);
        Scene.Settle();
        Routines.Resume(FramePhase.Late);
        Scene.FlushDestroyed();
        Scene.Settle();
        Pace(realSeconds, acted || Input.Touches.Count > 0, Scene.Revision - revision != Scene.SlowRevisions - slowRevisions);
    }

    /// <summary>Something that changed other than a slow mover is likely to change again in the next frame.</summary>
    private void Pace(float realSeconds, bool acted, bool changedQuickly)
    {
        secondsSinceInput = acted ? 0 : secondsSinceInput + realSeconds;
        var slowPace = Scene.TakeSlowPace();
        WantedFrameRate = changedQuickly || secondsSinceInput < SecondsToCalm || TargetFrameRate <= CalmFrameRate
            ? TargetFrameRate
            : Math.Clamp(slowPace, CalmFrameRate, TargetFrameRate);
    }

    /// <summary>Replaces everything that is not marked to survive with the scene registered under the name.</summary>
    public void LoadScene(string name)
    {
        MakeCurrent();
        if (Resources.Load<SceneTemplate>(name) is { } scene)
        {
            Scene.Unload();
            scene.Build(Scene.Root);
        }
    }

    public void Quit()
    {
        MakeCurrent();
        var allowed = true;
        foreach (var listener in Delegate.EnumerateInvocationList(WantsToQuit))
        {
            allowed &= listener();
        }

        HasQuit = allowed;
    }

    /// <summary>Ends the game without asking the quit hooks: the system wants the process gone, and nothing may refuse that.</summary>
    public void End() => HasQuit = true;

    public void Dispose()
    {
        MakeCurrent();
        Scene.Unload(includeSurvivors: true);
    }

    // The game that last kept or found a singleton of each type, with it: the managers ask for a few of them many times a
    // frame, and this answers without hashing the type. Any other game finds its own in its table. One object holds both,
    // so that games on other threads never see one game's instance beside another's game.
    private static class LastKept<T> where T : class
    {
        public static Kept<T>? Pair;
    }

    private sealed record Kept<T>(Game Game, T Instance);
}
