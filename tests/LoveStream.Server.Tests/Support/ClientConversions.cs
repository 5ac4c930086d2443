using System.Globalization;
using System.Text.Json;

namespace LoveStream.Server.Tests.Support;

/// <summary>The game client's reply conversions, as strict as the client is: a reply the client cannot read fails here.</summary>
internal static class ClientConversions
{
    /// <summary>A JSON integer only (a 64-bit one cut to its low 32 bits).</summary>
    public static int Integer(JsonElement value)
    {
        Assert.True(value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out _), $"not a JSON integer: {value.GetRawText()}");
        return unchecked((int)value.GetInt64());
    }

    /// <summary>JSON true or false only; 0 and 1 fail.</summary>
    public static bool Boolean(JsonElement value)
    {
        Assert.True(value.ValueKind is JsonValueKind.True or JsonValueKind.False, $"not a JSON boolean: {value.GetRawText()}");
        return value.GetBoolean();
    }

    public static int IntegerFromText(JsonElement value)
    {
        var text = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
        Assert.True(value.ValueKind is JsonValueKind.Number or JsonValueKind.String
            && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _), $"not an integer text: {value.GetRawText()}");
        return int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    }

    public static bool BooleanFromText(JsonElement value)
    {
        var text = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
        Assert.True(value.ValueKind is JsonValueKind.True or JsonValueKind.False or JsonValueKind.String
            && bool.TryParse(text, out _), $"not a boolean text: {value.GetRawText()}");
        return bool.Parse(text);
    }

    public static int[] IntegerList(JsonElement value)
    {
        Assert.Equal(JsonValueKind.Array, value.ValueKind);
        return [.. value.EnumerateArray().Select(item =>
        {
            Assert.True(item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out _), $"not a 32-bit integer: {item.GetRawText()}");
            return item.GetInt32();
        })];
    }

    public static string Text(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();

    /// <summary>A rank list as the board reads it: entries with a string "code" and an integer "scalar".</summary>
    public static (string Code, int Scalar)[] RankList(JsonElement value)
    {
        Assert.Equal(JsonValueKind.Array, value.ValueKind);
        return [.. value.EnumerateArray().Select(entry =>
        {
            var code = entry.GetProperty("code");
            Assert.Equal(JsonValueKind.String, code.ValueKind);
            return (code.GetString()!, Integer(entry.GetProperty("scalar")));
        })];
    }
}
