namespace LoveStream.Game.Tests.backend;

/// <summary>Login replies as the backend sends them, and ones it should not.</summary>
internal static class LoginReplies
{
    public const string Info =
        "\"id\":1234,\"scalar\":880,\"rank\":[{\"code\":\"b002\",\"scalar\":99}],\"first_login\":false,\"status\":2," +
        "\"sidebar_reward\":1,\"ad\":{},\"share_limit\":1,\"album\":true,\"sign\":\"new-sign\"";

    public static string Accepted(string info = Info) => "{\"code\":1000,\"data\":{\"token\":\"tok-abc\",\"info\":{" + info + "}}}";

    public static string Code(int code) => "{\"code\":" + code + "}";
}
