/*
 * Checks how WireJson parses text and how its values are read. Navigation by name and index is
 * tested on a sample login reply, including the paths named in error messages. A table then pins
 * down which forms each conversion accepts, and the remaining tests cover malformed text, deep
 * nesting, escapes and duplicate names. Parse errors, failed lookups and failed conversions all
 * surface as WireJsonException.
 */
using LoveStream.Engine.Net;

namespace LoveStream.Engine.Tests.Net;

public sealed class WireJsonReadingTests
{
    private const string LoginReply =
        """{"data":{"token":"t0k","info":{"id":49,"rank":[{"code":"b001","scalar":"120"}],"ad":null,"sign":"s1"}}}""";

    [Fact]
    public void MembersElementsAndMemberTestNavigateAReply()
    {
        var reply = WireJson.Parse(LoginReply);

        Assert.Equal("t0k", reply["data"]["token"].ToText());
        Assert.Equal(49, reply["data"]["info"]["id"].ToInt());
        Assert.Equal("b001", reply["data"]["info"]["rank"][0]["code"].ToText());
        Assert.Equal(1, reply["data"]["info"]["rank"].Count);
        // A member that is present but null is a value of its own kind, unlike a missing one,
        // which throws when read.
        Assert.Equal(WireJsonKind.Null, reply["data"]["info"]["ad"].Kind);
        Assert.True(reply["data"].ContainsKey("info"));
        Assert.False(reply["data"].ContainsKey("chapter"));
        // Asking a text value for a member answers false, although indexing it by name throws.
        Assert.False(reply["data"]["token"].ContainsKey("x"));
        Assert.Equal(["token", "info"], reply["data"].Keys);
    }

    [Fact]
    public void MissingFieldErrorNamesItsPath()
    {
        var reply = WireJson.Parse(LoginReply);

        var missing = Assert.Throws<WireJsonException>(() => reply["data"]["info"]["status"]);
        // The message gives the path of the object that was searched and, separately, the name
        // that was not found.
        Assert.Contains("data.info", missing.Message);
        Assert.Contains("\"status\"", missing.Message);

        // The scalar is the text "120", and ToInt does not convert text.
        var wrongKind = Assert.Throws<WireJsonException>(() => reply["data"]["info"]["rank"][0]["scalar"].ToInt());
        Assert.Contains("data.info.rank[0].scalar", wrongKind.Message);

        // The list holds a single element, so index 3 is out of range.
        var outside = Assert.Throws<WireJsonException>(() => reply["data"]["info"]["rank"][3]);
        Assert.Contains("data.info.rank", outside.Message);

        Assert.Throws<WireJsonException>(() => reply["data"]["token"]["x"]);
        Assert.Throws<WireJsonException>(() => reply[0]);
    }

    /// <summary>
    /// Plain int reading takes whole numbers that fit 64 bits and keeps the low 32 bits: 5000000000
    /// - 4294967296 = 705032704, while 9223372036854775808 is one too large and throws. Reading an
    /// int from text does not wrap, so 5000000000 is refused there. A fraction or exponent is
    /// refused even when the value is whole, as in 7.0. Text keeps a number's own spelling, such as
    /// -0.50, and writes arrays without spaces.
    /// </summary>
    public static TheoryData<string, string, string?> Conversions => new()
    {
        // json, conversion, expected result (null: the conversion must throw)
        { "7", "int", "7" },
        { "-2147483648", "int", "-2147483648" },
        { "5000000000", "int", "705032704" },
        { "\"7\"", "int", null },
        { "7.0", "int", null },
        { "7e0", "int", null },
        { "true", "int", null },
        { "9223372036854775808", "int", null },
        { "true", "bool", "True" },
        { "false", "bool", "False" },
        { "1", "bool", null },
        { "0", "bool", null },
        { "\"true\"", "bool", null },
        { "\"-42\"", "intFromText", "-42" },
        { "\"+42\"", "intFromText", "42" },
        { "42", "intFromText", "42" },
        { "\"4 2\"", "intFromText", null },
        { "\" 42\"", "intFromText", null },
        { "\"42.0\"", "intFromText", null },
        { "\"\"", "intFromText", null },
        { "\"99999999999\"", "intFromText", null },
        { "5000000000", "intFromText", null },
        { "true", "intFromText", null },
        { "\"TRUE\"", "boolFromText", "True" },
        { "\"False\"", "boolFromText", "False" },
        { "true", "boolFromText", "True" },
        { "1", "boolFromText", null },
        { "\"yes\"", "boolFromText", null },
        { "\"abc\"", "text", "abc" },
        { "120", "text", "120" },
        { "-0.50", "text", "-0.50" },
        { "false", "text", "false" },
        { "null", "text", "null" },
        { "[1, 2]", "text", "[1,2]" },
        { "[0,0,-1]", "intList", "0,0,-1" },
        { "[]", "intList", "" },
        { "[0,\"1\"]", "intList", null },
        { "[0,1.5]", "intList", null },
        { "{\"a\":1}", "intList", null },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void ConversionsAcceptExactlyTheirForms(string json, string conversion, string? expected)
    {
        // Parsing stays outside the delegate, so a parse error fails the test and cannot pass for
        // the expected conversion error.
        var value = WireJson.Parse(json);
        Func<string> convert = conversion switch
        {
            "int" => () => value.ToInt().ToString(System.Globalization.CultureInfo.InvariantCulture),
            "bool" => () => value.ToBool().ToString(),
            "intFromText" => () => value.ToIntFromText().ToString(System.Globalization.CultureInfo.InvariantCulture),
            "boolFromText" => () => value.ToBoolFromText().ToString(),
            "text" => value.ToText,
            "intList" => () => string.Join(",", value.ToIntList()),
            _ => throw new ArgumentOutOfRangeException(nameof(conversion)),
        };

        // The conversion runs only when the delegate is called, which lets Assert.Throws catch its
        // exception.
        if (expected == null)
        {
            Assert.Throws<WireJsonException>(() => convert());
        }
        else
        {
            Assert.Equal(expected, convert());
        }
    }

    /// <summary>
    /// Covers empty input, unfinished values, trailing commas, unquoted or single-quoted names, bad
    /// number forms, bad escapes, a raw line break inside a string, two values in one text, and an
    /// HTML error page in place of JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("{\"a\":1,}")]
    [InlineData("[1,]")]
    [InlineData("{a:1}")]
    [InlineData("{'a':1}")]
    [InlineData("01")]
    [InlineData("1.")]
    [InlineData("-")]
    [InlineData(".5")]
    [InlineData("1e")]
    [InlineData("tru")]
    [InlineData("nul")]
    [InlineData("NaN")]
    [InlineData("\"abc")]
    [InlineData("\"a\\x\"")]
    [InlineData("\"\\u12G4\"")]
    [InlineData("\"line\nbreak\"")]
    [InlineData("{} {}")]
    [InlineData("<html>502 Bad Gateway</html>")]
    public void MalformedTextIsRefused(string text)
    {
        Assert.Throws<WireJsonException>(() => WireJson.Parse(text));
    }

    [Fact]
    public void HostileNestingIsRefusedWithoutExhaustingTheStack()
    {
        // Running out of stack would end the whole process and could not be caught, so the parser
        // must stop at a depth limit. That limit lies somewhere from 200 levels, which must still
        // parse, to below 100,000.
        var deep = new string('[', 100_000) + new string(']', 100_000);
        Assert.Throws<WireJsonException>(() => WireJson.Parse(deep));

        var fine = new string('[', 200) + new string(']', 200);
        Assert.Equal(WireJsonKind.Array, WireJson.Parse(fine).Kind);
    }

    [Fact]
    public void StringEscapesAndWhitespaceAreRead()
    {
        // Hex digits may be in either case, and the pair D83D DC96 must join into the single
        // character U+1F496.
        var value = WireJson.Parse(" \r\n\t{ \"n\" : \"\\u5F20\\u4e09 \\\"q\\\" \\\\ \\/ \\b\\f\\n\\r\\t\\uD83D\\uDC96\" } ");
        Assert.Equal("张三 \"q\" \\ / \b\f\n\r\t\U0001F496", value["n"].ToText());
    }

    [Fact]
    public void DuplicateMemberKeepsTheLastValueInTheFirstPosition()
    {
        // The second "a" replaces the value 1 with 3 but keeps its place before "b", so writing
        // the object out again gives a, then b.
        var value = WireJson.Parse("""{"a":1,"b":2,"a":3}""");
        Assert.Equal(3, value["a"].ToInt());
        Assert.Equal("""{"a":3,"b":2}""", value.ToJson());
    }
}
