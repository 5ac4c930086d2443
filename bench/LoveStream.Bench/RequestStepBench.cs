using BenchmarkDotNet.Attributes;
using LoveStream.Engine.Net;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;
using LoveStream.Game;

namespace LoveStream.Bench;

/// <summary>
/// The CPU the shared request step adds to one exchange, the HTTP round trip left out: building and
/// writing an account login body, parsing a login reply and filling the record, and the whole step
/// (body, headers, the poster's immediate answer, the hop to the frame loop, the reply read).
/// </summary>
[MemoryDiagnoser]
public class RequestStepBench
{
    private const string Reply =
        "{\"code\":1000,\"data\":{\"token\":\"Zk3m9Qx1bTn0vY8sLw2pRa5cHd7eUj4gKf6iMo\",\"info\":{\"id\":123456,\"scalar\":880," +
        "\"rank\":[{\"code\":\"b001\",\"scalar\":12034},{\"code\":\"b002\",\"scalar\":9981},{\"code\":\"b003\",\"scalar\":8760}," +
        "{\"code\":\"b004\",\"scalar\":5100},{\"code\":\"b005\",\"scalar\":4032},{\"code\":\"b006\",\"scalar\":3990}]," +
        "\"first_login\":true,\"status\":1,\"sidebar_reward\":0,\"ad\":{},\"share_limit\":3,\"album\":false," +
        "\"sign\":\"d2Vsb3ZlLXN0cmVhbS1zaWduLXZhbHVlLTAxMjM0NTY3\"}}}";

    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new ManualFrameClock(), new ManualWallClock(new DateTime(2026, 12, 24, 20, 0, 0, DateTimeKind.Local)));
        world.SetService<IHttpPoster>(new ImmediatePoster(HttpReply.Success(Reply)));
        GameContext.World = world;
    }

    [Benchmark]
    public string BuildLoginBody() =>
        BackendRequest.Body(("type", 4), ("username", "player001"), ("password", "secret123"), ("sign", "")).ToJson();

    [Benchmark]
    public int ParseReplyAndFill()
    {
        var reply = WireJson.Parse(Reply);
        DataManager.Instance.LoginFill(reply);
        return reply["data"]["info"]["sign"].ToText().Length;
    }

    [Benchmark]
    public bool WholeStep()
    {
        var task = BackendRequest.Exchange(
            BackendRequest.LoginPath,
            () => BackendRequest.Body(("type", 4), ("username", "player001"), ("password", "secret123"), ("sign", "")),
            reply =>
            {
                if (reply["code"].ToInt() == 1000)
                {
                    DataManager.Instance.LoginFill(reply);
                }
            });
        world.Dispatcher.RunPending();
        return task.IsCompletedSuccessfully;
    }

    private sealed class ImmediatePoster(HttpReply reply) : IHttpPoster
    {
        private readonly Task<HttpReply> answer = Task.FromResult(reply);

        public Task<HttpReply> PostAsync(string url, IReadOnlyDictionary<string, string> headers, string body) => answer;
    }
}
