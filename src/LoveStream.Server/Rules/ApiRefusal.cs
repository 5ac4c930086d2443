namespace LoveStream.Server.Rules;

/// <summary>A request the server turns down; becomes an HTTP 4xx with a small JSON body.</summary>
internal sealed class ApiRefusal(int statusCode, string reason) : Exception(reason)
{
    public int StatusCode { get; } = statusCode;

    public static ApiRefusal BadRequest(string reason) => new(StatusCodes.Status400BadRequest, reason);

    public static ApiRefusal Unauthorized() => new(StatusCodes.Status401Unauthorized, "not logged in");

    public static ApiRefusal Conflict(string reason) => new(StatusCodes.Status409Conflict, reason);

    public static ApiRefusal TooManyRequests() => new(StatusCodes.Status429TooManyRequests, "too many requests");
}
