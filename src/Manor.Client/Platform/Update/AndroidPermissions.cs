/*
 * Asks the host for a permission and runs the callback that matches the answer, skipping it when
 * null.
 */
namespace Manor.Client.Platform.Update;

public static class AndroidPermissions
{
    public const string WriteStorage = "android.permission.WRITE_EXTERNAL_STORAGE";

    public static void RequestPermission(string permission, Action? onGranted, Action? onDenied) =>
        Game.Current.Host.Java.RequestPermission(permission, isGranted => (isGranted ? onGranted : onDenied)?.Invoke());
}
