/*
 * Carries a login body with every member optional, so that LoginEndpoint can tell the variants
 * apart by which members are null and refuse a mix.
 */
using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>"api/login" in either variant: the account members or the host-platform members.</summary>
internal sealed class LoginRequest
{
    /// <summary>
    /// Must be 4 for an account login and null for a platform one.
    /// </summary>
    [JsonPropertyName("type")] public int? Type { get; init; }
    [JsonPropertyName("username")] public string? Username { get; init; }
    [JsonPropertyName("password")] public string? Password { get; init; }
    [JsonPropertyName("sign")] public string? Sign { get; init; }
    [JsonPropertyName("js_code")] public string? JsCode { get; init; }
    [JsonPropertyName("openid")] public string? OpenId { get; init; }
}
