using System.Buffers;
using System.IO.Pipelines;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using LoveStream.Server.Protocol;
using LoveStream.Server.Rules;
using LoveStream.Server.Storage;

namespace LoveStream.Server.Http;

/// <summary>
/// What every endpoint does around its rule: a bounded, strictly typed body; the token's owner must be the
/// body's userId; the per-player rate limit; refusals as small JSON bodies.
/// </summary>
internal sealed class ApiPipeline(AccountService accounts, RequestRateLimiter limiter, ILogger<ApiPipeline> logger)
{
    public const int MaxBodyBytes = 16 * 1024;
    public const string TokenHeader = "x-access-token";

    public RequestDelegate ForPlayer<TRequest, TReply>(
        JsonTypeInfo<TRequest> requestType,
        JsonTypeInfo<TReply> replyType,
        Func<long, TRequest, CancellationToken, Task<TReply>> rule)
        where TRequest : IUserRequest =>
        context => GuardAsync(context, (requestType, replyType, rule), static async (pipeline, context, route, cancellationToken) =>
        {
            var request = await ReadAsync(context.Request, route.requestType, cancellationToken);
            var playerId = await pipeline.AuthorizeAsync(context, request, cancellationToken);
            var reply = await route.rule(playerId, request, cancellationToken);
            await WriteAsync(context.Response, StatusCodes.Status200OK, reply, route.replyType);
        });

    /// <summary>The token's owner, who must be the body's userId and within the rate limit.</summary>
    private async ValueTask<long> AuthorizeAsync(HttpContext context, IUserRequest request, CancellationToken cancellationToken)
    {
        var playerId = await accounts.AuthenticateAsync(context.Request.Headers[TokenHeader], cancellationToken);
        if (playerId != request.UserId)
        {
            throw ApiRefusal.Unauthorized();
        }
        if (!limiter.TryAcquire(playerId))
        {
            throw ApiRefusal.TooManyRequests();
        }
        return playerId;
    }

    /// <summary>Like the other, for a rule that hands over its reply already as JSON.</summary>
    public RequestDelegate ForPlayerJson<TRequest>(JsonTypeInfo<TRequest> requestType, Func<CancellationToken, ValueTask<byte[]>> rule)
        where TRequest : IUserRequest =>
        context => GuardAsync(context, (requestType, rule), static async (pipeline, context, route, cancellationToken) =>
        {
            var request = await ReadAsync(context.Request, route.requestType, cancellationToken);
            await pipeline.AuthorizeAsync(context, request, cancellationToken);
            var bytes = await route.rule(cancellationToken);
            context.Response.StatusCode = StatusCodes.Status200OK;
            context.Response.ContentType = "application/json";
            context.Response.ContentLength = bytes.Length;
            await context.Response.Body.WriteAsync(bytes, cancellationToken);
        });

    /// <summary>For login, where there is no player yet: limited per remote address.</summary>
    public RequestDelegate ForAnonymous<TRequest>(
        JsonTypeInfo<TRequest> requestType,
        Func<TRequest, string, CancellationToken, Task<Func<HttpResponse, Task>>> rule) =>
        context => GuardAsync(context, (requestType, rule), static async (pipeline, context, route, cancellationToken) =>
        {
            var request = await ReadAsync(context.Request, route.requestType, cancellationToken);
            var address = context.Connection.RemoteIpAddress?.ToString() ?? "unknown";
            pipeline.LimitAddress(address);
            var writeReply = await route.rule(request, address, cancellationToken);
            await writeReply(context.Response);
        });

    private void LimitAddress(string address)
    {
        if (!limiter.TryAcquire(address))
        {
            throw ApiRefusal.TooManyRequests();
        }
    }

    public static Task WriteAsync<T>(HttpResponse response, int status, T value, JsonTypeInfo<T> type)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(value, type);
        response.StatusCode = status;
        response.ContentType = "application/json";
        response.ContentLength = bytes.Length;
        return response.Body.WriteAsync(bytes).AsTask();
    }

    /// <summary>Runs a route's handler and turns refusals into replies. The handler is a static lambda with
    /// the route's parts as state, so a request allocates no closure of its own.</summary>
    private async Task GuardAsync<TRoute>(HttpContext context, TRoute route, Func<ApiPipeline, HttpContext, TRoute, CancellationToken, Task> handle)
    {
        var cancellationToken = context.RequestAborted;
        try
        {
            await handle(this, context, route, cancellationToken);
        }
        catch (ApiRefusal refusal)
        {
            await WriteErrorAsync(context.Response, refusal.StatusCode, refusal.Message);
        }
        catch (JsonException)
        {
            await WriteErrorAsync(context.Response, StatusCodes.Status400BadRequest, "malformed request");
        }
        catch (BadHttpRequestException)
        {
            await WriteErrorAsync(context.Response, StatusCodes.Status400BadRequest, "malformed request");
        }
        catch (BrokenBodyException broken)
        {
            // The client's fault, and anyone can send it: a short line for whoever debugs a client, no trace.
            logger.LogDebug("Unreadable body on {Path}: {Reason}", context.Request.Path.Value, broken.InnerException?.Message);
            await WriteErrorAsync(context.Response, StatusCodes.Status400BadRequest, "malformed request");
        }
        catch (Exception e) when (StoreHealth.CannotWrite(e) is not null)
        {
            // The store reports the condition itself, once per interval; a trace per request would flood the log.
            await WriteErrorAsync(context.Response, StatusCodes.Status503ServiceUnavailable, "store cannot write");
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            // The client went away; nobody is left to answer.
        }
        catch (Exception e) when (!context.Response.HasStarted)
        {
            logger.LogError(e, "Request to {Path} failed", context.Request.Path.Value);
            await WriteErrorAsync(context.Response, StatusCodes.Status500InternalServerError, "server error");
        }
    }

    private static Task WriteErrorAsync(HttpResponse response, int status, string message) =>
        response.HasStarted ? Task.CompletedTask : WriteAsync(response, status, new ErrorReply(status, message), WireJson.Default.ErrorReply);

    private static async ValueTask<T> ReadAsync<T>(HttpRequest request, JsonTypeInfo<T> type, CancellationToken cancellationToken)
    {
        if (request.ContentLength > MaxBodyBytes)
        {
            throw ApiRefusal.BadRequest("request body too large");
        }
        var reader = request.BodyReader;
        while (true)
        {
            ReadResult result;
            try
            {
                result = await reader.ReadAsync(cancellationToken);
            }
            catch (IOException error)
            {
                // Kestrel reports a malformed chunked body or a connection cut off mid-body this way.
                throw new BrokenBodyException(error);
            }
            var buffer = result.Buffer;
            if (buffer.Length > MaxBodyBytes)
            {
                reader.AdvanceTo(buffer.End);
                throw ApiRefusal.BadRequest("request body too large");
            }
            if (result.IsCompleted)
            {
                try
                {
                    var value = buffer.IsSingleSegment
                        ? JsonSerializer.Deserialize(buffer.FirstSpan, type)
                        : JsonSerializer.Deserialize(buffer.ToArray(), type);
                    return value ?? throw ApiRefusal.BadRequest("malformed request");
                }
                finally
                {
                    reader.AdvanceTo(buffer.End);
                }
            }
            reader.AdvanceTo(buffer.Start, buffer.End);
        }
    }
}

/// <summary>The request body could not be read as HTTP: bad chunk framing or a connection cut off.</summary>
internal sealed class BrokenBodyException(Exception inner) : Exception("unreadable request body", inner);
