using System.Globalization;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Net;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The one request step every backend exchange goes through: a body built in member order, a POST
/// to <c>postUrl</c> + path with the access token on every path but login, the reply read on the
/// frame loop. A failure of the HTTP client logs its error and runs only the exchange's failure
/// branch; a reply that is not JSON or fails at a field ends the exchange at that point, logged.
/// Neither bodies nor tokens are logged here: a login body holds a password or a sign.
/// </summary>
public static class BackendRequest
{
    /// <summary>The login path, the one path sent without the access token.</summary>
    public const string LoginPath = "api/login";

    /// <summary>The record's <c>playerID</c> as the requests' <c>userId</c>; throws <see cref="FormatException"/> when it is not a decimal 32-bit integer.</summary>
    public static int UserId()
    {
        var id = DataManager.Instance.playerID;
        return int.TryParse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException("playerID \"" + id + "\" is not a decimal 32-bit integer");
    }

    /// <summary>A request body with its members in the order given.</summary>
    public static WireJson Body(params ReadOnlySpan<(string Name, WireJson Value)> members)
    {
        var body = WireJson.NewObject();
        foreach (var (name, value) in members)
        {
            body[name] = value;
        }

        return body;
    }

    /// <summary>
    /// Hands the reply of <paramref name="pending"/> to <paramref name="deliver"/> on the frame loop of
    /// <paramref name="world"/>, at the start of the frame after it arrived, never inside the send (also
    /// when it was there at once). Without a world it is handed over where it arrives.
    /// </summary>
    public static void OnFrameLoop(World? world, Task<HttpReply> pending, Action<HttpReply> deliver)
    {
        ArgumentNullException.ThrowIfNull(pending);
        ArgumentNullException.ThrowIfNull(deliver);
        // A continuation rather than an await: an await would resume on whatever context the caller
        // had, or on the thread pool; this posts straight to the frame loop whoever completes the task.
        pending.ContinueWith(
            t =>
            {
                // The task is complete here: reading it does not block.
                var reply = t.IsCompletedSuccessfully ? t.GetAwaiter().GetResult() : HttpReply.Failure("POST failed: " + (t.Exception?.InnerException?.Message ?? "cancelled"));
                if (world == null)
                {
                    deliver(reply);
                }
                else
                {
                    world.Dispatcher.Post(_ => deliver(reply), null);
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>
    /// Runs one exchange. <paramref name="body"/> builds the body (it may throw, e.g. through
    /// <see cref="UserId"/>: nothing is then sent); <paramref name="reply"/> reads the parsed reply
    /// and applies each effect as its field is read; <paramref name="failed"/> runs when the HTTP
    /// client reports a connection failure or a status of 400 and above. Both run on the frame loop.
    /// The task is true when a reply was read to its end, false after a client failure, and faults
    /// (after logging) when the body could not be built or the reply could not be read.
    /// </summary>
    public static Task<bool> Exchange(string path, Func<WireJson> body, Action<WireJson> reply, Action? failed = null) =>
        Exchange(path, body, reply, failed == null ? null : _ => failed());

    /// <summary>
    /// As above, with the failure handed to <paramref name="failed"/>: its status tells a refusal of the
    /// server (400 and above) from a request that got no answer (0).
    /// </summary>
    public static Task<bool> Exchange(string path, Func<WireJson> body, Action<WireJson> reply, Action<HttpReply>? failed)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(reply);
        string text;
        try
        {
            text = body().ToJson();
        }
        catch (Exception ex)
        {
            Log.Error(path + ": request not sent: " + ex.Message);
            return Task.FromException<bool>(ex);
        }

        var world = GameContext.World;
        var poster = world?.TryGetService<IHttpPoster>();
        Task<HttpReply> pending;
        if (poster == null)
        {
            pending = Task.FromResult(HttpReply.Failure("POST " + path + " not sent: no HTTP client"));
        }
        else
        {
            var headers = new Dictionary<string, string>(StringComparer.Ordinal) { ["Content-Type"] = "application/json" };
            if (path != LoginPath)
            {
                headers["x-access-token"] = DataManager.Instance.token;
            }

            pending = poster.PostAsync(DataManager.Instance.postUrl + path, headers, text);
        }

        var outcome = new TaskCompletionSource<bool>();
        OnFrameLoop(world, pending, response =>
        {
            if (response.IsError)
            {
                Log.Error(response.Error!);
                failed?.Invoke(response);
                outcome.SetResult(false);
                return;
            }

            try
            {
                reply(WireJson.Parse(response.Body));
            }
            catch (Exception ex)
            {
                Log.Error(path + ": reply not used past this point: " + ex.Message);
                outcome.SetException(ex);
                return;
            }

            outcome.SetResult(true);
        });
        return outcome.Task;
    }
}
