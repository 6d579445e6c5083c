using System.Runtime;
using Manor.Client.Boot;
using Manor.Desktop.Configuration;
using Manor.Desktop.Logging;
using Manor.Desktop.Network;
using Manor.Desktop.Sdl;
using Manor.Desktop.Secrets;
using Manor.Engine;
using Manor.Engine.Drawing;
using Manor.Engine.Hosting;
using Manor.Engine.Net;
using Manor.Engine.Resources;
using Manor.Engine.Text;
using Manor.StandIns;

namespace Manor.Desktop;

/// <summary>
/// Puts a game together from the desktop's real parts, in the order that shows the first frame soonest: what it needs is
/// prepared on other threads while the window opens, and what it does not need begins after it.
/// </summary>
internal static class Launcher
{
    // What the runtime compiled during the last launch, for it to compile on other threads this time, ahead of the main one.
    private const string CompiledLastTime = "launch.jitprofile";

    // The pictures of the last launch's first frame, for this one to rasterise while its window opens.
    private const string FirstPictures = "launch.pictures";

    /// <param name="preparing">The work of <see cref="ManorApp.Prepare"/>, begun already.</param>
    public static void Play(Settings settings, Task preparing)
    {
        using var quit = new QuitSignal();
        using var folder = new DataFolder(settings.DataDir);
        RecallCompiledCode(folder);
        using var log = new FileLog(folder.Logs, settings.Verbose ? Console.Error : null, TimeProvider.System);
        var isShown = false;
        try
        {
            Play(settings, preparing, folder, log, quit, ref isShown);
        }
        catch (Exception error)
        {
            log.Write(LogLevel.Fault, error.ToString());
            if (isShown && error is not StartupException)
            {
                throw;
            }

            KeepLastCompiledCode(folder);
            if (error is StartupException)
            {
                throw;
            }

            // A player who started the game from a menu sees no terminal: until the game is on the screen, every failure is
            // told in the box. What the data folder's disk refused is its own failure, and says so.
            throw error is IOException or UnauthorizedAccessException
                ? folder.Explain(error)
                : new StartupException("出了一个错误，游戏没有启动。详情在数据文件夹的 logs 里。", $"The game did not start: {error.Message} The log in {folder.Logs} tells more.", error);
        }
    }

    /// <param name="isShown">Set once the first frame is on the screen.</param>
    private static void Play(Settings settings, Task preparing, DataFolder folder, ILogSink log, QuitSignal quit, ref bool isShown)
    {
        var hasChinese = Task.Run(() => Fonts.HasChinese);
        var opening = Task.Run(ContentPack.BesideProgram);
        var picturesLastTime = folder.Recall(FirstPictures);
        var recalling = Task.Run(async () => PictureRecall.Prepare(picturesLastTime, await opening));
        var connecting = Task.Run(() => new Backend(settings, folder, log));
        using var secrets = new SecretStore(new Vault(folder.Secrets, settings.Server, new SystemKeyring()), log);
        using var window = new GameWindow(settings.Size);
        var screenSaver = new ScreenSaver();
        using var content = opening.Join();
        using var backend = connecting.Join();
        if (!hasChinese.Join())
        {
            throw new StartupException("没有安装中文字体。请安装 Noto Sans CJK（Debian 上是 fonts-noto-cjk）。", "No Chinese font is installed. Install Noto Sans CJK (on Debian: fonts-noto-cjk).");
        }

        using var game = new Game(new GameHost
        {
            AppVersion = Program.Version,
            DataFolder = folder.Root,
            ReadOnlyFolder = AppContext.BaseDirectory,
            Content = content,
            Log = log,
            Clock = settings.Server is null ? new LocalServerClock() : TimeProvider.System,
            Random = new Random(),
            Device = new DesktopDevice(folder, screenSaver),
            Clipboard = new SystemClipboard(),
            TextInput = window,
            Secrets = secrets,
            Sockets = new NetworkSocketConnector(),
            Http = backend.Http,
            Java = new StandInHost(),
        });
        preparing.Join();
        ManorApp.Launch(game, backend.Configs);
        var loop = new GameLoop(game, window, quit, screenSaver, settings.Frames, ManorApp.IsAtHome, backend.Settled);
        window.Adopt(recalling.Join());
        loop.RunFrame();
        isShown = true;
        RememberPictures(folder, window, picturesLastTime, log);
        if (game.HasQuit)
        {
            return;
        }

        backend.Start();
        window.SetIcon(game.Resources.Load<Sprite>("Art/app-icon"));
        using var speaker = Speaker.TryOpen(game.Mixer, log);
        while (!game.HasQuit)
        {
            backend.ThrowIfFailed();
            loop.RunFrame();
        }
    }

    // Only when they have changed: after an update of the art, or in a window of another size. They only make the next
    // launch sooner, so a disk that will not take them costs nothing more.
    private static void RememberPictures(DataFolder folder, GameWindow window, string lastTime, ILogSink log)
    {
        if (window.DescribePictures() is var drawn && drawn != lastTime && drawn.Contains('\n', StringComparison.Ordinal))
        {
            try
            {
                folder.Remember(FirstPictures, drawn);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                log.Write(LogLevel.Warning, $"The first frame's pictures are not remembered for the next launch: {error.Message}");
            }
        }
    }

    /// <summary>
    /// Most of the game is compiled ahead of time, but not what it makes of the platform's generic collections and tasks over
    /// its own types, nor what uses the processor's widest vectors: the runtime compiles those as they are first called, some
    /// hundreds of methods before the first frame. It keeps a list of them in the data folder, and on the next launch compiles
    /// them on another thread before the main one asks. What a list holds of another build of the game is passed over.
    /// </summary>
    private static void RecallCompiledCode(DataFolder folder)
    {
        ProfileOptimization.SetProfileRoot(folder.Root);
        ProfileOptimization.StartProfile(CompiledLastTime);
    }

    /// <summary>
    /// A launch that ends before its first frame, or in the box, keeps the last launch's list: its own is no guide to the next,
    /// and the runtime writes it in place, so on a full disk it would be left cut short. Stopping the list writes it at once;
    /// the last one stands aside meanwhile, which takes no room.
    /// </summary>
    private static void KeepLastCompiledCode(DataFolder folder)
    {
        var list = Path.Combine(folder.Root, CompiledLastTime);
        var aside = list + ".last";
        try
        {
            if (File.Exists(list))
            {
                File.Move(list, aside, overwrite: true);
            }

            ProfileOptimization.StartProfile(null);
            File.Delete(list);
            if (File.Exists(aside))
            {
                File.Move(aside, list);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written has no list to lose.
        }
    }
}
