using System.Runtime.CompilerServices;
using Manor.Client.Boot;
using Manor.Client.Screens.Account;
using Manor.Client.UI.Popups;
using Manor.Engine.Hosting;
using Manor.Engine.Resources;
using Manor.Protocol.Account;
using Manor.StandIns;

namespace Manor.Testing;

/// <summary>The real client without a window. Every call leaves it the current game, so its singletons can be asked next.</summary>
public sealed partial class HeadlessGame
{
    public const string AppVersion = "1.0.1";

    private static readonly ContentPack Content = ContentPack.BesideProgram();

    private readonly Func<GameConfigs, GameConfigs> settings;

    internal HeadlessGame(TestWorld world, string dataFolder, Func<GameConfigs, GameConfigs> settings)
    {
        (World, DataFolder, this.settings) = (world, dataFolder, settings);
        Wire = new Wire(world.Network);
        Game = Boot(AppVersion);
    }

    public TestWorld World { get; }
    public string DataFolder { get; }
    public Game Game { get; private set; }
    public Wire Wire { get; }
    public FakeDevice Device { get; } = new();
    public MemoryLog Log { get; } = new();

    /// <summary>Every toast so far, in order.</summary>
    public List<string> Toasts { get; } = [];

    /// <summary>The resource path of every sound started so far.</summary>
    public List<string> Sounds { get; } = [];

    public PlayerSaveDate Player => Run(() => GM.Player);

    /// <summary>Runs code as this game, when several are about.</summary>
    public T Run<T>(Func<T> code)
    {
        Game.MakeCurrent();
        return code();
    }

    public HeadlessGame Frames(int count, float secondsEach = TestWorld.FrameSeconds)
    {
        for (var frame = 0; frame < count; frame++)
        {
            World.Step(secondsEach);
        }

        Game.MakeCurrent();
        return this;
    }

    /// <summary>Lets time pass, frame by frame.</summary>
    public HeadlessGame Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / TestWorld.FrameSeconds));

    /// <summary>Jumps ahead in one long frame, as after a laptop's sleep.</summary>
    public HeadlessGame Skip(TimeSpan time) => Frames(1, (float)time.TotalSeconds).Frames(2);

    public HeadlessGame Until(Func<bool> condition, float patience = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0f; !Run(condition); waited += TestWorld.FrameSeconds)
        {
            if (waited > patience)
            {
                throw Failure($"Waited {patience} s for {what}.");
            }

            Frames(1);
        }

        return this;
    }

    /// <summary>Waits for work on another thread, which takes real time however fast the frames run.</summary>
    public HeadlessGame Meanwhile(Func<bool> condition) =>
        SpinWait.SpinUntil(() => Frames(1, secondsEach: 0.001f).Run(condition), TimeSpan.FromSeconds(30))
            ? this
            : throw Failure("The work in the background did not end.");

    /// <summary>Waits until the panel or sheet is on screen and has popped in.</summary>
    public T Panel<T>(float patience = 10) where T : Component
    {
        Until(() => Shown<T>() is [.., { Node.Scale.X: 1 }], patience, typeof(T).Name);
        return Shown<T>()[^1];
    }

    public bool Shows<T>() where T : Component => Shown<T>().Count > 0;

    /// <summary>Every such component that is shown, back to front.</summary>
    public List<T> Shown<T>() where T : Component => Run(() => Game.Scene.Root.GetInChildren<T>());

    /// <summary>The texts of the shown labels under an object, or in the whole scene.</summary>
    public List<string> Texts(Component? within = null) =>
        [.. (within?.Node ?? Game.Scene.Root).GetInChildren<Label>().Where(label => label.IsShown).Select(label => label.Text)];

    /// <summary>Opens a panel that no button leads to.</summary>
    public T Open<T>(Action<T>? fill = null) where T : UIBase
    {
        Game.MakeCurrent();
        UIManager.Show(fill);
        return Panel<T>();
    }

    /// <summary>From the login screen to the hub, by the taps that a player makes; a new account passes the real-name check.</summary>
    public HeadlessGame LogIn(string account)
    {
        if (!Player.isAgree)
        {
            Tap("btn_xy");
        }

        Tap("btn_1").Type("account", account).Tap("btn_enter").Until(() => !Shows<PanelLogin>());
        if (Shows<PanelSMRZ>())
        {
            Type("name", "张三").Type("number", IdentityNumber.Sample).Tap("btn_1").Tap("btn_pass").Tap("btn_1", Panel<PanelItemTips>());
        }

        return Frames(2);
    }

    /// <summary>Quits and starts again on the same data folder. With a saved login it is on its way to the hub.</summary>
    public HeadlessGame Restart(string appVersion = AppVersion, Action? whileClosed = null)
    {
        Close();
        whileClosed?.Invoke();
        Game = Boot(appVersion);
        return Frames(2);
    }

    internal void Close() => Game.Dispose();

    private PlayException Failure(string what) => new(string.Join(Environment.NewLine,
        [what, $"On screen: {string.Join(", ", Shown<UIBase>().Select(panel => panel.GetType().Name).Distinct())}",
            $"Last toasts: {string.Join(" | ", Toasts.TakeLast(3))}", .. Log.Faults.Take(3)]));

    private Game Boot(string appVersion)
    {
        var game = new Game(new GameHost
        {
            AppVersion = appVersion,
            DataFolder = DataFolder,
            ReadOnlyFolder = Path.Combine(DataFolder, "shipped"),
            Content = Content,
            Log = Log,
            Clock = World.Clock,
            Random = new Random(World.Seed),
            Device = Device,
            Clipboard = Device,
            TextInput = Device,
            Secrets = Device,
            Sockets = Wire,
            Http = new HttpClient(World.Network, disposeHandler: false),
            Pictures = new HttpClient(World.Network, disposeHandler: false),
            Java = new StandInHost(),
        });
        game.Mixer.Started += clip => Sounds.Add(clip.Name);
        ManorApp.Launch(game, settings(new GameConfigs { Address = LoopbackNetwork.Socket, Api = LoopbackNetwork.Api }));
        TipsHelper.Required.Toasted += Toasts.Add;
        return game;
    }
}
