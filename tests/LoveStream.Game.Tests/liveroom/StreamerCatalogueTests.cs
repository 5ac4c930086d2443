/*
 * Checks the loaded streamer records 1001 and 1002 against fixed strings and against the
 * pipe-separated tables in CatalogueTableText. Rows cuts a table into cells and Quoted unwraps the
 * text cells, after which the tests compare each row with the list entry at the same index. Chat
 * and audience entries are not stored in the tables as such: the tests assemble the expected rich
 * text from a row's colour, viewer and message. Record comes from the base fixture, except in the
 * reload test, which edits it and then fills a second CharacterData.
 */
using System.Text.RegularExpressions;

namespace LoveStream.Game.Tests;

public sealed partial class StreamerCatalogueTests : LiveRoomRecordFixture
{
    private static CharacterDefaultData Role(int id) => Record.CharacterDatas[id];

    [Fact]
    public void CatalogueHoldsBothStreamersInOrderWithTheirNamesAndIntroductions()
    {
        Assert.Equal([1001, 1002], Record.CharacterDatas.Keys);
        Assert.Equal(CharacterData.CatalogueIds, Record.CharacterDatas.Keys);

        Assert.Equal("柳婷", Role(1001).Name);
        Assert.Equal("简宁", Role(1002).Name);
        Assert.Equal(["空寂的夜晚，我的身边却只有孤影随行，打开蓝牙，可以连接你的心吗？"], Role(1001).Introduce);
        Assert.Equal(["我愿成为你故事里的小太阳，给予你全部暖与光，这就是我的愿望。"], Role(1002).Introduce);
        Assert.All(Record.CharacterDatas, pair => Assert.Equal(pair.Key, pair.Value.Id));
    }

    [Fact]
    public void DialogueLinesMatchTheTable()
    {
        var rows = Rows(CatalogueTableText.Dialogue);

        Assert.Equal(19, rows.Count);
        // The loop index serves twice: it must equal the number printed in the row's first cell
        // and it is the position in both Dialogue lists, so a row that is missing or out of order
        // fails here.
        for (var dan = 0; dan < rows.Count; dan++)
        {
            Assert.Equal(dan.ToString(), rows[dan][0]);
            Assert.Equal(Quoted(rows[dan][1]), Role(1001).Dialogue[dan]);
            Assert.Equal(Quoted(rows[dan][2]), Role(1002).Dialogue[dan]);
        }

        Assert.Equal(19, Role(1001).Dialogue.Count);
        Assert.Equal(19, Role(1002).Dialogue.Count);
    }

    /// <summary>
    /// The two streamers' chat differs in the colon, full width for 1001 and ASCII for 1002. It
    /// sits inside the colour tag in Barrage and is absent from Audience.
    /// </summary>
    [Theory]
    [InlineData(1001, "：")]
    [InlineData(1002, ":")]
    public void ChatLinesAndAudienceAreBuiltFromTheTableRows(int id, string colon)
    {
        var rows = Rows(id == 1001 ? CatalogueTableText.Chat1001 : CatalogueTableText.Chat1002);
        var role = Role(id);

        Assert.Equal(29, rows.Count);
        Assert.Equal(29, role.Barrage.Count);
        Assert.Equal(29, role.Audience.Count);
        for (var k = 0; k < rows.Count; k++)
        {
            var (colour, viewer, message) = (rows[k][1], Quoted(rows[k][2]), Quoted(rows[k][3]));
            Assert.Equal(k.ToString(), rows[k][0]);
            Assert.Equal("<color=" + colour + ">" + viewer + colon + "</color>" + message, role.Barrage[k]);

            var audience = "<color=" + colour + ">" + viewer + "</color>";
            if (id == 1002 && k == 1)
            {
                // This viewer's entry carries one more mark after the closing tag.
                audience += "〃";
            }

            Assert.Equal(audience, role.Audience[k]);
        }
    }

    [Fact]
    public void IrregularCharactersArePartOfTheData()
    {
        Assert.Equal("<color=#F6E597>度心°:</color>好可爱，好乖....\t", Role(1002).Barrage[9]);
        Assert.Equal("单身可撩，但要先刷刷小礼物让我注意到嘛 ~ ", Role(1001).Dialogue[3]);
        Assert.Equal("<color=#A8F3FF>好男人不止曾小贤〃</color>〃", Role(1002).Audience[1]);
        Assert.Equal("<color=#FF98DE>戏美人：</color>这么性感的妹妹，这么点人看...", Role(1001).Barrage[0]);
        Assert.Equal("<color=#A8F3FF>迷人又混蛋:</color>主播好漂亮呀！", Role(1002).Barrage[10]);
        Assert.Equal("欢迎来到我的直播间~", Role(1002).Dialogue[0]);
        Assert.Equal("未来让我们一直在一起吧。", Role(1002).Dialogue[18]);
    }

    [Fact]
    public void OnlyTheThreeViewerColoursOccur()
    {
        // A text that doesn't start with a colour tag yields an empty group value, which would
        // join the set and break the equality. The test therefore also proves that every entry
        // opens with a tag.
        var colours = Record.CharacterDatas.Values
            .SelectMany(role => role.Barrage.Concat(role.Audience))
            .Select(text => ColourTag().Match(text).Groups[1].Value)
            .ToHashSet();

        Assert.Equal(new HashSet<string> { "#FF98DE", "#A8F3FF", "#F6E597" }, colours);
    }

    [Fact]
    public void EachLoadGivesFreshListsSoEditsCannotReachTheCompiledText()
    {
        // Both edits go through the shared Record, one replacing an element and one emptying a
        // list, before a separate instance is initialised and read.
        Role(1002).Dialogue[0] = "changed";
        Role(1002).Barrage.Clear();

        var reloaded = new CharacterData();
        reloaded.InitializeCharacters();

        Assert.Equal("欢迎来到我的直播间~", reloaded.GetCharacterByid(1002)?.Dialogue[0]);
        Assert.Equal(29, reloaded.GetCharacterByid(1002)?.Barrage.Count);
        Assert.Null(reloaded.GetCharacterByid(1003));
    }

    /// <summary>
    /// Strips the two characters at either end and splits on the spaced pipe: | 0 | "a" | "b" |
    /// becomes the cells 0, "a" and "b". A blank line in the table would make the range throw, and
    /// a cell may not contain a spaced pipe.
    /// </summary>
    private static List<string[]> Rows(string table) =>
        table.Split('\n')
            .Select(line => line.Trim())
            .Select(line => line["| ".Length..^" |".Length].Split(" | "))
            .ToList();

    // A quoted cell, where the phrase after the closing quote may add a tab.
    private static string Quoted(string cell)
    {
        // The match is greedy up to the closing quote, so quotes inside the text survive. Spaces
        // before the closing quote survive too, since Rows trims only outside it.
        var match = QuotedCell().Match(cell);
        Assert.True(match.Success, "not a quoted cell: " + cell);
        return match.Groups[1].Value + (match.Groups[2].Success ? "\t" : string.Empty);
    }

    [GeneratedRegex("^\"(.*)\"( followed by a tab character)?$")]
    private static partial Regex QuotedCell();

    [GeneratedRegex("^<color=(#[0-9A-F]{6})>")]
    private static partial Regex ColourTag();
}
