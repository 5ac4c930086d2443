/*
 * Converts script values to and from bare JSON tokens, storing no separate kind beside them.
 * StoryJson.Options registers it, so the variables of a save pass through here when a slot is
 * written and again when it is read. Writing picks the token from the value's kind and reading
 * picks the kind from the token, so the two mappings must change together.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LoveStream.Engine.Story;

/// <summary>Writes a script value as a plain JSON number, boolean or string, which keeps its kind unambiguous.</summary>
public sealed class StoryValueJsonConverter : JsonConverter<StoryValue>
{
    /// <inheritdoc />
    public override StoryValue Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.TokenType switch
    {
        JsonTokenType.Number => StoryValue.FromInt(reader.GetInt32()),
        JsonTokenType.True => StoryValue.FromBool(true),
        JsonTokenType.False => StoryValue.FromBool(false),
        JsonTokenType.String => StoryValue.FromString(reader.GetString()!),
        _ => throw new JsonException("a story value is a number, a boolean or a string"),
    };

    /// <inheritdoc />
    public override void Write(Utf8JsonWriter writer, StoryValue value, JsonSerializerOptions options)
    {
        // Integer 1 becomes 1 while String "1" becomes "1" in quotes, so Read gets each back as
        // its own kind.
        switch (value.Kind)
        {
            case StoryValueKind.Integer:
                writer.WriteNumberValue(value.AsInt);
                break;
            case StoryValueKind.Boolean:
                writer.WriteBooleanValue(value.AsBool);
                break;
            case StoryValueKind.String:
                writer.WriteStringValue(value.AsString);
                break;
            default:
                writer.WriteNullValue();
                break;
        }
    }
}
