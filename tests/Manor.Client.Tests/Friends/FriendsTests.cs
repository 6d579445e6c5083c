/*
 * Covers the friends screens: the invitation card, the paged friend list, the head pictures in its
 * rows and the purchase of VIP. Each test opens its screens by tapping through a headless game in
 * a world of its own, which is disposed afterwards. Players started from the same world share its
 * server, which is how a link from one player's card can show up in another player's data.
 */
using System.Net;
using Manor.Client.Screens.Social.Friends;
using Manor.Client.Screens.Social.Sharing;
using Manor.Client.Screens.Social.Vip;
using ZXing;

namespace Manor.Client.Tests.Friends;

public sealed class FriendsTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_card_as_drawn_scans_and_its_link_makes_a_friend()
    {
        var game = world.Play("president").Tap("Tog4").Tap("btn_yqhy");
        var card = game.Panel<PanelHY_WXFX>();
        // The capture may be asked for only once the card is done, and texture2ds is read after
        // two more frames.
        game.Until(() => card.isDone);
        card.GetJietu();
        game.Frames(2);

        var (width, height) = ((int)card.texture2ds!.Size.X, (int)card.texture2ds.Size.Y);
        var picture = new RGBLuminanceSource(
            card.texture2ds.ToPixels(width, height), width, height, RGBLuminanceSource.BitmapFormat.BGRA32);
        // The link is handed straight to the server in place of a browser, so only its path and
        // query count. Ann starts after that and finds her inviter at login.
        var link = new Uri(new BarcodeReaderGeneric().Decode(picture).Text);
        world.Server!.HandleWeb("GET", link.PathAndQuery, new Dictionary<string, string>());

        Assert.Equal("100003", world.Play("ann").Player.yqsj_uid);
    }

    [Fact]
    public void The_list_pages_and_always_reopens_on_direct_friends()
    {
        var game = world.Play("landowner").Tap("Tog4").Tap("btn_ckhy");
        var (screen, list) = (game.Panel<PanelCKHY>(), game.Shown<SvPageTool_ckhy>().Single());
        var firstPage = Listed();

        game.Scroll(list, 40);
        // Counting distinct ids makes a page that was loaded twice fail the test.
        Assert.Equal(40, Listed().Distinct().Count());
        game.Tap("Tog2", screen);
        Assert.Equal(12, Listed().Count);
        game.Tap("btn_ESC").Tap("btn_ckhy").Panel<PanelCKHY>();
        Assert.Equal(firstPage, Listed());

        List<string> Listed() => list.AddDate.ConvertAll(friend => friend.uuid);
    }

    [Fact]
    public void A_head_is_kept_at_the_size_it_is_drawn_and_a_row_never_shows_another_friends_head()
    {
        // Every other head is missing; the rest claim millions of pixels.
        var huge = TestPictures.Png(2048, 2048);
        // Must be set before the game starts, so that no head is fetched without it. Paths outside
        // /heads/ get null instead of a response made here.
        world.Network.Intercept = request => request.RequestUri!.AbsolutePath is ['/', 'h', 'e', 'a', 'd', 's', '/', .. var file]
            ? file.Contains('1', StringComparison.Ordinal) || file.Contains('3', StringComparison.Ordinal)
                ? new HttpResponseMessage(HttpStatusCode.NotFound)
                : new HttpResponseMessage { Content = new ByteArrayContent(huge) }
            : null;
        var game = world.Play("landowner").Tap("Tog4").Tap("btn_ckhy");
        var list = game.Shown<SvPageTool_ckhy>().Single();
        game.Scroll(list, 40);

        // Pairs each row's picture with the friend whose UID the row displays. The sprite's name
        // is the address it was loaded from, so a picture left over from another friend would not
        // match the avatar.
        var rows = game.Shown<Cell_ckhy>().ConvertAll(row => (
            Avatar: list.AddDate.Single(friend => game.Texts(row).Contains("UID:" + friend.uuid)).avatar,
            Head: game.Run(() => row.Node.GetInChildren<Image>().Select(image => image.Sprite)
                .SingleOrDefault(sprite => sprite?.Name.StartsWith("http", StringComparison.Ordinal) == true))));
        // Both kinds of row have to be present, or the check on all rows could pass without having
        // compared a picture.
        Assert.Contains(rows, row => row.Head is null);
        Assert.Contains(rows, row => row.Head is not null);
        Assert.All(rows, row => Assert.True(row.Head is null || (row.Head.Name == row.Avatar && row.Head.Size == new Vector2(256))));
    }

    [Fact]
    public void Vip_is_bought_only_with_enough_gems()
    {
        var poor = world.Play("ann").Tap("btn_hy_vip").Tap("btn_1");
        // The count of 0 shows that the client turns the purchase down by itself, without asking
        // the server.
        Assert.Equal(("宝石数量不足!!", 0), (poor.Toasts[^1], poor.Wire.CountOf("UserController_buyVip")));

        var rich = world.Play("landowner").Tap("btn_hy_vip").Tap("btn_1").Wait(2).Tap("btn_hy_vip");
        Assert.Equal(1, rich.Player.isVip);
        Assert.Contains("权益时间: 29天", rich.Texts(rich.Panel<PanelHY_VIP>()));
    }
}
