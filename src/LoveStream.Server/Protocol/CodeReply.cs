using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>A reply that is only a code: the refused account login (2003) and the saved archive (1000).</summary>
internal sealed record CodeReply([property: JsonPropertyName("code")] int Code)
{
    public const int WrongAccountOrPassword = 2003;
}
