using Manor.Client.Audio;
using Manor.Client.Screens.Account;
using Manor.Client.UI.Effects.Rewards;
using Manor.Client.World;
using Manor.Engine.Audio;
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Boot;

/// <summary>Starts the client in a game that a host has made.</summary>
public static class ManorApp
{
    /// <summary>
    /// Work that the launch would otherwise do on the main thread before the first frame, for a host to run on another while
    /// its window opens: the JSON reader and writer learn the save file's record and the tables that the loader reads, which
    /// takes them longer than reading the files themselves.
    /// </summary>
    public static void Prepare()
    {
        Rehearse<PlayerSaveDate>();
        Rehearse<Item_info>();
        Rehearse<Build_info>();
        Rehearse<dishCompose_info>();
    }

    public static void Launch(Game game, GameConfigs configs)
    {
        game.MakeCurrent();
        game.SetSingleton(configs);
        JsonMgr.GetInstance.SaveKey = configs.SaveKey;
        TimerManager.GetInstance.TimeServerUrl = configs.TimeServerUrl.Length > 0 ? configs.TimeServerUrl : configs.ApiUrl("/");
        Platform.Update.PackageInstaller.RemoveOldPackage();
        Platform.PlayerWantsToQuit.GetInstance.Hook();
        PanelTemplates.Register(game.Resources);
        game.Resources.Register(PzDamgeImageText.ResourcePath, Template.Of<PzDamgeImageText>());
        game.Resources.Register(LoadSceneManger.DefaultScene, new SceneTemplate(BuildFirstScene));
        game.LoadScene(LoadSceneManger.DefaultScene);
    }

    /// <summary>Whether the game is at home: the farm and its hub, where a player comes back to and leaves the game.</summary>
    public static bool IsAtHome() => UIManager.Find<Screens.Home.PanelJYHome>() is { IsDestroyed: false, Node.Active: true };

    private static void Rehearse<T>() where T : new() => WireJson.Read<List<T>>(WireJson.Write(new List<T> { new() }, writesNulls: true));

    // The loader comes first: it reads the save file and the tables, which the others need.
    private static void BuildFirstScene(Node root)
    {
        root.With(new Node("LoadManger").With(new LoadManger { listMap = MapTemplates.All }));
        root.With(new Node("Main Camera") { Tag = "MainCamera" }.With(new Camera()).With(new CameraManger()));
        root.With(new Node("QueueMgr").With(new QueueMgr()));
        root.With(new Node("WSMgr").With(new WSMgr()));
        root.With(new Node("AdvMgr").With(new Platform.Ads.AdvMgr()));
        root.With(Music(), Interface(), Toasts());
        UIManager.Show<PanelLogin>();
    }

    private static Node Music()
    {
        var node = new Node("MusicManger");
        return node.With(new MusicManger
        {
            AudioDate_toList_DateSO = AudioDate_toList_DateSO.Shipped(),
            BgmMusicPlayer = node.Add(new AudioSource()),
            SoundFXPlayer = node.Add(new AudioSource()),
        });
    }

    private static Node Interface() => new Node("UIManager").With(new UIManager()).With(
        new Node("UICanvas").With(new Canvas()).With(Box().Named("Bot"), Box().Named("Mid"), Box().Named("Top")));

    private static Node Toasts() => new Node("TipsHelper").With(new Canvas(order: 20))
        .With(Column().Packed(Align.End).Inset(60, 0, 60, 260).Named("Content").As(out Node content))
        .With(new TipsHelper { Content = content, OnekeyTips = Template.Of<TipsOneKey>(), PzImgeNumber = Template.Of<PzDamgeImageText>() });
}
