/*
 * Checks the cash screen and the ledger as the landowner. The constructor has a game running
 * before each test, and OpenCashOut leads from the home screen to the cash screen.
 */
using Manor.Client.Screens.Economy.Cash;
using Manor.Client.Screens.Economy.Ledgers;

namespace Manor.Client.Tests.Economy;

public sealed class CashTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly HeadlessGame game;

    public CashTests() => game = world.Play("landowner");

    public void Dispose() => world.Dispose();

    [Fact]
    public void Cash_is_exchanged_and_withdrawn_as_far_as_the_balance_goes()
    {
        var screen = OpenCashOut();
        var (cash, gems) = (game.Player.money, game.Player.bsNum);
        var offers = game.Shown<CellBsTx>();

        // The sixth offer costs more than the balance and the second does not. Of the withdrawals,
        // Tog_ (3) is too much and Tog_ (0) goes through: 20 leave the balance and 19 are paid
        // out. With 50 for the gems, that makes 70.
        game.Tap("btn_1", offers[5]).Tap("btn_1", offers[1]);
        game.Tap("Tog2", screen).Tap("Tog_ (3)").Tap("btn_tx").Tap("Tog_ (0)").Tap("btn_tx").Frames(3);

        Assert.Equal(["当前兑换红包不足!!", "兑换成功，获得45宝石", "当前兑换红包不足!!", "提现申请成功，预计到账19元"], game.Toasts);
        Assert.Equal((cash - 70, gems + 45), (game.Player.money, game.Player.bsNum));
        Assert.Contains((cash - 70).Plain() + "元", game.Texts(screen));
    }

    [Fact]
    public void Each_showing_forgets_the_tab_the_amount_and_the_channel()
    {
        var screen = OpenCashOut();
        game.Tap("Tog2", screen).Tap("Tog_ (2)").Tap("btn_zfb");
        Assert.Equal((500, 1), (screen.AdddhMenay, screen.txType));

        // Closing and reopening must bring back 20 and channel 2 in place of the 500 and 1 just
        // chosen, and the exchange tab as well.
        game.Tap("btn_ESC").Tap("btn_hbtx");
        Assert.Equal((20, 2), (screen.AdddhMenay, screen.txType));
        Assert.True(game.Shows<CellBsTx>());
    }

    [Fact]
    public void A_ledger_tab_replaces_the_rows()
    {
        var ledger = game.Open<PanelbsJilu>();
        // Rows added to those of the first tab would make the count exceed 10.
        Assert.Equal(10, game.Tap("Tog3", ledger).Shown<CellGoldJl>().Count);
    }

    private PanelHBTX OpenCashOut() => game.Tap("Tog4").Tap("btn_hbtx").Panel<PanelHBTX>();
}
