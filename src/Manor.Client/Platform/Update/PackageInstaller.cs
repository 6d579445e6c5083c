using Manor.Engine.Hosting;

namespace Manor.Client.Platform.Update;

/// <summary>Hands a package to the system's installer through a view intent.</summary>
public static class PackageInstaller
{
    public const string IntentClass = "android.content.Intent";
    public const string UriClass = "android.net.Uri";
    public const string FileClass = "java.io.File";
    private const string FileProviderClass = "androidx.core.content.FileProvider";

    public static string PackageFile => Path.Combine(Game.Current.Host.DataFolder, "app.apk");

    public static void Install(string file)
    {
        try
        {
            var java = Game.Current.Host.Java;
            var activity = HostActivity.Current ?? throw new PlatformNotSupportedException("There is no host activity.");
            var intents = Class(java, IntentClass);
            var intent = java.New(IntentClass, intents.GetField("ACTION_VIEW"));
            var package = java.New(FileClass, file);
            var address = java.IsAndroid
                ? Class(java, FileProviderClass).Call("getUriForFile", activity, $"{activity.Call("getPackageName")}.fileprovider", package)
                : Class(java, UriClass).Call("fromFile", package);
            if (java.IsAndroid)
            {
                intent.Call("addFlags", intents.GetField("FLAG_GRANT_READ_URI_PERMISSION"));
            }

            intent.Call("setDataAndType", address, "application/vnd.android.package-archive");
            intent.Call("addFlags", intents.GetField("FLAG_ACTIVITY_NEW_TASK"));
            activity.Call("startActivity", intent);
            Log.Info("已启动安装程序");
        }
        catch (Exception exception)
        {
            Log.Error("安装 APK 时出错: " + exception.Message);
        }
    }

    /// <summary>For the next start: the installer reads the package long after it was handed over.</summary>
    public static void RemoveOldPackage()
    {
        try
        {
            if (File.Exists(PackageFile))
            {
                File.Delete(PackageFile);
                Log.Info("下载的 APK 文件已删除");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("删除下载的 APK 文件时出错: " + exception.Message);
        }
    }

    private static IJavaObject Class(IJavaBridge java, string name) => java.FindClass(name) ?? throw new TypeLoadException(name);
}
