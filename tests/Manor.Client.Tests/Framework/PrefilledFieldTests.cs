using Manor.Client.Minigames.Treasure;
using Manor.Client.Screens.Economy.Market;
using Manor.Client.Screens.Social.Gifts;
using Manor.Client.Screens.Social.Guilds.Mine;
using Manor.Client.Tests.Guilds;
using Manor.Engine.Input;
using Manor.Protocol.Market;

namespace Manor.Client.Tests.Framework;

/// <summary>The number fields that a screen fills in: one tap and what the player types takes the value's place.</summary>
public sealed class PrefilledFieldTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly HeadlessGame game;

    public PrefilledFieldTests() => game = world.Play("landowner");

    public void Dispose() => world.Dispose();

    // Each field's value stands in the middle of the field, where a tap would put the caret before it or inside it.
    [Theory]
    [InlineData("amount", "10")]
    [InlineData("quantity", "5")]
    [InlineData("price", "9.5")]
    [InlineData("count", "5")]
    public void A_tap_and_the_typed_value_replace_what_the_screen_filled_in(string field, string typed)
    {
        var dialog = Open(field);
        var input = dialog.Node.Find(field)!.Require<InputField>();
        Assert.NotEqual("", game.Run(() => input.Text));

        game.Tap(field, dialog).Do(new TextEntered(typed), new KeyPressed(Key.Escape)).Frames(2);
        Assert.Equal(typed, game.Run(() => input.Text));
    }

    [Fact]
    public void A_text_field_that_the_screen_filled_in_keeps_the_caret_where_the_tap_puts_it()
    {
        var guild = world.Play("president").OpenMyGuild();
        var input = guild.Panel<Panelwdgh>().Node.Find("notice")!.Require<InputField>();
        var notice = guild.Run(() => input.Text);
        Assert.NotEqual("", notice);

        guild.Tap("notice").Do(new TextEntered("!"), new KeyPressed(Key.Escape)).Frames(2);
        Assert.Equal(notice.Length + 1, guild.Run(() => input.Text).Length);
    }

    private Component Open(string field)
    {
        switch (field)
        {
            case "amount":
                return game.Tap("btn_mail").Tap("Tog3").Type("uid", "100005").Tap("btn_zs").Panel<PanelZSBS>();
            case "quantity" or "price":
                // Seven of an item whose reference price is 10.
                MY_MarketItemData[] stock = [new() { item_id = "1097", item_num = 7, item_type = 6 }];
                game.Tap("Tog2").Tap("btn_WantSell").Wire.Push("MarketController_sellList", stock);
                return game.Tap("Tog_item4").Tap("btn_select").Panel<PanelJYSC_MySellAndbuy>();
            default:
                return game.Tap("btn_drdb").Tap("摩登城市").Panel<PaneldbTips>();
        }
    }
}
