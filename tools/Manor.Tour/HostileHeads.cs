using Manor.Server;
using Manor.Server.Hosting;
using Microsoft.Data.Sqlite;

namespace Manor.Tour;

/// <summary>
/// The local server, with the landowner's friends' heads on a host that means harm, for playing in the window: thirty of them
/// have an address of their own, and each claims millions of pixels. Both listen on loopback only, for a while.
/// </summary>
internal static class HostileHeads
{
    private const long Landowner = 100002;
    private const int Strangers = 30;

    public static async Task Serve(string folder, TimeSpan howLong)
    {
        Directory.CreateDirectory(folder);
        using var host = new HostilePictureHost();
        var options = new ServerOptions { DataDir = folder, PublicUrl = host.Address };

        // The first start furnishes the database; the heads are handed out while no server holds it.
        await (await LocalServer.StartAsync(options)).DisposeAsync();
        GiveFriendsStrangeHeads(folder);
        await using var server = await LocalServer.StartAsync(options);

        Console.WriteLine($"pictures at {host.Address}; play with: --server {server.SocketAddress} --api {server.ApiAddress}");
        await Task.Delay(howLong);
        Console.WriteLine($"the host answered {host.Requests.Count} requests with {host.BytesSent >> 20} MB");
    }

    private static void GiveFriendsStrangeHeads(string folder)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(folder, "server.db")};Pooling=False");
        db.Open();
        using var update = db.CreateCommand();
        update.CommandText = $"""
            UPDATE players SET head = {HostilePictureHost.OrdinaryHeads + 1} + id % {Strangers}
            WHERE inviter_id = {Landowner}
            """;
        update.ExecuteNonQuery();
    }
}
