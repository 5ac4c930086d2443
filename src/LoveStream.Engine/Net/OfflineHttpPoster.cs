namespace LoveStream.Engine.Net;

/// <summary>The network of an offline run: every POST fails at once with a connection error.</summary>
public sealed class OfflineHttpPoster : IHttpPoster
{
    /// <inheritdoc />
    public Task<HttpReply> PostAsync(string url, IReadOnlyDictionary<string, string> headers, string body) =>
        Task.FromResult(HttpReply.Failure("POST " + url + " not sent: the game runs offline"));
}
