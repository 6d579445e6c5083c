namespace Manor.Tour.Soak;

/// <summary>Cuts the connection, or restarts the server, with requests on the way, and counts what the server carried out.</summary>
public static class DropTrial
{
    public static string Run(int seed, int drops)
    {
        var random = new Random(seed);
        using var world = new TestWorld(seed);
        var game = world.Play("landowner");
        var asked = 0;
        for (var drop = 0; drop < drops; drop++)
        {
            Ask();
            var isOutage = random.Next(2) == 0;
            (isOutage ? world.StopServer : (Action)world.Network.DropAll)();
            for (var more = random.Next(4); more > 0; more--)
            {
                Ask();
            }

            if (isOutage)
            {
                world.StartServer();
            }

            DamageTrial.ProveAlive(game.Wait(1.2f));
        }

        // A request that the server turned away for want of a login did nothing there, so only answers that carried it out count.
        var served = game.Wire.Served("Index_index").Select(data => (int?)data["serial"]).OfType<int>();
        return served.SequenceEqual(Enumerable.Range(0, asked))
            ? $"{drops} drops, logged in again after each; {asked} requests each carried out once, in order"
            : throw new PlayException($"A request was lost, repeated or carried out of turn: {string.Join(',', served)} of {asked}.");

        void Ask()
        {
            WSMgr.Send("Index", "index", new { serial = asked++ });
            game.Frames(random.Next(20));
        }
    }
}
