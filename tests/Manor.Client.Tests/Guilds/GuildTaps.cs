using Manor.Client.Screens.Social.Guilds.Joining;
using Manor.Client.Screens.Social.Guilds.Mine;

namespace Manor.Client.Tests.Guilds;

internal static class GuildTaps
{
    /// <summary>The guild list's own button, which has the same name as the join button of each row.</summary>
    public static HeadlessGame TapMainButton(this HeadlessGame game) => game.Tap(game.Panel<Paneljrgh>().GetUIControlZJ<Button>("btn_1")!);

    public static HeadlessGame OpenMyGuild(this HeadlessGame game)
    {
        game.Tap("Tog5").TapMainButton().Panel<Panelwdgh>();
        return game;
    }

    public static HeadlessGame Found(this HeadlessGame game, string name)
    {
        var form = game.Tap("Tog5").TapMainButton().Panel<Panelcjgh>();
        return game.Type("name", name).Type("notice", "欢迎加入").Tap("btn_1", form);
    }
}
