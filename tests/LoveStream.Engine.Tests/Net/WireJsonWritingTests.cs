/*
 * Pins the exact text WireJson writes, so that a change in member order, spacing, escaping or
 * number format fails a string comparison. Values are built through the indexer, Add, FromInts and
 * conversions, or parsed from text, and then read back through ToJson. The last two tests cover
 * refusals: doubles that are not finite, and writes to the shared Null.
 */
using LoveStream.Engine.Net;

namespace LoveStream.Engine.Tests.Net;

public sealed class WireJsonWritingTests
{
    [Fact]
    public void VoteBodyIsCompactWithMembersInInsertionOrder()
    {
        var body = WireJson.NewObject();
        body["userId"] = 49;
        body["code"] = "b003";
        body["scalar"] = 100;
        body["additional"] = false;

        Assert.Equal("""{"userId":49,"code":"b003","scalar":100,"additional":false}""", body.ToJson());
    }

    [Fact]
    public void ReplacingAMemberKeepsItsPosition()
    {
        var body = WireJson.NewObject();
        body["a"] = 1;
        body["b"] = 2;
        body["a"] = "x";
        Assert.Equal("""{"a":"x","b":2}""", body.ToJson());
    }

    [Theory]
    [InlineData("小明", "\"\\u5C0F\\u660E\"")]
    [InlineData("a\"b\\c/d", "\"a\\\"b\\\\c/d\"")]
    [InlineData("\b\t\n\f\r", "\"\\b\\t\\n\\f\\r\"")]
    [InlineData("\u0001\u001F\u007F\u00E9", "\"\\u0001\\u001F\\u007F\\u00E9\"")]
    [InlineData("\U0001F496", "\"\\uD83D\\uDC96\"")]
    [InlineData(" ~", "\" ~\"")]
    public void StringsAreWrittenAsPlainAscii(string text, string expected)
    {
        Assert.Equal(expected, ((WireJson)text).ToJson());
    }

    [Fact]
    public void NestedValuesNumbersAndNullAreWritten()
    {
        var body = WireJson.NewObject();
        body["status"] = WireJson.FromInts([0, 1, -1]);
        body["list"] = WireJson.NewArray().Add(WireJson.NewObject()).Add(WireJson.Null).Add(true);
        body["big"] = long.MaxValue;
        body["half"] = 0.5;

        Assert.Equal("""{"status":[0,1,-1],"list":[{},null,true],"big":9223372036854775807,"half":0.5}""", body.ToJson());
    }

    /// <summary>
    /// Number text must survive as read: 1.50e3 keeps its zero and small e, and the 30-digit
    /// integer would lose digits in a long or double.
    /// </summary>
    [Theory]
    [InlineData("""{"data":{"rank":[{"code":"b001","scalar":1.50e3}],"x":[]}}""")]
    [InlineData("""[-7,1E+20,123456789012345678901234567890]""")]
    [InlineData("\"\\u4F60\\u597D\"")]
    public void CompactJsonRoundTripsUnchanged(string json)
    {
        Assert.Equal(json, WireJson.Parse(json).ToJson());
    }

    [Fact]
    public void NonFiniteNumbersCannotBeMade()
    {
        Assert.Throws<ArgumentException>(() => (WireJson)double.NaN);
        Assert.Throws<ArgumentException>(() => (WireJson)double.PositiveInfinity);
    }

    [Fact]
    public void TheSharedNullCannotBeFilled()
    {
        Assert.Throws<WireJsonException>(() => WireJson.Null["a"] = 1);
        Assert.Throws<WireJsonException>(() => WireJson.Null.Add(1));
        Assert.Equal("null", WireJson.Null.ToJson());
    }
}
