using System.Text.Encodings.Web;
using System.Text.Json;

namespace LoveStream.Engine.Story;

/// <summary>The JSON settings of saves and records.</summary>
public static class StoryJson
{
    /// <summary>camelCase names, readable Chinese, script values as plain JSON values.</summary>
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new StoryValueJsonConverter() },
    };
}
