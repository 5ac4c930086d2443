namespace LoveStream.Engine.Net;

/// <summary>
/// A fake <see cref="IHttpPoster"/> for tests: records every request and answers it with the next
/// queued reply, or, when none is queued, leaves it waiting until the test answers it, so a test
/// controls when (and in which order) replies arrive.
/// </summary>
public sealed class RecordingHttpPoster : IHttpPoster
{
    private readonly List<RecordedHttpRequest> requests = [];
    private readonly Queue<HttpReply> queuedReplies = new();

    /// <summary>Every request so far, oldest first.</summary>
    public IReadOnlyList<RecordedHttpRequest> Requests => requests;

    /// <summary>The requests still waiting for a reply, oldest first.</summary>
    public IEnumerable<RecordedHttpRequest> Pending => requests.Where(r => !r.IsAnswered);

    /// <summary>Queues a reply for the next unanswered request to come.</summary>
    public void EnqueueReply(HttpReply reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        queuedReplies.Enqueue(reply);
    }

    /// <summary>Queues a successful reply with the given body.</summary>
    public void EnqueueSuccess(string body) => EnqueueReply(HttpReply.Success(body));

    /// <summary>Answers the oldest waiting request.</summary>
    public void AnswerNext(HttpReply reply)
    {
        var waiting = Pending.FirstOrDefault() ?? throw new InvalidOperationException("no request is waiting for a reply");
        waiting.Answer(reply);
    }

    /// <inheritdoc />
    public Task<HttpReply> PostAsync(string url, IReadOnlyDictionary<string, string> headers, string body)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(headers);
        ArgumentNullException.ThrowIfNull(body);
        var request = new RecordedHttpRequest(url, new Dictionary<string, string>(headers), body);
        requests.Add(request);
        if (queuedReplies.TryDequeue(out var reply))
        {
            request.Answer(reply);
        }

        return request.Reply;
    }
}
