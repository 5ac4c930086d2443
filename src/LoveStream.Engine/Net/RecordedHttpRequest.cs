namespace LoveStream.Engine.Net;

/// <summary>One POST seen by <see cref="RecordingHttpPoster"/>, with the reply it will get.</summary>
public sealed class RecordedHttpRequest
{
    private readonly TaskCompletionSource<HttpReply> completion = new();

    internal RecordedHttpRequest(string url, IReadOnlyDictionary<string, string> headers, string body)
    {
        Url = url;
        Headers = headers;
        Body = body;
    }

    /// <summary>The URL posted to.</summary>
    public string Url { get; }

    /// <summary>A copy of the headers as sent.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; }

    /// <summary>The body as sent.</summary>
    public string Body { get; }

    /// <summary>True once a reply was given.</summary>
    public bool IsAnswered => completion.Task.IsCompleted;

    internal Task<HttpReply> Reply => completion.Task;

    /// <summary>Delivers the reply to the waiting caller; a request is answered once only.</summary>
    public void Answer(HttpReply reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (!completion.TrySetResult(reply))
        {
            throw new InvalidOperationException("request to " + Url + " was already answered");
        }
    }
}
