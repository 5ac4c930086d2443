namespace LoveStream.Engine.Net;

/// <summary>
/// The outcome of one POST: either a response below status 400 with its whole body as text, or an
/// error (no connection, a time-out, or a status of 400 and above) with the error text to log.
/// </summary>
/// <param name="StatusCode">The HTTP status, or 0 when no response arrived.</param>
/// <param name="Body">The response body; empty for an error.</param>
/// <param name="Error">Why the exchange failed; null on success.</param>
public sealed record HttpReply(int StatusCode, string Body, string? Error)
{
    /// <summary>True when the exchange failed.</summary>
    public bool IsError => Error != null;

    /// <summary>A response that arrived with a status below 400.</summary>
    public static HttpReply Success(string body, int statusCode = 200) => new(statusCode, body, null);

    /// <summary>A failed exchange with the text to log.</summary>
    public static HttpReply Failure(string error, int statusCode = 0) => new(statusCode, "", error);
}
