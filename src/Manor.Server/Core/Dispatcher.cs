using Manor.Protocol;
using Manor.Server.Login;
using Manor.Server.Shared;

namespace Manor.Server.Core;

/// <summary>Gives every request, web call and timed job its transaction, and turns whatever goes wrong into a refusal.</summary>
internal sealed class Dispatcher(World world, Routes routes)
{
    private const string LoginRequest = "Index_enter";

    // The hub asks this as it opens. Dots that came before the hub existed were lost, so they are sent again.
    private const string HubRequest = "UserController_countButlerReward";

    /// <summary>What the player hears when the server itself has failed; the fault is logged.</summary>
    public const string Fault = "服务器繁忙，请稍后再试";

    private readonly Entrance entrance = new(world);

    public void Handle(Connection connection, Request? request)
    {
        if (request is null)
        {
            Refuse(connection, "", Refusals.BadOperation);
        }
        else if (request.Name == LoginRequest)
        {
            LogIn(connection, request);
        }
        else if (connection.PlayerId is not { } playerId)
        {
            Refuse(connection, request.Name, Refusals.LoginExpired);
        }
        else if (routes.Find(request) is not { } route)
        {
            Refuse(connection, request.Name, Refusals.BadOperation);
        }
        else
        {
            Serve(connection, playerId, request, route);
        }
    }

    public WebAnswer HandleWeb(WebCall call)
    {
        var answer = WebAnswer.NotFound;
        if (routes.Find(call) is { } handler && Attempt(call.Path, () => answer = handler(call)) is { } refusal)
        {
            return WebAnswer.Error(refusal == Fault ? 500 : 400, refusal);
        }

        return answer;
    }

    public void RunDueJobs()
    {
        var now = world.Calendar.Time;
        for (var index = 0; index < routes.Jobs.Count; index++)
        {
            if (routes.Jobs[index].TakeTurn(now))
            {
                RunUnattended("A timed job", routes.Jobs[index].Work);
            }
        }
    }

    public void LogOut(Connection connection)
    {
        if (world.Pushes.Detach(connection) is not { } playerId || world.Pushes.IsOnline(playerId))
        {
            return;
        }

        foreach (var area in world.Areas)
        {
            RunUnattended($"{area.Name}'s disconnect", () => area.OnDisconnect(playerId));
        }
    }

    private void LogIn(Connection connection, Request request)
    {
        long playerId = 0;
        var refusal = Attempt(request.Name, () => playerId = entrance.Identify(request));
        if (refusal is not null || connection.PlayerId != playerId)
        {
            LogOut(connection);
        }

        // Attached before the areas hear of the login, so that what they push reaches this connection.
        refusal ??= Attempt(request.Name, () =>
        {
            world.Pushes.Attach(connection, playerId);
            world.Pushes.Answer(connection, request.Name, entrance.Enter(playerId));
        });
        if (refusal is null)
        {
            return;
        }

        LogOut(connection);
        Refuse(connection, request.Name, refusal);
    }

    private void Serve(Connection connection, long playerId, Request request, Route route)
    {
        var refusal = Attempt(request.Name, () =>
        {
            world.Pushes.Answer(connection, request.Name, route.Handler(PlayerOn(connection, playerId), request, connection.Memory));
            if (request.Name == HubRequest)
            {
                world.RedDots.Refresh(playerId);
            }
        });
        if (refusal is null)
        {
            return;
        }

        Refuse(connection, request.Name, refusal);
        if (route.IsPrepaid)
        {
            RunUnattended("Sending the balances", () => world.Pushes.SendBalances(playerId));
        }
    }

    // A request reads its own player first; unless a player has changed since, the copy kept on the line is as good.
    private Player PlayerOn(Connection connection, long playerId)
    {
        var players = world.Players;
        if (connection.Kept is var (kept, revision) && kept.Id == playerId && revision == players.Revision)
        {
            return players.Refresh(kept);
        }

        var player = players[playerId];
        connection.Kept = (player, players.Revision);
        return player;
    }

    private void Refuse(Connection connection, string name, string message) => world.Pushes.Refuse(connection, name, message);

    private void RunUnattended(string what, Action work)
    {
        if (Attempt(what, work) is { } refusal and not Fault)
        {
            world.Log($"{what} was refused: {refusal}");
        }
    }

    /// <returns>Null when the work was committed; otherwise what to tell the player.</returns>
    private string? Attempt(string what, Action work)
    {
        try
        {
            world.Transact(work);
            return null;
        }
        catch (Refusal refusal)
        {
            return refusal.Message;
        }
        catch (Exception error)
        {
            world.Log($"{what} failed: {error}");
            return Fault;
        }
    }
}
