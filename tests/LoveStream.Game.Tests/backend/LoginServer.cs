using LoveStream.Engine.Net;

namespace LoveStream.Game.Tests.backend;

/// <summary>One real backend on loopback shared by the login wire tests.</summary>
public sealed class LoginServer() : EmbeddedTestBackend("login")
{
    private int accounts;

    /// <summary>A fresh account name of 10 characters.</summary>
    public string NewAccount() => "wire" + Interlocked.Increment(ref accounts).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>The real HTTP client, with a copy of every request it sent.</summary>
public sealed class ForwardingPoster(IHttpPoster inner) : IHttpPoster
{
    public List<(string Url, IReadOnlyDictionary<string, string> Headers, string Body)> Sent { get; } = [];

    public Task<HttpReply> PostAsync(string url, IReadOnlyDictionary<string, string> headers, string body)
    {
        lock (Sent)
        {
            Sent.Add((url, new Dictionary<string, string>(headers), body));
        }

        return inner.PostAsync(url, headers, body);
    }
}
