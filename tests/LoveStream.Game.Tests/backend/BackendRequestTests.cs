/*
 * Checks BackendRequest.Exchange against a poster that records requests and hands out queued
 * replies, so nothing touches a network. Exchange takes a path, a body builder, a reader and an
 * optional failure action. Its task yields true once the reader has run, yields false on a client
 * failure, and faults when building, parsing or reading throws. Replies are read on the next
 * frame, so tests step the harness between the call and their checks. DataManager holds the
 * address, player id and token, and is therefore cleared before and after each test.
 */
using LoveStream.Engine.Net;

namespace LoveStream.Game.Tests.backend;

public sealed class BackendRequestTests : GameTestWorld
{
    private readonly CapturedLog log = new();

    public BackendRequestTests() => DataManager.DestoryInstance();

    private RecordingHttpPoster Poster => Harness.Poster;

    public override void Dispose()
    {
        log.Dispose();
        DataManager.DestoryInstance();
        base.Dispose();
    }

    [Fact]
    public void A_vote_body_is_the_members_in_order_with_the_token_header_on_the_joined_url()
    {
        DataManager.Instance.postUrl = "http://backend.test/";
        // The task is dropped because only the request matters here, and that is recorded without
        // running a frame.
        _ = BackendRequest.Exchange(
            "api/vote",
            () => BackendRequest.Body(("userId", BackendRequest.UserId()), ("code", "b003"), ("scalar", 100), ("additional", false)),
            _ => { });

        var sent = Assert.Single(Poster.Requests);
        Assert.Equal("http://backend.test/api/vote", sent.Url);
        // 49 is the player id a fresh DataManager holds before any login. It is text there but
        // goes out as a number, without quotes.
        Assert.Equal("{\"userId\":49,\"code\":\"b003\",\"scalar\":100,\"additional\":false}", sent.Body);
        Assert.Equal("application/json", sent.Headers["Content-Type"]);
        // Before any login the token is empty, and still sent.
        Assert.Equal("", sent.Headers["x-access-token"]);
        Assert.Equal(2, sent.Headers.Count);
    }

    [Fact]
    public void Login_goes_without_the_token_and_a_chinese_nickname_is_plain_ascii()
    {
        // The token is set before the login call, so its absence there comes from the path and not
        // from an empty token.
        DataManager.Instance.token = "secret-token";
        _ = BackendRequest.Exchange(BackendRequest.LoginPath, () => BackendRequest.Body(("js_code", "c"), ("username", "小雨"), ("openid", "o")), _ => { });
        _ = BackendRequest.Exchange("api/rank", () => BackendRequest.Body(("userId", 1)), _ => { });

        Assert.False(Poster.Requests[0].Headers.ContainsKey("x-access-token"));
        Assert.Equal("{\"js_code\":\"c\",\"username\":\"\\u5C0F\\u96E8\",\"openid\":\"o\"}", Poster.Requests[0].Body);
        Assert.Equal("secret-token", Poster.Requests[1].Headers["x-access-token"]);
        Assert.DoesNotContain(log.Infos.Concat(log.Errors), l => l.Contains("secret-token", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases are no number, a fraction, an integer beyond the 32-bit maximum of 2147483647, and
    /// empty text. All must give a FormatException, even the third, for which int.Parse would throw
    /// an OverflowException.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("12.5")]
    [InlineData("99999999999")]
    [InlineData("")]
    public void A_player_id_that_is_not_a_decimal_integer_sends_nothing(string id)
    {
        DataManager.Instance.playerID = id;
        // The body is built inside Exchange, so the bad id faults the task and is logged under the
        // path instead of throwing at the caller.
        var task = BackendRequest.Exchange("api/rank", () => BackendRequest.Body(("userId", BackendRequest.UserId())), _ => Assert.Fail("no reply expected"));

        Assert.True(task.IsFaulted);
        Assert.IsType<FormatException>(task.Exception!.InnerException);
        Assert.Empty(Poster.Requests);
        Assert.Contains(log.Errors, l => l.Contains("api/rank", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_reply_is_read_on_the_frame_loop_not_inside_the_send()
    {
        Poster.EnqueueSuccess("{\"data\":{\"rank\":[]}}");
        var read = 0;
        var task = BackendRequest.Exchange("api/rank", () => BackendRequest.Body(("userId", 1)), _ => read++);

        // The reply was queued before the call and is ready at once, yet the reader must wait for
        // the frame loop.
        Assert.Equal(0, read);
        Harness.Step();
        Assert.Equal(1, read);
        // Checked before the await, which would otherwise hang on an unfinished task, as no
        // further frame runs.
        Assert.True(task.IsCompleted);
        Assert.True(await task);
    }

    /// <summary>
    /// One failure carries a status code and the other has none; both must take the same path.
    /// </summary>
    public static TheoryData<string, HttpReply> ClientFailures => new()
    {
        { "status 500 with a JSON body", HttpReply.Failure("HTTP/1.1 500 Internal Server Error", 500) },
        { "refused connection", HttpReply.Failure("POST http://127.0.0.1:9/api/login failed: Connection refused") },
    };

    [Theory]
    [MemberData(nameof(ClientFailures))]
    public async Task A_client_failure_logs_its_text_runs_only_the_failure_branch_and_yields_false(string what, HttpReply failure)
    {
        Poster.EnqueueReply(failure);
        var failed = 0;
        var task = BackendRequest.Exchange("api/login", () => BackendRequest.Body(("type", 4)), _ => Assert.Fail("the body of a failure is not read"), () => failed++);
        Harness.Step();

        Assert.True(task.IsCompleted);
        Assert.False(await task, what);
        Assert.Equal(1, failed);
        // The error text must be logged unchanged, as an entry of its own.
        Assert.Contains(failure.Error, log.Errors);
    }

    [Fact]
    public void A_body_that_is_not_json_ends_the_exchange_with_an_error_and_no_reading()
    {
        Poster.EnqueueSuccess("<html>oops</html>");
        // Both callbacks fail the test: a reply arrived, so this is no client failure, but it
        // cannot be parsed, so there is nothing to read. The task faults instead of yielding
        // false.
        var task = BackendRequest.Exchange("api/rank", () => BackendRequest.Body(("userId", 1)), _ => Assert.Fail("not JSON, nothing to read"), () => Assert.Fail("not a client failure"));
        Harness.Step();

        Assert.True(task.IsFaulted);
        Assert.IsType<WireJsonException>(task.Exception!.InnerException);
        Assert.Contains(log.Errors, l => l.StartsWith("api/rank: reply not used", StringComparison.Ordinal));
    }

    [Fact]
    public void Effects_before_a_failing_field_stay_and_nothing_after_it_happens()
    {
        // The bad value sits in the middle: "70" is read and applied, "x" throws, and "additional"
        // is never reached.
        Poster.EnqueueSuccess("{\"data\":{\"scalar\":\"70\",\"status\":\"x\",\"additional\":true}}");
        var applied = new List<string>();
        var task = BackendRequest.Exchange(
            "api/vote",
            () => BackendRequest.Body(("userId", 1)),
            reply =>
            {
                var data = reply["data"];
                applied.Add("scalar " + data["scalar"].ToIntFromText());
                applied.Add("status " + data["status"].ToIntFromText());
                applied.Add("additional " + data["additional"].ToBoolFromText());
            });
        Harness.Step();

        Assert.True(task.IsFaulted);
        // There is no rollback, so a reader has to apply its fields in an order that still makes
        // sense when cut short.
        Assert.Equal(["scalar 70"], applied);
    }
}
