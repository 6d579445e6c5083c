using System.Security.Cryptography;
using Manor.Desktop.Network;
using Manor.Desktop.Tests.Rig;
using Manor.Server;

namespace Manor.Desktop.Tests;

/// <summary>A data folder that the game cannot use, as a player who started it from a menu meets it.</summary>
public sealed class DataFolderTests : IDisposable
{
    // Fills a small disk of its own in a namespace of the test's own, with a copy of a folder on it if one is given, then plays
    // the game there. What the disk holds afterwards is listed with each file's hash, for the test to see once the disk is gone.
    private const string FullDisk = """
        disk="$1" seed="$2" listing="$3"
        shift 3
        mount -t tmpfs -o size=4m tmpfs "$disk" || exit 9
        [ -z "$seed" ] || cp -a "$seed" "$disk/data"
        dd if=/dev/zero of="$disk/filler" bs=4k 2>/dev/null
        "$@"
        code=$?
        (cd "$disk/data" && find . -type f -exec sha256sum {} +) > "$listing"
        exit $code
        """;

    private readonly TempFolder disk = new();
    private readonly TempFolder seed = new();
    private readonly TempFolder screen = new();

    public void Dispose()
    {
        disk.Dispose();
        seed.Dispose();
        screen.Dispose();
    }

    [LinuxTheory]
    [InlineData(false, "The disk that holds the data folder")]
    [InlineData(true, "The local server did not start. The disk that holds the data folder")]
    public async Task A_full_disk_is_told_in_the_box_and_leaves_the_folder_as_it_was(bool isPlayedBefore, string reason)
    {
        using var xvfb = new Child("Xvfb", ["-displayfd", "1", "-screen", "0", "640x800x24"]);
        var display = $":{await xvfb.ReadLineAsync()}";
        var before = new Dictionary<string, string>();
        if (isPlayedBefore)
        {
            using var played = new Child("dotnet", [typeof(Launcher).Assembly.Location, "--data-dir", seed.Path, "--frames", "3"], display);
            Assert.Equal(0, (await played.EndAsync()).Code);
            foreach (var file in Directory.GetFiles(seed.Path, "*", SearchOption.AllDirectories))
            {
                before[$"./{Path.GetRelativePath(seed.Path, file)}"] = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(file)));
            }
        }

        var listing = Path.Combine(screen.Path, "listing");
        var folder = Path.Combine(disk.Path, "data");
        using var game = new Child("unshare", [
            "-rm", "sh", "-c", FullDisk, "full-disk", disk.Path, isPlayedBefore ? seed.Path : "", listing,
            "dotnet", typeof(Launcher).Assembly.Location, "--data-dir", folder,
        ], display);
        await StartupBoxes.AnswerAsync(display);
        var (code, errors) = await game.EndAsync();
        Assert.True(code == 2, $"The game ended with code {code}, saying: {errors}");
        Assert.Contains($"manor: {reason} {folder} is full. Make room on it", Assert.Single(errors.TrimEnd().Split('\n')), StringComparison.Ordinal);

        // What the game keeps is as it was, and nothing is left half-written beside it: its logs and its locks aside, a folder
        // that was new holds nothing.
        var after = File.ReadAllLines(listing).Select(line => line.Split("  ", 2)).ToDictionary(pair => pair[1], pair => pair[0]);
        string[] own = ["./game.lock", "./server.lock", "./server.db-wal", "./server.db-shm"];
        Assert.DoesNotContain(after.Keys, file => !file.StartsWith("./logs/", StringComparison.Ordinal) && !own.Contains(file) && !before.ContainsKey(file));
        Assert.All(before.Where(file => !file.Key.StartsWith("./logs/", StringComparison.Ordinal)), file => Assert.Equal(file.Value, after[file.Key]));
    }

    [Theory]
    [MemberData(nameof(ServerFailures))]
    public void The_box_says_why_the_local_server_did_not_start_and_what_to_do_in_Chinese_too(Exception failure, string[] chinese)
    {
        var (problem, message) = ServingRole.ReadFailure(ServingRole.Failure(failure));
        var error = StartupException.FromLocalServer(problem, message);

        Assert.Equal($"The local server did not start. {failure.Message}", error.Message);
        Assert.StartsWith("本地服务器没有启动。", error.Chinese, StringComparison.Ordinal);
        Assert.All(chinese, words => Assert.Contains(words, error.Chinese, StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_another_game_holds_says_so_in_Chinese_too()
    {
        using var first = new DataFolder(disk.Path);
        var error = Assert.Throws<StartupException>(() => new DataFolder(disk.Path));

        Assert.Contains("Another game is using", error.Message, StringComparison.Ordinal);
        Assert.Contains("另一个游戏正在使用", error.Chinese, StringComparison.Ordinal);
        Assert.Contains("请先关闭", error.Chinese, StringComparison.Ordinal);
    }

    public static TheoryData<Exception, string[]> ServerFailures() => new()
    {
        { DataFolderException.InUse("/data"), ["另一个游戏正在使用", "请先关闭"] },
        { new IOException("No space left on device\nwhile writing", 28), ["磁盘满了", "请腾出"] },
        { new UnauthorizedAccessException("Access to the path is denied."), ["只读", "请换一个"] },
        { DataFolderException.Newer("/data"), ["新版本", "请更新"] },
        { new InvalidOperationException("The port is taken."), [] },
    };
}
