/*
 * Checks that no frame leaves the server before the commit it depends on has been flushed to disk.
 * The first test drives an Outbox by hand, with a counter in place of the disk flush, through
 * Commit, Add and Release. The second runs a durable GameServer and sends it requests the way a
 * socket would.
 */
using System.Collections.Concurrent;
using System.Text;
using Manor.Protocol;
using Manor.Protocol.Account;
using Manor.Server.Core;

namespace Manor.Server.Tests.Core;

public sealed class OutboxTests
{
    [Fact]
    public void FramesWaitForTheFlushThatCarriesTheirCommitAndLeaveInOrder()
    {
        using var server = new Rig.TestServer();
        var sent = new List<string>();
        var (flushes, diskFails) = (0, false);
        // Stands in for the disk: a good flush adds one to the counter, a failing one throws and
        // leaves it unchanged. The lambda reads diskFails at each call, so the test can break and
        // mend the disk midway.
        var outbox = new Outbox(() => flushes += diskFails ? throw new IOException("disk gone") : 1, server.Faults.Add);
        // The prefix tells the two connections apart in the shared list, which records the order
        // across both.
        var first = server.Game.Connect(text => sent.Add("first " + Rig.Frame.Parse(text).Ext));
        var second = server.Game.Connect(text => sent.Add(Rig.Frame.Parse(text).Ext));

        outbox.Commit();
        outbox.Add(first, Frame("a"));
        outbox.Commit();
        outbox.Add(second, Frame("b"));
        outbox.Add(first, Frame("c"));
        Assert.Empty(sent);

        // One flush carries both commits, and the frame that only read waits for the commit before it.
        outbox.Release(1);
        Assert.Equal(1, flushes);
        Assert.Equal(["first a", "b", "first c"], sent);
        // The earlier flush already covered the second commit, so there is nothing left to write
        // and the counter stays at 1.
        outbox.Release(2);
        Assert.Equal(1, flushes);

        outbox.Commit();
        outbox.Add(second, Frame("d"));
        diskFails = true;
        Assert.Throws<IOException>(() => outbox.Release(3));
        // The frame must stay queued when the flush fails. Releasing the same commit again, once
        // the disk works, sends it.
        Assert.Equal(3, sent.Count);
        diskFails = false;
        outbox.Release(3);
        Assert.Equal("d", sent[^1]);
    }

    [Fact]
    public async Task ADurableServerAnswersSocketsFromItsOwnThreadAfterTheFlush()
    {
        using var folder = new Rig.TempFolder();
        // Frames may be enqueued from a thread other than the test's, so a plain list would not
        // do.
        var frames = new ConcurrentQueue<string>();
        var game = new GameServer(new ServerOptions { DataDir = folder.Path, Durable = true });
        var login = game.HandleWeb("POST", "/api/user/wechatLogin", new Dictionary<string, string> { ["code"] = "newcomer" });
        var token = WireJson.Read<TokenData>(Encoding.UTF8.GetString(login.Body))!.result!.token;
        var line = game.Connect(frames.Enqueue);

        await line.ReceiveAsync(Request("UserController", "getUserMoney", null));
        await line.ReceiveAsync(Request("Index", "enter", new { token }));
        await line.ReceiveAsync(Request("UserController", "getUserMoney", null));
        // The same request fails with code 1 before the login token is presented and succeeds
        // after. Red-dot pushes are filtered out, since only the answers and their order matter
        // here.
        Assert.Equal(
            ["1 UserController_getUserMoney", "0 Index_enter", "0 UserController_getUserMoney"],
            frames.Select(Rig.Frame.Parse).Where(frame => frame.Ext != "p_redpoint").Select(frame => $"{frame.Code} {frame.Ext}"));

        game.Dispose();
        // A request that arrives after shutdown must complete and neither throw nor hang.
        await line.ReceiveAsync(Request("UserController", "getUserMoney", null));
    }

    private static OutgoingFrame Frame(string name) => new(0, "成功", "now", name, null);

    private static byte[] Request(string c, string a, object? data) => Encoding.UTF8.GetBytes(WireJson.Write(new RequestEnvelope(c, a, data)));
}
