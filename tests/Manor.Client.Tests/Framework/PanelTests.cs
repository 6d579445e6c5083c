/*
 * Checks how panels open, close and are destroyed, and how toasts, the reward popup and paged
 * lists behave on screen. Each test starts from a fresh game with a player logged in. Small
 * private panels and cells at the end stand in for real screens: they are registered as templates
 * or placed in the UI, and record the calls they receive. Tests tap, scroll and step frames, then
 * compare those records with what is shown.
 */
using System.Diagnostics.Tracing;
using Manor.Client.UI.Lists;
using Manor.Client.UI.Popups;

namespace Manor.Client.Tests.Framework;

public sealed class PanelTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly HeadlessGame game;

    public PanelTests() => game = world.Play("landowner");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_panel_is_made_once_and_is_shown_before_its_first_callback_but_after_later_ones()
    {
        // UIManager looks a panel up by this path and its type name, so the probe must be
        // registered before it is opened.
        game.Game.Resources.Register(UIManager.PanelPath + nameof(Probe), Template.Of<Probe>());
        Assert.Null(UIManager.Find<Probe>());

        var probe = game.Open<Probe>(panel => panel.Calls.Add("callback"));
        game.Tap("btn_ESC");
        Assert.False(probe.IsShown);
        Assert.Equal("Audio/click", game.Sounds[^1]);

        Assert.Same(probe, game.Open<Probe>(panel => panel.Calls.Add("callback")));
        // The first opening gives ShowMe then callback; the second finds the panel already made
        // and runs the callback before ShowMe.
        Assert.Equal(["ShowMe", "callback", "callback", "ShowMe"], probe.Calls);

        Screens.Home.PanelJYHome.GoHome();
        // Going home loads a map, which destroys the panels; after one frame the same type must
        // open as a new object.
        Assert.NotSame(probe, game.Frames(1).Open<Probe>());
        Assert.True(probe.IsDestroyed);
    }

    [Fact]
    public void A_panel_says_when_it_opens_and_closes_and_a_listener_that_comes_later_hears_it_open()
    {
        game.Game.Resources.Register(UIManager.PanelPath + nameof(Watched), Template.Of<Watched>());
        game.Open<Watched>();

        // The listener starts after the panel has opened, yet its first entry is Opened: screens
        // already open are reported when listening begins.
        using var listener = new ScreenListener(nameof(Watched));
        game.Tap("btn_ESC");
        game.Open<Watched>();
        Screens.Home.PanelJYHome.GoHome();
        game.Frames(1);

        // The last close is the map load's, which destroys the panel without hiding it.
        Assert.Equal(["Opened", "Closed", "Opened", "Closed"], listener.Heard);
    }

    [Fact]
    public void A_toast_leaves_after_its_fixed_time_even_while_the_game_is_paused()
    {
        GM.GetInstance.SetGameSpeed(0);
        TipsHelper.Required.AddWsTips("""{"msg":"金币不足"}""");

        // The toast is there at 0.55 seconds and gone at 0.65, so its life must run on real time,
        // as game time stands still.
        Assert.Contains("金币不足", game.Wait(0.55f).Texts());
        Assert.DoesNotContain("金币不足", game.Wait(0.1f).Texts());
    }

    [Fact]
    public void The_reward_popup_replaces_its_rows_survives_unknown_items_and_asks_for_the_balances()
    {
        var asked = game.Wire.CountOf("UserController_getUserMoney");
        PanelItemTips.Show(ItemIds.Gold, 5);
        // The unknown item comes first, so the egg's row also proves that it does not stop the
        // rows after it.
        PanelItemTips.Show(new Item_info { item_id = "nonsense", item_num = 1 }, new Item_info { item_id = ItemIds.Egg, item_num = 12345 });

        var texts = game.Texts(game.Panel<PanelItemTips>());

        // 12345 is 1.2345万, shown with two decimals.
        Assert.Contains("1.23万", texts);
        Assert.DoesNotContain("金币", texts);
        // Each of the two Show calls asks for the balances once.
        Assert.Equal(asked + 2, game.Wire.CountOf("UserController_getUserMoney"));
    }

    [Fact]
    public void A_paged_list_keeps_few_rows_alive_and_stops_asking_after_an_empty_page()
    {
        var list = new Numbers();
        UIManager.Required.Top.With(Ui.RecyclingList("空").Sized(440, 600).With(list));
        list.Restart();
        list.Addinfo([.. Enumerable.Range(0, 5000)]);
        game.Frames(2);
        // Of 5000 numbers only the first 44, eleven lines of four, have a cell.
        Assert.Equal(Enumerable.Range(0, 44), game.Shown<NumberCell>().Select(cell => cell.Number));
        Assert.Equal([1], list.Asked);

        game.Scroll(list, 5000).Wait(1);
        // The empty page is the answer to page 2, asked for near the end of the list; it marks the
        // end, so page 3 is never requested.
        list.Addinfo([]);
        game.Frames(5);

        Assert.Equal([1, 2], list.Asked);
        Assert.InRange(game.Shown<NumberCell>().Count, 20, 44);
        // Recycling must still bring the very last number onto a cell that can be reached.
        Assert.NotNull(game.Reach(game.Shown<NumberCell>().Single(cell => cell.Number == 4999).Node));
    }

    private sealed class Probe : UIBase
    {
        public Probe() => Layout(Ui.Dialog("探针"));

        public List<string> Calls { get; } = [];

        public override void ShowMe()
        {
            base.ShowMe();
            Calls.Add("ShowMe");
        }

        protected override void BeforeFirstFrame() => OnBtnClick("btn_ESC", HideMe);
    }

    private sealed class Watched : UIBase
    {
        public Watched() => Layout(Ui.Dialog("观察"));

        protected override void BeforeFirstFrame() => OnBtnClick("btn_ESC", HideMe);
    }

    /// <summary>What the screens' event source says of one screen.</summary>
    private sealed class ScreenListener(string screen) : EventListener
    {
        /// <summary>
        /// Field initialisers run before the base constructor, which can already report existing
        /// event sources, so the list is ready for the earliest event.
        /// </summary>
        private readonly List<string> heard = [];

        public List<string> Heard
        {
            get
            {
                // Events arrive on whichever thread writes them, so reads take the same lock as
                // writes and hand out a copy.
                lock (heard)
                {
                    return [.. heard];
                }
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Manor-Screens")
            {
                EnableEvents(source, EventLevel.Informational);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            // Only events whose payload is a single string equal to the watched screen's name are
            // kept.
            if (written.Payload is [string named] && named == screen)
            {
                lock (heard)
                {
                    heard.Add(written.EventName!);
                }
            }
        }
    }

    private sealed class NumberCell : UIBase, Sv_BaseCell<int>
    {
        public NumberCell() => Layout(Ui.Box().Tappable("cell"));

        public int Number { get; private set; }

        public void Addinfo(int data, int index) => Number = data;
    }

    private sealed class Numbers() : PagedList<int, NumberCell>(90, 90, columns: 4)
    {
        public List<int> Asked { get; } = [];

        /// <summary>
        /// Recording the page without answering leaves the test to supply each page itself through
        /// Addinfo.
        /// </summary>
        protected override void RequestPage(int page) => Asked.Add(page);
    }
}
