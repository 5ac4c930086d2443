using LoveStream.Server.Protocol;
using LoveStream.Server.Rules;

namespace LoveStream.Server.Http;

/// <summary>"api/login": the account variant or the host-platform variant, told apart by their members.</summary>
internal static class LoginEndpoint
{
    private const int AccountLoginType = 4;
    private static readonly CodeReply Refused = new(CodeReply.WrongAccountOrPassword);

    public static async Task<Func<HttpResponse, Task>> HandleAsync(AccountService accounts, LoginRequest request, string address, CancellationToken cancellationToken)
    {
        var json = WireJson.Default;
        if (request is { JsCode: { } code, Username: not null, OpenId: { } openId, Type: null, Password: null, Sign: null })
        {
            var reply = await accounts.LoginWithPlatformAsync(code, openId, cancellationToken);
            return response => ApiPipeline.WriteAsync(response, StatusCodes.Status200OK, reply, json.EnvelopeLoginData);
        }
        if (request is { Type: AccountLoginType, Username: { } username, Password: { } password, Sign: { } sign, JsCode: null, OpenId: null })
        {
            var success = await accounts.LoginWithAccountAsync(username, password, sign, address, cancellationToken);
            // The refusal is a normal reply: the client shows its toast only for a 2xx answer with code 2003.
            return success is null
                ? response => ApiPipeline.WriteAsync(response, StatusCodes.Status200OK, Refused, json.CodeReply)
                : response => ApiPipeline.WriteAsync(response, StatusCodes.Status200OK, success, json.EnvelopeLoginData);
        }
        throw ApiRefusal.BadRequest("malformed login request");
    }
}
