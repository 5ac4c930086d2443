/*
 * Checks HttpClientPoster against a local one-shot server, a closed port, bad addresses and a
 * handler that does not answer, then checks the RecordingHttpPoster that tests use in its place.
 * The common rule is that PostAsync reports trouble through HttpReply.IsError and does not throw.
 * The recording poster either answers from replies queued beforehand or leaves the request pending
 * until the test answers it.
 */
using System.Net;
using System.Net.Sockets;
using LoveStream.Engine.Net;
using LoveStream.Engine.Tests.Support;

namespace LoveStream.Engine.Tests.Net;

public sealed class HttpPosterTests
{
    private static readonly Dictionary<string, string> VoteHeaders = new()
    {
        ["Content-Type"] = "application/json",
        ["x-access-token"] = "tok-123",
    };

    private const string VoteBody = """{"userId":49,"code":"b003","scalar":100,"additional":false}""";

    [Fact]
    public async Task PostSendsTheHeadersAndRawBodyAndReturnsTheWholeReply()
    {
        using var server = new OneShotHttpServer(200, "OK", """{"data":{"scalar":"900","name":"小红"}}""");
        using var poster = new HttpClientPoster();

        var reply = await poster.PostAsync(server.Url + "api/vote", VoteHeaders, VoteBody);

        Assert.False(reply.IsError, reply.Error);
        Assert.Equal(200, reply.StatusCode);
        Assert.Equal("""{"data":{"scalar":"900","name":"小红"}}""", reply.Body);
        // Split at line ends, the first part is the request line and the last is the body, which
        // contains no line break of its own.
        var request = (await server.Request).Split("\r\n");
        Assert.Equal("POST /api/vote HTTP/1.1", request[0]);
        Assert.Contains("Content-Type: application/json", request);
        Assert.Contains("x-access-token: tok-123", request);
        Assert.Equal(VoteBody, request[^1]);
    }

    [Fact]
    public async Task StatusOf400AndAboveIsAnErrorWithoutItsBody()
    {
        using var server = new OneShotHttpServer(500, "Internal Server Error", """{"data":{"scalar":"1"}}""");
        using var poster = new HttpClientPoster();

        var reply = await poster.PostAsync(server.Url + "api/share", VoteHeaders, "{}");

        Assert.True(reply.IsError);
        Assert.Equal(500, reply.StatusCode);
        // The server did send a body, but an error reply must not pass it on as if it were data.
        Assert.Equal("", reply.Body);
        Assert.Contains("500", reply.Error);
    }

    [Fact]
    public async Task RefusedConnectionIsAnErrorNotAnException()
    {
        // Port 0 lets the system pick a free port. Stopping the listener leaves nobody there, so
        // connecting to it is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        using var poster = new HttpClientPoster();

        var reply = await poster.PostAsync("http://127.0.0.1:" + port + "/api/rank", VoteHeaders, "{}");

        Assert.True(reply.IsError);
        // Zero stands for no HTTP status at all, since no answer came back.
        Assert.Equal(0, reply.StatusCode);
        Assert.Contains("api/rank", reply.Error);
    }

    [Theory]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/api/rank")]
    public async Task UnusableUrlIsAnError(string url)
    {
        using var poster = new HttpClientPoster();
        var reply = await poster.PostAsync(url, VoteHeaders, "{}");
        Assert.True(reply.IsError);
    }

    [Fact]
    public async Task TimeOutIsAnError()
    {
        // The custom handler replaces the network, so only the 50 ms limit can end this request.
        using var poster = new HttpClientPoster(TimeSpan.FromMilliseconds(50), new NeverAnsweringHandler());
        var reply = await poster.PostAsync("http://127.0.0.1/api/rank", VoteHeaders, "{}");
        Assert.True(reply.IsError);
        Assert.Contains("timed out", reply.Error);
    }

    [Fact]
    public async Task RecordingPosterAnswersQueuedRepliesAtOnceAndOthersWhenTold()
    {
        var poster = new RecordingHttpPoster();
        // One reply is queued, so it goes to the first request and the next two stay pending.
        poster.EnqueueSuccess("""{"data":1}""");

        var first = poster.PostAsync("http://backend/api/add-item", VoteHeaders, "{\"a\":1}");
        var second = poster.PostAsync("http://backend/api/vote", VoteHeaders, VoteBody);
        var third = poster.PostAsync("http://backend/api/rank", VoteHeaders, "{}");

        Assert.True(first.IsCompleted);
        Assert.Equal("""{"data":1}""", (await first).Body);
        Assert.False(second.IsCompleted);

        // Replies may arrive out of order: answer the third before the second.
        poster.Requests[2].Answer(HttpReply.Failure("offline"));
        Assert.True((await third).IsError);
        Assert.False(second.IsCompleted);
        // The third request is already answered, so the next one in line is the second.
        poster.AnswerNext(HttpReply.Success("{}"));
        Assert.False((await second).IsError);

        Assert.Equal(VoteBody, poster.Requests[1].Body);
        Assert.Equal("tok-123", poster.Requests[1].Headers["x-access-token"]);
        Assert.Empty(poster.Pending);
        // A request can be answered only once; the queued reply has already used up the first.
        Assert.Throws<InvalidOperationException>(() => poster.Requests[0].Answer(HttpReply.Success("{}")));
    }

    [Fact]
    public void RecordingPosterKeepsHeadersAsTheyWereSent()
    {
        var poster = new RecordingHttpPoster();
        var headers = new Dictionary<string, string> { ["x-access-token"] = "old" };
        // Nothing answers this request, so its task is dropped without being awaited.
        _ = poster.PostAsync("http://backend/api/rank", headers, "{}");
        // Changing the caller's dictionary afterwards must not alter the record, so the poster
        // needs its own copy of the headers.
        headers["x-access-token"] = "new";
        Assert.Equal("old", poster.Requests[0].Headers["x-access-token"]);
    }

    private sealed class NeverAnsweringHandler : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // An infinite delay ends only when the token is cancelled, and then it throws, so the
            // response below is there just to satisfy the compiler.
            await Task.Delay(Timeout.Infinite, cancellationToken);
            return new HttpResponseMessage(HttpStatusCode.OK);
        }
    }
}
