using System.Net;
using System.Text.Json;

namespace LoveStream.Server.Tests.Support;

/// <summary>A reply as the client sees it: the status and the whole body as text.</summary>
internal sealed record Reply(HttpStatusCode Status, string Body)
{
    public int StatusCode => (int)Status;

    public override string ToString() => $"{StatusCode} {Body}";

    /// <summary>The body parsed as JSON; fails the test when it is not JSON.</summary>
    public JsonElement Json => JsonDocument.Parse(Body).RootElement.Clone();

    public JsonElement Data => Json.GetProperty("data");

    /// <summary>Fails unless the reply is a 200 with code 1000.</summary>
    public Reply Ok()
    {
        Assert.True(Status == HttpStatusCode.OK, $"expected 200, got {StatusCode}: {Body}");
        Assert.Equal(1000, Json.GetProperty("code").GetInt32());
        return this;
    }

    /// <summary>Fails unless the reply is the given refusal with a JSON error body.</summary>
    public void Refused(int status)
    {
        Assert.True(StatusCode == status, $"expected {status}, got {StatusCode}: {Body}");
        Assert.Equal(status, Json.GetProperty("code").GetInt32());
        Assert.Equal(JsonValueKind.String, Json.GetProperty("message").ValueKind);
    }
}
