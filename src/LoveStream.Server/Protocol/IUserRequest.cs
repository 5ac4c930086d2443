namespace LoveStream.Server.Protocol;

/// <summary>Every request after login names its player, who must own the access token.</summary>
internal interface IUserRequest
{
    int UserId { get; }
}
