/*
 * Delivers named events to their listeners within the running game. Each entry holds one combined
 * delegate, found by the key's text together with the listener's type. Add makes the entry at the
 * first listener; Remove and RemoveEvent can empty it but leave it in place, and only ClearAll
 * drops entries. Triggers with arguments go through Raise, which calls the listeners one by one.
 */
namespace Manor.Client.Framework;

/// <summary>Named events with up to four arguments. The argument types are part of the key, so one name can be several events.</summary>
public sealed class EventCenter : BaseManager<EventCenter>
{
    private const string NoSuchEvent = "ERR事件不存在>>>>>>";

    // By the key's text and the listener's type: the text names every list "List`1", whatever it holds, and two lists of
    // different things under one name are still two events.
    private readonly Dictionary<(string Key, Type Listener), IEventInfo> eventsDictionary = [];

    private interface IEventInfo
    {
        int ListenerCount { get; }
    }

    /// <summary>Over all events. If it keeps growing, a screen is forgetting to stop listening.</summary>
    public int ListenerCount => eventsDictionary.Values.Sum(entry => entry.ListenerCount);

    public void AddEventListener(object name, Action listener) => Add(name, listener);

    public void AddEventListener<T>(object name, Action<T> listener)
    {
        // True only until the entry exists, so the log shows the first registration and not later
        // ones, even after every listener has gone.
        if (Find<Action<T>>(name) is null)
        {
            Log.Info("添加事件:" + Key<Action<T>>(name));
        }

        Add(name, listener);
    }

    public void AddEventListener<T0, T1>(object name, Action<T0, T1> listener) => Add(name, listener);

    public void AddEventListener<T0, T1, T2>(object name, Action<T0, T1, T2> listener) => Add(name, listener);

    public void AddEventListener<T0, T1, T2, T3>(object name, Action<T0, T1, T2, T3> listener) => Add(name, listener);

    public void EventTrigger(object name) => Guard.Run(Find<Action>(name)?.action);

    public void EventTrigger<T>(object name, T a) => Raise<Action<T>>(name, listener => listener(a));

    public void EventTrigger<T0, T1>(object name, T0 a, T1 b)
    {
        // Returning here keeps Raise from logging the missing event a second time in its own
        // wording.
        if (Find<Action<T0, T1>>(name) is null)
        {
            Log.Info(NoSuchEvent + Key<Action<T0, T1>>(name));
            return;
        }

        Raise<Action<T0, T1>>(name, listener => listener(a, b));
    }

    public void EventTrigger<T0, T1, T2>(object name, T0 a, T1 b, T2 c) => Raise<Action<T0, T1, T2>>(name, listener => listener(a, b, c));

    public void EventTrigger<T0, T1, T2, T3>(object name, T0 a, T1 b, T2 c, T3 d) =>
        Raise<Action<T0, T1, T2, T3>>(name, listener => listener(a, b, c, d));

    public void RemoveEventListener(object name, Action listener) => Remove(name, listener);

    public void RemoveEventListener<T>(object name, Action<T> listener) => Remove(name, listener);

    public void RemoveEventListener<T0, T1>(object name, Action<T0, T1> listener) => Remove(name, listener);

    public void RemoveEventListener<T0, T1, T2>(object name, Action<T0, T1, T2> listener) => Remove(name, listener);

    public void RemoveEventListener<T0, T1, T2, T3>(object name, Action<T0, T1, T2, T3> listener) => Remove(name, listener);

    /// <summary>Drops every listener of the event, not only the caller's.</summary>
    public void RemoveEvent(object name) => Find<Action>(name)?.action = null;

    /// <summary>
    /// Empties only the event with this argument type; the same name with other types keeps its
    /// listeners. A later trigger still finds the entry, so it calls nobody and logs nothing as
    /// missing.
    /// </summary>
    public void RemoveEvent<T>(object name) => Find<Action<T>>(name)?.action = null;

    public void RemoveEvent<T0, T1>(object name) => Find<Action<T0, T1>>(name)?.action = null;

    public void RemoveEvent<T0, T1, T2>(object name) => Find<Action<T0, T1, T2>>(name)?.action = null;

    public void RemoveEvent<T0, T1, T2, T3>(object name) => Find<Action<T0, T1, T2, T3>>(name)?.action = null;

    public void ClearAll() => eventsDictionary.Clear();

    public void DeBugEventDic()
    {
        foreach (var (key, _) in eventsDictionary.Keys)
        {
            Log.Info("注册事件:" + key);
        }
    }

    /// <summary>
    /// The name's type is part of the text, so E_Music.点击 gives "E_Music_点击" while the string "点击"
    /// gives "String_点击". Adding, triggering and removing must all use the same type of name.
    /// </summary>
    private static string GetEnventName(object name) => $"{name.GetType().Name}_{name}";

    /// <summary>
    /// For the string "A" and an Action&lt;int, string&gt; this gives "String_A_Int32_String"; a
    /// plain Action adds no suffix.
    /// </summary>
    private static string Key<TListener>(object name) where TListener : Delegate => GetEnventName(name) + EventInfo<TListener>.Suffix;

    private EventInfo<TListener>? Find<TListener>(object name) where TListener : Delegate =>
        eventsDictionary.GetValueOrDefault((Key<TListener>(name), typeof(TListener))) as EventInfo<TListener>;

    private void Add<TListener>(object name, TListener listener) where TListener : Delegate
    {
        // Does nothing when the key is present, so the lookup below cannot come back null.
        eventsDictionary.TryAdd((Key<TListener>(name), typeof(TListener)), new EventInfo<TListener>());
        var entry = Find<TListener>(name)!;
        // Combining does not check for duplicates: a listener added twice is called twice and has
        // to be removed twice.
        entry.action = (TListener)Delegate.Combine(entry.action, listener);
    }

    private void Remove<TListener>(object name, TListener listener) where TListener : Delegate
    {
        var entry = Find<TListener>(name);
        // Matches by method and target, so a caller must pass an equal delegate, not a newly
        // written lambda. An unknown listener changes nothing, and removing the last one leaves
        // null.
        entry?.action = (TListener?)Delegate.Remove(entry.action, listener);
    }

    private void Raise<TListener>(object name, Action<TListener> call) where TListener : Delegate
    {
        if (Find<TListener>(name) is not { } entry)
        {
            Log.Info($"{Key<TListener>(name)}{NoSuchEvent}{eventsDictionary.Count}");
            return;
        }

        // Delegates are immutable, so this walks the listeners as they stood at the start; one
        // added or removed by a listener counts from the next trigger. An emptied entry has
        // nothing to walk.
        foreach (var listener in Delegate.EnumerateInvocationList(entry.action))
        {
            Guard.Run(call, listener);
        }
    }

    private sealed class EventInfo<TListener> : IEventInfo where TListener : Delegate
    {
        /// <summary>
        /// Worked out once per listener type, because a generic class has separate statics for each
        /// type argument.
        /// </summary>
        public static readonly string Suffix = string.Concat(typeof(TListener).GenericTypeArguments.Select(type => "_" + type.Name));

        public TListener? action;

        public int ListenerCount => action?.GetInvocationList().Length ?? 0;
    }
}
