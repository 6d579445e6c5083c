/*
 * Takes a button click through the address and permission checks to Begin, which starts the
 * Download coroutine. PackageDownload works in the background while the coroutine polls it and
 * updates the slider and label. A failure enables the button again for a retry, and a success
 * passes the file to PackageInstaller.
 */
namespace Manor.Client.Platform.Update;

/// <summary>On a button: downloads the update package, shows the progress and hands the package to the installer.</summary>
public sealed class DonwnLoadApp(Slider progressValue, Label downloadText) : Component
{
    private readonly string apkDownloadUrl = GameConfigs.Current.UpdateUrl;

    private Button downloadBtn => Node.Require<Button>();

    public void OnDownloadButtonClick()
    {
        if (apkDownloadUrl.Length == 0)
        {
            return;
        }

        // Off Android the first test settles it, so no permission is looked up or requested.
        if (!Game.Host.Java.IsAndroid || Game.Host.Java.HasPermission(AndroidPermissions.WriteStorage))
        {
            Begin();
        }
        else
        {
            AndroidPermissions.RequestPermission(AndroidPermissions.WriteStorage, Begin, OnDenied);
        }
    }

    protected override void BeforeFirstFrame() => downloadBtn.Clicked += OnDownloadButtonClick;

    private void OnDenied()
    {
        Log.Error("用户拒绝了存储权限，无法下载。");
        ShowBusy(false);
        downloadText.Node.Active = false;
    }

    private void Begin()
    {
        // Clears what an earlier failed attempt left on the slider.
        progressValue.Value = 0;
        ShowBusy(true);
        downloadText.Node.Active = true;
        StartRoutine(Download(PackageInstaller.PackageFile));
    }

    private IEnumerator Download(string file)
    {
        // Disposed when the coroutine finishes, by which time the task has ended and the
        // cancellation has nothing left to stop.
        using var download = new PackageDownload(Game.Host.Http, apkDownloadUrl, GameConfigs.Current.UpdateSha256, file);
        while (!download.Failure.IsCompleted)
        {
            Log.Info($"下载进度: {download.Progress * 100}%");
            ShowProgress(download.Progress);
            yield return null;
        }

        // The loop ends without drawing the last value. After a success this shows 100%.
        ShowProgress(download.Progress);
        if (download.Failure.Outcome() is { } failure)
        {
            Log.Error("APK下载失败：" + failure);
            TipsHelper.Toast("下载失败，请重试");
            ShowBusy(false);
            yield break;
        }

        Log.Info("APK下载完成，开始安装...");
        Log.Info(file);
        PackageInstaller.Install(file);
    }

    /// <summary>
    /// A share of 0.125 gives 12.5, which MathF.Round takes to the even neighbour, so the label
    /// reads 12%.
    /// </summary>
    private void ShowProgress(float share) => (progressValue.Value, downloadText.Text) = (share, $"{MathF.Round(share * 100)}%");

    private void ShowBusy(bool isBusy) => (downloadBtn.Interactable, progressValue.Node.Active) = (!isBusy, isBusy);
}
