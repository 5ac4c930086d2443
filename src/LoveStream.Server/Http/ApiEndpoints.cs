/*
 * Binds each path to its rule and to the JSON types of its request and reply. Game paths go
 * through ApiPipeline, which reads the body, checks the token and rate limit, runs the rule and
 * turns refusals into error replies, so the lambdas here only pick fields out of the request. The
 * health check and the bare endpoint bypass those steps.
 */
using LoveStream.Server.Protocol;
using LoveStream.Server.Rules;
using LoveStream.Server.Storage;

namespace LoveStream.Server.Http;

/// <summary>The game's eleven POST paths, the health check and the optional bare endpoint for load tests.</summary>
internal static class ApiEndpoints
{
    public static void Map(WebApplication app, ApiPipeline pipeline, AccountService accounts, GameService game, IGameStore store, bool bareEndpoint)
    {
        var json = WireJson.Default;
        // Login has no token yet, so it is limited by remote address. The handler returns a
        // function that writes the reply, which leaves status and body to LoginEndpoint.
        app.MapPost("/api/login", pipeline.ForAnonymous(json.LoginRequest, (request, address, cancellationToken) =>
            LoginEndpoint.HandleAsync(accounts, request, address, cancellationToken)));
        // The rule takes no player and returns finished JSON bytes, so the reply does not depend
        // on who asks. The caller is still authenticated and rate limited first.
        app.MapPost("/api/rank", pipeline.ForPlayerJson(json.UserRequest, game.RankJsonAsync));
        app.MapPost("/api/vote", pipeline.ForPlayer(json.VoteRequest, json.EnvelopeVoteData,
            (player, request, cancellationToken) => game.VoteAsync(player, request, cancellationToken)));
        app.MapPost("/api/add-item", pipeline.ForPlayer(json.AddItemRequest, json.EnvelopeInt64,
            (player, request, cancellationToken) => game.AddItemAsync(player, request.ItemId, request.Scalar, cancellationToken)));
        // The rule ignores the request, but the body is still required: its userId must match the
        // token's owner before the rule runs. The same holds for the other routes that discard it.
        app.MapPost("/api/assistance", pipeline.ForPlayer(json.UserRequest, json.EnvelopeStatusData,
            (player, _, cancellationToken) => game.AssistanceAsync(player, cancellationToken)));
        app.MapPost("/api/share", pipeline.ForPlayer(json.UserRequest, json.EnvelopeShareData,
            (player, _, cancellationToken) => game.ShareAsync(player, cancellationToken)));
        app.MapPost("/api/get-album", pipeline.ForPlayer(json.UserRequest, json.EnvelopeAlbumData,
            (player, _, cancellationToken) => game.GetAlbumAsync(player, cancellationToken)));
        app.MapPost("/api/set-album", pipeline.ForPlayer(json.SetAlbumRequest, json.EnvelopeAlbumData,
            (player, request, cancellationToken) => game.SetAlbumAsync(player, request.Status, cancellationToken)));
        app.MapPost("/api/archive/get", pipeline.ForPlayer(json.ArchiveGetRequest, json.EnvelopeArchiveData,
            (player, request, cancellationToken) => game.GetArchiveAsync(player, request.Code, cancellationToken)));
        app.MapPost("/api/archive/save-archive", pipeline.ForPlayer(json.ArchiveSaveRequest, json.CodeReply,
            (player, request, cancellationToken) => game.SaveArchiveAsync(player, request.Code, request.Status, cancellationToken)));
        app.MapPost("/api/sidebar-reward", pipeline.ForPlayer(json.SidebarRewardRequest, json.EnvelopeInt64,
            (player, request, cancellationToken) => game.SidebarRewardAsync(player, request.ItemId, cancellationToken)));

        // Needs no token and has no rate limit, so a monitor can poll it. A null problem means
        // healthy and gives 200 with "ok"; otherwise the problem's text is sent with 503.
        app.MapGet("/healthz", async context =>
        {
            var problem = await store.ProblemAsync(context.RequestAborted);
            context.Response.StatusCode = problem is null ? StatusCodes.Status200OK : StatusCodes.Status503ServiceUnavailable;
            await context.Response.WriteAsync(problem ?? "ok");
        });

        // When the setting is off the route is not mapped at all, so the path is answered like any
        // unknown one.
        if (bareEndpoint)
        {
            // The ceiling of the stack for load tests: routing and a JSON reply, no body, no store.
            app.MapPost("/bare", context => ApiPipeline.WriteAsync(context.Response, StatusCodes.Status200OK,
                new Envelope<StatusData>(new StatusData(RuleValues.SuperClosed)), json.EnvelopeStatusData));
        }
    }
}
