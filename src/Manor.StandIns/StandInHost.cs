using Manor.Client.Platform;
using Manor.Engine.Hosting;

namespace Manor.StandIns;

/// <summary>The Java bridge where there is no phone: the classes that the client asks for by name, played by local stand-ins.</summary>
public sealed class StandInHost : IJavaBridge
{
    private readonly Dictionary<string, StandInObject> classes = [];

    public StandInHost()
    {
        Array.ForEach(StandInIntents.Classes(), Define);
        var activity = StandInActivity.Create();
        Define(new StandInObject(HostActivity.PlayerClass).Field(HostActivity.ActivityField, activity));
        Define(StandInAds.Loader());
        Define(StandInAds.Bridge());
    }

    public bool IsAndroid => false;

    public IJavaObject? FindClass(string name) => classes.GetValueOrDefault(name);

    /// <summary>
    /// An unknown class and a constructor delegate that returns no IJavaObject both end in
    /// TypeLoadException. A known class without such a delegate fails earlier, with
    /// MissingMethodException from Call.
    /// </summary>
    public IJavaObject New(string className, params object?[] arguments) =>
        FindClass(className)?.Call(StandInObject.Constructor, arguments) as IJavaObject ?? throw new TypeLoadException(className);

    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission, Action<bool> answered) => Game.Current.Post(() => answered(true));

    private void Define(StandInObject javaClass) => classes.Add(javaClass.Name, javaClass);
}
