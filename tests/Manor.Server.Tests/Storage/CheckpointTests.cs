using Manor.Server.Storage;

namespace Manor.Server.Tests.Storage;

public sealed class CheckpointTests
{
    // Small limits, so that a few hundred commits go round the log several times.
    private static readonly Checkpointer.Limits Small = new(CopyEvery: 40, RestartAt: 120, RestartNow: 400);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnderSteadyCommitsTheLogStaysBoundedAndKeepsEveryRow(bool idle)
    {
        using var folder = new Rig.TempFolder();
        var faults = new List<string>();
        var log = Path.Combine(folder.Path, "server.db-wal");
        long largest = 0;
        using (var db = new Database(folder.Path, durable: true, faults.Add, Small))
        {
            db.RunScript("CREATE TABLE rows (id INTEGER PRIMARY KEY, body BLOB NOT NULL) STRICT");
            for (var i = 0; i < 3000; i++)
            {
                db.Transact(() => db.Run($"INSERT INTO rows VALUES ({i}, randomblob(3000))"));
                db.SyncToDisk();
                db.Checkpoint(idle);
                largest = Math.Max(largest, new FileInfo(log).Length);
            }

            Assert.Equal(3000, db.One<long>($"SELECT count(*) FROM rows"));
        }

        Assert.Empty(faults);

        // Without restarts the log would hold every row: some 3000 pages of 4 KB, 12 MB or more.
        Assert.InRange(largest, 1, (idle ? Small.RestartAt : Small.RestartNow) * 2 * 4120L);
        using var reopened = new Database(folder.Path, durable: true, faults.Add);
        Assert.Equal(3000, reopened.One<long>($"SELECT count(*) FROM rows"));
    }
}
