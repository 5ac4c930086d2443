/*
 * Checks the live-room story script as text against the record's tables, without running it. One
 * test looks up the voice label of each dan for both streamers and compares its line with the
 * character catalogue; the other splits the script into labelled blocks and checks that each is
 * closed.
 */
using LoveStream.Engine.Assets;
using System.Text.RegularExpressions;

namespace LoveStream.Game.Tests;

public sealed partial class LiveRoomVoiceScriptTests : LiveRoomRecordFixture
{
    private static readonly string Script = File.ReadAllText(Path.Combine(ContentFolder.Default, "story", "liveroom.story"));

    public static TheoryData<int, int> EveryDanOfEveryStreamer()
    {
        var data = new TheoryData<int, int>();
        foreach (var id in new[] { 1001, 1002 })
        {
            for (var dan = 0; dan < 19; dan++)
            {
                data.Add(id, dan);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryDanOfEveryStreamer))]
    public void Each_voice_label_speaks_the_catalogue_line_of_its_dan_and_then_ends(int roleId, int dan)
    {
        var label = roleId + "_" + Record.danKeyList[dan];
        var match = Regex.Match(Script, "^== " + label + "\n@sound src=\"synth:voice/" + roleId + "/(?<line>[^\"]*)\" wait=true\n@end$", RegexOptions.Multiline);
        Assert.True(match.Success, "no voice label " + label);
        Assert.Equal(Record.CharacterDatas[roleId].Dialogue[dan], match.Groups["line"].Value);
    }

    [Fact]
    public void The_room_scripts_exist_and_no_label_runs_on_into_the_next()
    {
        // Text before the first label is dropped when it is empty or starts with a # comment.
        var blocks = Labels().Split(Script).Where(b => b.Length > 0 && !b.StartsWith('#')).ToArray();
        Assert.Contains(blocks, b => b.StartsWith("LiveRoom\n", StringComparison.Ordinal));
        Assert.Contains(blocks, b => b.StartsWith("Default\n", StringComparison.Ordinal));
        Assert.Contains(blocks, b => b.StartsWith("StopVoice\n", StringComparison.Ordinal));
        Assert.All(blocks, b => Assert.EndsWith("@end", b.TrimEnd()));
    }

    [GeneratedRegex("^== ", RegexOptions.Multiline)]
    private static partial Regex Labels();
}
