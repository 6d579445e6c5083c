using System.Globalization;

namespace Manor.Tour.Soak;

/// <summary>
/// Kills a process that holds the game and its local server, as one started by the play command does, while it gives gems away
/// and saves as fast as it can.
/// </summary>
public static class KillTrial
{
    public const string VictimCommand = "victim";

    private const string Giver = "landowner";
    private const string Receiver = "100001";
    private const int Gift = 10;

    public static string Run(int seed, int kills)
    {
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("manor-soak-");
        var acknowledged = 0;
        for (var kill = 0; kill < kills; kill++)
        {
            using var victim = Programs.Start("Manor.Tour", [VictimCommand, folder.FullName]);
            var first = victim.StandardOutput.ReadLine() ?? throw new PlayException("The game did not get to play.");
            Thread.Sleep(random.Next(5, 150));
            victim.Kill();
            victim.WaitForExit();

            // Only whole lines: the last may have been cut short.
            string[] balances = [first, .. victim.StandardOutput.ReadToEnd().Split('\n')[..^1]];
            acknowledged += balances.Length;
            Inspect(folder.FullName, float.Parse(balances[^1], CultureInfo.InvariantCulture));
        }

        folder.Delete(recursive: true);
        return $"{kills} kills; the save file always read, {acknowledged} acknowledged gifts were kept, and the ledger balanced";
    }

    /// <summary>Plays until it is killed, and prints the balance after each gift that the server has acknowledged.</summary>
    public static void BeTheVictim(string folder)
    {
        var game = new TestWorld(folder: folder).Play(Giver);
        while (true)
        {
            var before = game.Player.bsNum;
            WSMgr.Send("UserController", "transGem", new { to_uuid = Receiver, gem_num = Gift });
            WSMgr.Required.GetUserMoney();
            Console.WriteLine(game.Until(() => game.Player.bsNum < before).Player.bsNum.Plain());
        }
    }

    // Disposing the world audits the ledger.
    private static void Inspect(string folder, float lastAcknowledged)
    {
        using var world = new TestWorld(folder: folder);
        var game = world.Launch();
        if (game.Player.uuid.Length == 0)
        {
            throw new PlayException("The save file did not survive.");
        }

        if (game.LogIn(Giver).Player.bsNum > lastAcknowledged)
        {
            throw new PlayException($"The server acknowledged a balance of {lastAcknowledged}, but now has {game.Player.bsNum}.");
        }
    }
}
