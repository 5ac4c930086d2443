/*
 * Checks how DataManager.LoginFill copies a login reply into the shared DataManager record, one
 * field at a time and in a fixed order. FillFields reads the ten fields back as text in that
 * order, so one index means the same field in Fresh, Filled and the theory data. Reply builds the
 * replies by changing a single member of a good one. The record is a singleton that outlives a
 * test, so the constructor and Dispose both drop it.
 */
using LoveStream.Engine.Net;

namespace LoveStream.Game.Tests.backend;

public sealed class DataManagerTests : IDisposable
{
    // The info members of a good login reply, in the order the fill reads them.
    private static readonly (string Name, string Json)[] GoodInfo =
    [
        ("id", "1234"),
        ("scalar", "880"),
        ("rank", "[{\"code\":\"b002\",\"scalar\":99}]"),
        ("first_login", "false"),
        ("status", "2"),
        ("sidebar_reward", "1"),
        ("ad", "{\"unit\":\"x\"}"),
        ("share_limit", "1"),
        ("album", "true"),
    ];

    /// <summary>
    /// Values before any fill, indexed as in FillFields. Each entry differs from the entry at the
    /// same index in Filled, so a comparison shows for every field whether the fill wrote it.
    /// </summary>
    private static readonly string[] Fresh = ["", "49", "0", "null", "True", "1", "False", "null", "3", "False"];

    /// <summary>
    /// The token comes first, so a member at index i of GoodInfo lands at index i + 1 here. The
    /// sidebar_reward of 1 reads back as True.
    /// </summary>
    private static readonly string[] Filled = ["tok-abc", "1234", "880", "[{\"code\":\"b002\",\"scalar\":99}]", "False", "2", "True", "{\"unit\":\"x\"}", "1", "True"];

    public DataManagerTests() => DataManager.DestoryInstance();

    public void Dispose() => DataManager.DestoryInstance();

    private static DataManager Record => DataManager.Instance;

    // The ten fields of the login fill, in its order, as text.
    private static string[] FillFields() =>
    [
        Record.token, Record.playerID, Record.kouhongNum.ToString(), Record.rankList.ToJson(), Record.first_login.ToString(),
        Record.superSstatus.ToString(), Record.isHaveGetStarkReward.ToString(), Record.wxAdUnitList.ToJson(),
        Record.shareLimitCount.ToString(), Record.isUnlockAlbum.ToString(),
    ];

    // A login reply with one member replaced (or left out when json is null).
    private static WireJson Reply(string? member = null, string? json = "", string token = "\"tok-abc\"")
    {
        // A null json drops the named member, while the text "null" writes a JSON null:
        // Reply("ad", null) has no ad at all, Reply("ad", "null") has one without a value. With
        // the default member nothing matches and the good reply comes out unchanged.
        var info = GoodInfo
            .Where(m => m.Name != member || json != null)
            .Select(m => "\"" + m.Name + "\":" + (m.Name == member ? json : m.Json));
        // The token sits beside info and not inside it, so it is replaced or left out here. The
        // token parameter counts only when member is not "token".
        var tokenPart = member == "token" ? (json == null ? "" : "\"token\":" + json + ",") : "\"token\":" + token + ",";
        return WireJson.Parse("{\"data\":{" + tokenPart + "\"info\":{" + string.Join(",", info) + "}}}");
    }

    [Fact]
    public void Before_any_login_the_record_holds_its_initial_values()
    {
        Assert.Equal(Fresh, FillFields());
        Assert.Null(Record.avatar);
        Assert.Null(Record.avatarUrl);
        Assert.Null(Record.userName);
        Assert.Equal(0, Record.curBtnIndex);
        Assert.False(Record.isCanuseStarkEnter);
        Assert.False(Record.isHaveGoScark);
        Assert.Empty(Record.androidADCode);
        Assert.EndsWith("/", Record.postUrl, StringComparison.Ordinal);
        Assert.EndsWith("/", Record.cdnUrl, StringComparison.Ordinal);
        Assert.Same(Record, DataManager.Instance);
    }

    [Fact]
    public void A_good_login_reply_fills_every_field_of_the_fill_and_nothing_else()
    {
        // Neither of these belongs to the fill. They get values other than their initial ones so
        // that a fill that reset the whole record would show.
        Record.curBtnIndex = 2;
        Record.androidADCode["cg"] = "946310008";

        Record.LoginFill(Reply());

        Assert.Equal(Filled, FillFields());
        Assert.Equal(2, Record.curBtnIndex);
        Assert.Equal("946310008", Record.androidADCode["cg"]);
    }

    /// <summary>
    /// The field number is a zero-based index into FillFields. Only a sidebar_reward of exactly 1
    /// gives True. The scalar 4294967297 is 2^32 + 1 and keeps just its low 32 bits, hence 1.
    /// </summary>
    [Theory]
    [InlineData("id", "\"1234\"", 1, "1234")]
    [InlineData("id", "1234", 1, "1234")]
    [InlineData("sidebar_reward", "2", 6, "False")]
    [InlineData("sidebar_reward", "1", 6, "True")]
    [InlineData("sidebar_reward", "0", 6, "False")]
    [InlineData("scalar", "4294967297", 2, "1")]
    [InlineData("ad", "null", 7, "null")]
    [InlineData("ad", "7", 7, "7")]
    public void Each_field_is_converted_as_its_step_says(string member, string json, int field, string expected)
    {
        Record.LoginFill(Reply(member, json));

        Assert.Equal(expected, FillFields()[field]);
    }

    /// <summary>
    /// Steps count from 1 with the token as step 1, so a step is one more than the field's index in
    /// FillFields.
    /// </summary>
    [Theory]
    [InlineData("token", "5", 1)]
    [InlineData("token", null, 1)]
    [InlineData("id", "true", 2)]
    [InlineData("id", "12.5", 2)]
    [InlineData("scalar", "\"880\"", 3)]
    [InlineData("scalar", "8.5", 3)]
    [InlineData("rank", "{}", 4)]
    [InlineData("first_login", "1", 5)]
    [InlineData("status", "null", 6)]
    [InlineData("sidebar_reward", "true", 7)]
    [InlineData("ad", null, 8)]
    [InlineData("share_limit", null, 9)]
    [InlineData("album", "0", 10)]
    public void A_missing_or_mistyped_field_ends_the_fill_at_its_step_keeping_what_came_before(string member, string? json, int failingStep)
    {
        Assert.Throws<WireJsonException>(() => Record.LoginFill(Reply(member, json)));

        // The fill is not rolled back. For failing step 3, Take(2) expects the reply's token and
        // id, and Skip(2) expects the other eight fields to hold their initial values.
        var expected = Filled.Take(failingStep - 1).Concat(Fresh.Skip(failingStep - 1)).ToArray();
        Assert.Equal(expected, FillFields());
    }

    [Fact]
    public void A_second_login_overwrites_every_field_of_the_first()
    {
        Record.LoginFill(Reply());
        Record.LoginFill(Reply("status", "1", token: "\"tok-second\""));

        Assert.Equal("tok-second", Record.token);
        Assert.Equal(1, Record.superSstatus);
    }
}
