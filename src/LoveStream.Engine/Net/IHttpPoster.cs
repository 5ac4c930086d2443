namespace LoveStream.Engine.Net;

/// <summary>Sends one HTTP POST with a raw text body; the only network step the game takes.</summary>
public interface IHttpPoster
{
    /// <summary>
    /// Posts <paramref name="body"/> (sent as UTF-8) to <paramref name="url"/> with the given headers.
    /// Never throws for network trouble: a connection failure, time-out or status of 400 and
    /// above comes back as an error reply.
    /// </summary>
    Task<HttpReply> PostAsync(string url, IReadOnlyDictionary<string, string> headers, string body);
}
