using Manor.Client.Platform;

namespace Manor.Client.Tests.Toolbox;

public sealed class UtilityTests : Workbench
{
    [Theory]
    [InlineData("https://example.com/group", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    public void Only_a_web_address_reaches_the_browser(string address, bool opens)
    {
        OpenBrowserUrlMgr.GetInstance.AddUrlOpenBrowser(address);

        Assert.Equal(opens, ((FakeDevice)Game.Game.Host.Device).OpenedUrls.Count > 0);
    }

    [Fact]
    public void A_request_to_quit_is_noted_and_allowed()
    {
        Game.Game.Quit();

        Assert.True(Game.Game.HasQuit && PlayerWantsToQuit.GetInstance.IsWantsToQuitDone);
    }

    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 0)]
    public void A_data_asset_is_the_registered_one_or_else_an_empty_one_that_lasts(bool isRegistered, int speed)
    {
        if (isRegistered)
        {
            Game.Game.Resources.Register(TestData.Path + nameof(TestData), new TestData { speed = 7 });
        }

        Assert.Equal(speed, TestData.GetInstance.speed);
        Assert.Same(TestData.GetInstance, TestData.GetInstance);
    }
}
