using System.Text;
using Manor.Client.Screens.Home;
using Manor.Server;

namespace Manor.Tour.Soak;

/// <summary>Damaged copies of the frames of real play, to each side. The next good frame must work.</summary>
public static class DamageTrial
{
    private const int FramesBetweenChecks = 50;

    /// <summary>The monkey keeps opening screens meanwhile, so that the damage has somewhere to land.</summary>
    public static string ToClient(int seed, int frames)
    {
        var random = new Random(seed);
        using var world = new TestWorld(seed);
        using var screen = new FrameBuffer(270, 480);
        var game = world.Play("landowner");
        var (monkey, vandal) = (new Monkey(game, random), new Vandal(random));
        var answers = Recording.OfTheTour.Answers.Where(kind => kind.Key != "Index_enter").ToList();
        var logged = 0;
        for (var sent = 1; sent <= frames; sent++)
        {
            game.Wire.PushText(vandal.Damage(Recording.Pick(answers, random)));
            monkey.Act();
            if (sent % FramesBetweenChecks == 0)
            {
                screen.Painter.Paint(game.Game.Scene);
                monkey.GoHome();
                logged += game.Log.Faults.Count;
                game.Log.Faults.Clear();
                ProveAlive(game);
            }
        }

        game.Log.Faults.Clear();
        return $"{frames} damaged frames of {answers.Count} kinds, {logged} of them ending in a logged error";
    }

    public static string ToServer(int seed, int frames)
    {
        var random = new Random(seed);
        using var world = new TestWorld(seed);
        var vandal = new Vandal(random);
        var requests = Recording.OfTheTour.Requests.Where(kind => kind.Key != "Index_enter").ToList();
        List<string> heard = [];
        using var line = world.Server!.Connect(heard.Add);
        Send(line, WireJson.Write(new RequestEnvelope("Index", "enter", new { token = world.Play("president").Player.token_str })));
        var refused = 0;
        for (var sent = 0; sent < frames; sent++)
        {
            heard.Clear();
            var frame = vandal.Damage(Recording.Pick(requests, random));
            Send(line, frame);
            refused += heard.Count(answer => (int?)WireJson.Parse(answer)["code"] == 1);
            var wasAnswered = heard.Count > 0;

            Send(line, WireJson.Write(new RequestEnvelope("UserController", "getUserMoney")));
            if (!wasAnswered || !heard[^1].Contains("\"gem\""))
            {
                throw new PlayException($"The server went quiet at {frame}");
            }

            world.Step(0.05f);
        }

        return $"{frames} damaged frames of {requests.Count} kinds, {refused} refused";
    }

    /// <summary>Checks that a request goes out, and that its answer is applied.</summary>
    internal static void ProveAlive(HeadlessGame game)
    {
        game.Player.goldNum = -1;
        WSMgr.Required.GetUserMoney();
        game.Until(() => game.Player.goldNum >= 0, patience: 1).Panel<PanelJYHome>();
    }

    private static void Send(Connection line, string frame) => line.Receive(Encoding.UTF8.GetBytes(frame));
}
