/*
 * Models a file, a URI and an intent so that one text, the package's path, travels through them.
 * The file object takes the path as its name, fromFile hands that same object on, setDataAndType
 * stores it in the intent, and Start reads it back for the sheet.
 */
using Manor.Client.Platform.Update;

namespace Manor.StandIns;

/// <summary>Just enough of intents, files and addresses to carry a package's path to the <see cref="InstallerSheet"/>.</summary>
internal static class StandInIntents
{
    private const string DataMethod = "getData";

    public static StandInObject[] Classes() =>
    [
        new StandInObject(PackageInstaller.FileClass)
            .Function(StandInObject.Constructor, arguments => new StandInObject($"{arguments[0]}")),
        new StandInObject(PackageInstaller.UriClass).Function("fromFile", arguments => arguments[0]),
        new StandInObject(PackageInstaller.IntentClass)
            .Field("ACTION_VIEW", "view").Field("FLAG_ACTIVITY_NEW_TASK", 1)
            .Function(StandInObject.Constructor, _ => NewIntent()),
    ];

    public static void Start(object? intent) => Sheet.Open(new InstallerSheet($"{((StandInObject)intent!).Call(DataMethod)}"));

    private static StandInObject NewIntent()
    {
        // Captured by the delegates below, so each intent keeps its own data, null until
        // setDataAndType runs.
        object? data = null;
        return new StandInObject("Intent")
            .Method("addFlags", _ => { })
            .Method("setDataAndType", arguments => data = arguments[0])
            .Function(DataMethod, _ => data);
    }
}
