using Manor.Client.Audio;
using Manor.Client.Screens.Economy.Market;
using Manor.Client.Screens.Social.Friends;
using Manor.Client.Screens.Social.Guilds.Joining;

namespace Manor.Client.Screens.Home;

/// <summary>The tab bar. It stands on the middle layer, above the screens that it opens on the bottom one.</summary>
public sealed partial class PanelZMB : UIBase
{
    private Toggle[] toggles = [];

    /// <summary>Opens the game entrance as a tap on its tab would, so that the bar shows where the player is.</summary>
    public void ShowGameEntrance() => toggles[0].IsOn = true;

    /// <summary>Takes the bar out of sight and reach, or brings it back. Its tabs keep their state.</summary>
    public void GiveWay(bool toDialog) => ToggleGroup.Scale = toDialog ? Vector2.Zero : Vector2.One;

    protected override void InitControls()
    {
        base.InitControls();
        toggles = [.. ToggleGroup.GetInChildren<Toggle>()];
    }

    protected override void OnShown() => MusicManger.GetInstance?.PlayMusic(E_Music.游戏背景音乐, loop: true);

    protected override void OnToggleValueChanged(string name, bool isOn)
    {
        if (!isOn)
        {
            return;
        }

        var screens = UIManager.Required;
        screens.HidePanel<PanelHY_YQ>();
        screens.HidePanel<PanelJYSC>();
        screens.HidePanel<PanelGameEntrance>();
        screens.HidePanel<Paneljrgh>();
        switch (name)
        {
            case "Tog1":
                screens.ShowPanel<PanelGameEntrance>(null, E_UI.Bot);
                break;
            case "Tog2":
                screens.ShowPanel<PanelJYSC>(null, E_UI.Bot);
                break;
            case "Tog4":
                screens.ShowPanel<PanelHY_YQ>(null, E_UI.Bot);
                break;
            case "Tog5":
                screens.ShowPanel<Paneljrgh>(null, E_UI.Bot);
                break;
        }
    }
}
