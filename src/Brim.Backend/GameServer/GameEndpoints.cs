using System.Text.Json;
using Brim.Backend.GameServer.Profiles;
using Brim.Backend.GameServer.Rules;
using Brim.Backend.GameServer.State;
using Brim.Backend.Http;
using Brim.Backend.Storage;
using Brim.Backend.Storefront;
using Brim.Protocol;

namespace Brim.Backend.GameServer;

/// <summary>The routes of <see cref="ApiPath"/>. Each request is one transaction, committed before it is answered.</summary>
internal sealed class GameEndpoints(
    Database database, Players players, Merchant merchant, BackendOptions options, Func<bool> maintenance)
{
    /// <summary>The code for an unknown region; a local server has no business guessing.</summary>
    private const string CountryCode = "ZZ";

    private readonly FailingActions failing = new(options.FailOn);

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(ApiPath.Version, Open(SendVersion));
        routes.MapPost(ApiPath.Session, Open(OpenSession));
        routes.MapPost(ApiPath.Postback, Open(TakePostback));
        routes.MapGet(ApiPath.Content, WithKey((http, _) => http.Send(options.Content.Document, Exchange.Json)));
        routes.MapGet(ApiPath.Profile, WithKey(SendProfile));
        routes.MapPost(ApiPath.Log, WithKey(KeepEvent));

        // Without a key the client leaves out the question mark too, and the action's name ends up in the path.
        routes.MapPost(ApiPath.Action + "{*rest}", WithKey(PerformAction));
    }

    private static Task Answer<TItem>(HttpContext http, TItem item) => http.Send(Encoded(item), Exchange.Json);

    private RequestDelegate Open(RequestDelegate handle) => http =>
        maintenance() ? throw Exchange.Failure(StatusCodes.Status503ServiceUnavailable, "Works are in progress.") : handle(http);

    private RequestDelegate WithKey(Func<HttpContext, int, Task> handle) => Open(http => handle(
        http,
        database.Transact(sql => Sessions.PlayerOf(sql, http.Request.Query["key"]))
            ?? throw Exchange.Failure(StatusCodes.Status401Unauthorized, "The key is missing or unknown.")));

    private Task SendVersion(HttpContext http) => Answer(http, new SRIsGetClientVersion
    {
        client_version = options.LowestClientVersion,
        country_code = CountryCode,
        content_version = options.Content.Version,
    });

    private async Task OpenSession(HttpContext http)
    {
        var login = (await http.Read<ServerConnectRequest>()).item ?? throw Exchange.Malformed();
        await Answer(http, database.Transact(sql =>
        {
            var account = Accounts.Holder(sql, token: login.oauth_secret, secret: login.oauth_token);
            if (account is null || account.Id != login.tembra_id)
                return new SRIsConnect { error_message = "The storefront does not confirm this login." };

            var (play, _) =
                players.Update(sql, players.FindOrCreate(sql, account), play => play.LogIn(login.event_client_version));
            return new SRIsConnect
            {
                key = Sessions.Open(sql, play.PlayerId),
                player_id = play.PlayerId,
                is_new_user = play.Player.Logins.Count == 1,
                server_datetime = (play.Now - DateTimeOffset.UnixEpoch).TotalSeconds,
            };
        }));
    }

    private Task SendProfile(HttpContext http, int playerId)
    {
        var (play, _) = database.Transact(sql => players.Update(sql, playerId, play => play.AnnouncePromotions()));
        return Answer(http, ProfileWriter.Whole(play));
    }

    private async Task PerformAction(HttpContext http, int playerId)
    {
        var action = (await http.Read<ServerRequest<ServerActionRequestItem<JsonElement>>>()).item;
        if (action?.type is not { } name || name != http.Request.Query["action_name"])
            throw Exchange.Malformed();
        failing.Arrive(name);

        var reply = new ActionResponseItem<object> { id = 1 };
        byte[] answer;
        try
        {
            // The whole answer is made before the commit, so that no fault after it can tell a saved action as a failure.
            answer = database.Transact(sql =>
            {
                var (play, changed) = Answers.Find(sql, playerId, action.request_id) is { } earlier
                    ? AnswerAgain(sql, playerId, earlier, reply)
                    : Act(sql, playerId, action, reply);
                reply.diff = ProfileWriter.Partial(play, changed);
                return Encoded(reply);
            });
        }
        catch (RefusedException refusal)
        {
            reply.error_message = refusal.Message;
            reply.response = refusal.Answer;
            KeepRefusal(playerId, action.request_id, refusal);
            options.OnRefusal?.Invoke(name, refusal.Message);
            answer = Encoded(reply);
        }

        await http.Send(answer, Exchange.Json);
    }

    private static byte[] Encoded<TItem>(TItem item) =>
        Exchange.Encode(new ServerResponse<TItem> { status_code = StatusCodes.Status200OK, items = [item] });

    /// <summary>
    /// A refusal changed nothing, so it is answered even when the disk will not keep it: a sending again is then judged
    /// again, which can only refuse it once more or do it once.
    /// </summary>
    private void KeepRefusal(int playerId, string? requestId, RefusedException refusal)
    {
        try
        {
            database.Transact(sql => Answers.Keep(sql, playerId, requestId, Answers.Of(refusal)));
        }
        catch (Exception error) when (DiskTroubles.Of(error) is { } trouble)
        {
            options.OnFault(new StorageException($"A refusal could not be kept ({trouble.Code()}): {error.Message}", error));
        }
    }

    private (Play, IReadOnlySet<string>) Act(
        Sql sql, int playerId, ServerActionRequestItem<JsonElement> action, ActionResponseItem<object> reply)
    {
        var (play, changed) = players.Update(
            sql, playerId, play => reply.response = Actions.Perform(action.type!, sql, play, action.data));
        Answers.Keep(sql, playerId, action.request_id, Answers.Of(reply.response, changed));
        return (play, changed);
    }

    /// <summary>The same answer, with the parts of the profile that it reported as they stand now.</summary>
    private (Play, IReadOnlySet<string>) AnswerAgain(
        Sql sql, int playerId, Answers.Answer earlier, ActionResponseItem<object> reply)
    {
        if (earlier.Refusal is not null)
            throw new RefusedException(earlier.Refusal) { Answer = earlier.Response };

        reply.response = earlier.Response;
        var (play, changed) = players.Update(sql, playerId, _ => { });
        return (play, new HashSet<string>([.. changed, .. earlier.Changed]));
    }

    private async Task KeepEvent(HttpContext http, int playerId)
    {
        var logged = (await http.Read<ServerAnalyticRequest>()).item ?? throw Exchange.Malformed();
        database.Transact(sql => Journal.Analytics.Add(sql, playerId, options.Clock.GetUtcNow(), logged.type, logged.data));
        await Answer(http, new BaseResponseItems());
    }

    /// <summary>Only the id is taken from the body, and the answer is the same whatever came of it.</summary>
    private async Task TakePostback(HttpContext http)
    {
        var notice = await http.Read<PaymentNotice>();
        database.Transact(sql => merchant.Postback(sql, notice.id));
        http.Response.StatusCode = StatusCodes.Status204NoContent;
    }

    private sealed class PaymentNotice
    {
        public string id = "";
    }
}
