/*
 * Checks what the client keeps about a player, and the tables, pictures and camera around it, by
 * running a whole headless game. xUnit builds a new instance for each test, so each one gets its
 * own world and its own game logged in as the landowner, with five frames run before the test body
 * starts. Tests act through the client's singletons or by writing files into the game's data
 * folder, then read the player, the toasts and those files. Disposing the world ends the test.
 */
using Manor.Client.Screens.Home;
using Manor.Client.World;

namespace Manor.Client.Tests.Framework;

public sealed class PlayerStateTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly HeadlessGame game;

    public PlayerStateTests() => game = world.Play("landowner").Frames(5);

    private string SaveFile => Path.Combine(game.DataFolder, "PlayerSaveDate.txt");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_payment_is_taken_whole_or_not_at_all()
    {
        // With 3 gems, taking 5 and taking NaN both fail and leave the balance alone, so taking
        // exactly 3 still succeeds and ends at 0. The shortage toast is still the last one, so the
        // successful payment adds none.
        List<bool> outcomes = [];
        game.Player.bsNum = 3;

        GM.GetInstance.ChangeBsNum(-5, outcomes.Add);
        GM.GetInstance.ChangeBsNum(float.NaN, outcomes.Add);
        GM.GetInstance.ChangeBsNum(-3, outcomes.Add);

        Assert.Equal([false, false, true], outcomes);
        Assert.Equal((0, "宝石数量不足!!"), (game.Player.bsNum, game.Toasts[^1]));
    }

    [Fact]
    public void Experience_gains_one_level_a_call()
    {
        GM.GetInstance.ChangeJyzNum(1000);

        Assert.Equal((1, 899), (game.Player.user_Lv, game.Player.JyzNum));
        Assert.Equal("获得<color=#94F851>[等级提升]</color>Lv:1", game.Toasts[^1]);
    }

    [Fact]
    public void An_unreadable_save_file_is_set_aside()
    {
        // The JSON breaks off inside a key, though its first value is complete. That 0.9 must not
        // be half applied: the game starts with 0.45, and the broken text survives in exactly one
        // renamed file.
        game.Restart(whileClosed: () => File.WriteAllText(SaveFile, """{"ylvalue":0.9,"uu"""));

        Assert.Equal(0.45f, game.Player.ylvalue);
        Assert.Contains("0.9", File.ReadAllText(Assert.Single(Directory.GetFiles(game.DataFolder, "*.unreadable-*"))));
    }

    [Fact]
    public void A_save_on_a_full_disk_says_so_ends_the_action_and_leaves_the_old_file_alone()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var before = File.ReadAllText(SaveFile);
        // On Linux every write to /dev/full fails for want of space. The link sends whatever is
        // saved under the ".new" name there, so the failure comes before the real save file is
        // touched.
        File.CreateSymbolicLink(SaveFile + ".new", "/dev/full");
        game.Player.ylvalue = 0.9f;

        Assert.Throws<IOException>(GM.GetInstance.SaveData);
        Assert.Equal("存档没有保存：磁盘已满。", game.Toasts[^1]);
        Assert.Equal(before, File.ReadAllText(SaveFile));
        Assert.False(File.Exists(SaveFile + ".new"));
    }

    [Fact]
    public void A_token_in_an_older_save_file_logs_in_and_moves_to_the_store()
    {
        var token = game.Player.token_str;
        // With the store emptied, the file is the only place left to get the token from. Reaching
        // the home panel therefore proves that the login used it.
        game.Device.Secrets.Clear();

        game.Restart(whileClosed: () =>
            File.WriteAllText(SaveFile, $$"""{"isAgree":true,"token_str":"{{token}}","gone":1}""")).Panel<PanelJYHome>();

        Assert.Contains(token, game.Device.Secrets.Values);
        Assert.DoesNotContain(token, File.ReadAllText(SaveFile));
    }

    [Theory]
    [InlineData("head1001.jpg", true)]
    [InlineData("../outside.jpg", false)]
    [InlineData("{data}/outside.jpg", false)]
    [InlineData("words.jpg", false)]
    [InlineData("http://127.0.0.1:9711/heads/none.png", false)]
    public void A_picture_comes_from_the_images_folder_or_the_web_and_must_be_one(string reference, bool loads)
    {
        // This is a real picture, so the two outside.jpg cases can fail only because of where the
        // file lies. The text in words.jpg tests the opposite: right folder, wrong content.
        File.Copy(game.Player.headUrl, Path.Combine(game.DataFolder, "outside.jpg"));
        File.WriteAllText(Path.Combine(game.DataFolder, "Images", "words.jpg"), "no picture");
        var loaded = false;

        IconHelper.GetInstance.SetHeadImage(reference.Replace("{data}", game.DataFolder), _ => loaded = true);
        // Waiting for either outcome lets the refused cases end on the log line instead of running
        // out of patience.
        game.Until(() => loaded || game.Log.Lines.Contains("加载图片失败!!"));

        Assert.Equal(loads, loaded);
    }

    [Fact]
    public void Every_row_of_the_tables_resolves()
    {
        var items = ItemMgr.GetInstance;

        Assert.All(items.GetListItemInfo, item =>
        {
            Assert.NotNull(game.Game.Resources.Find<Sprite>("Art/Item/" + item.icon_str));
            Assert.InRange(item.item_pz, 1, 5);
            Assert.True(!item.UseResults.Contains(3) || items.GetItemInfo(item.get_money_type.Plain()) is not null);
        });
        // Recipe entries carry the item id before the underscore, so "12_3" would be looked up as
        // "12". An entry without an underscore is looked up whole.
        Assert.All(items.GetListDishCompose_info.SelectMany(recipe => recipe.dish_hc.Append(recipe.item_id)),
            entry => Assert.NotNull(items.GetItemInfo(entry.Split('_')[0])));
        // Counts through four first arguments with ten second ones each: 0 gives (1, 1), 9 gives
        // (1, 10), 10 gives (2, 1) and 39 gives (4, 10).
        Assert.All(Enumerable.Range(0, 40), i => Assert.NotNull(items.GetBuild_infoByLv(i / 10 + 1, i % 10 + 1)));
    }

    [Fact]
    public void The_camera_follows_by_tenths_and_stays_on_the_map()
    {
        var (camera, target) = (CameraManger.Required, new Node());
        camera.自适应对象spr = new Node { Size = new Vector2(1280, 1000) }.Add(new SpriteRenderer());
        camera.is是否开启相机适应性移动范围 = true;
        camera.SetCamera_Follow_Target(target);

        target.Position = new Vector2(500, 500);

        // A tenth of the raw distance would be 50. The step of 10 shows that the goal is first
        // limited to the map, here to X 100 and Y 0, and only then approached.
        Assert.Equal(new Vector2(10, 0), game.Frames(1).Game.Scene.Camera!.Node.Position);
        Assert.Equal(100, game.Wait(3).Game.Scene.Camera!.Node.Position.X, 0.1f);
    }
}
