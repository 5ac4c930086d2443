/*
 * Checks what the story player draws around the text: chapter card, name plate, busy dots, end
 * card and the chapter's autosave slot. The constructor writes one short script into a temporary
 * content folder and starts it, and the tests tap through it from the top. Lines are reached in
 * script order, because AdvanceTo only goes forward. GoOnFrom is the common step: it reaches a
 * line, lets it finish typing and taps on.
 */
using LoveStream.Engine.Story.Player;
using LoveStream.Engine.Tests.Support;
using SkiaSharp;

namespace LoveStream.Engine.Tests.Story.Player;

public sealed class StoryPlayerCardTests : IDisposable
{
    private const string Role = "Assets/Backgrounds/NewHall/LiveRoom/role/";
    private readonly TempDirectory content = new();
    private readonly StoryPlayerFixture story;

    public StoryPlayerCardTests()
    {
        Directory.CreateDirectory(content.File("story"));
        // Covers the cases the tests need: one speaker on each side, narration, a character who
        // changes sides, a speaker who is not on stage and a wait of 1.5 seconds before the last
        // line.
        File.WriteAllText(content.File("story/cards.story"), string.Join('\n',
            "== cards_start",
            "@chapter title=\"第三章 · 雨巷\"",
            "@show who=\"xiaoyu\" art=\"" + Role + "1002_role.png\" at=\"right\" fade=0",
            "@show who=\"ajie\" art=\"" + Role + "1001_role.png\" at=\"left\" fade=0",
            "小雨: 你来了。",
            "ajie: 我也在。",
            "雨还在下。",
            "@show who=\"ajie\" at=\"right\" fade=0",
            "ajie: 我换到右边了。",
            "路人: 借过一下。",
            "@wait ms=1500",
            "小雨: 等了好久。",
            ""));
        story = new StoryPlayerFixture(contentRoot: content.Path, start: "cards_start");
        story.Harness.World.SetService(new StoryCast(new Dictionary<string, string> { ["小雨"] = "xiaoyu" }));
    }

    public void Dispose()
    {
        // The player reads its script from the content folder, so it is closed before the folder
        // is deleted.
        story.Dispose();
        content.Dispose();
    }

    [Fact]
    public void A_chapter_opens_with_its_title_card_which_fades_away_while_the_chapter_line_stays()
    {
        // The first line may take a while to arrive on a busy machine, so the card is looked for as it comes up.
        story.WaitFor(() => story.Player.IsChapterCardShown, "the chapter card");
        Assert.Equal("第三章", story.Harness.TextOf("//textChapterNumber"));
        Assert.Equal("雨巷", story.Harness.TextOf("//textChapterName"));
        Assert.Equal("第三章 · 雨巷", story.Harness.TextOf("//textChapterLine"));
        Assert.True(story.Harness.IsVisible("//textChapterLine"));

        // The card takes no taps: the story goes on under it.
        GoOnFrom("你来了。");
        story.WaitForLine("我也在。");
        // The card was already up before this wait, so its three phases added together are certain
        // to outlast it.
        story.Harness.Wait(StoryPlayer.CardIn + StoryPlayer.CardHold + StoryPlayer.CardOut);
        Assert.False(story.Player.IsChapterCardShown);
        Assert.True(story.Harness.IsVisible("//textChapterLine"));
    }

    [Fact]
    public void The_name_plate_stands_on_the_side_of_the_speakers_character()
    {
        (string Line, bool Plate, string Side)[] cases =
        [
            ("你来了。", true, "right"), // a cast name standing on the right
            ("我也在。", true, "left"), // an id used as the name, on the left
            ("雨还在下。", false, "left"), // narration: no plate
            ("我换到右边了。", true, "right"), // the same speaker after moving
            ("借过一下。", true, "left"), // someone not on stage
        ];
        // The cases follow the script's order. The side is checked for narration too, where the
        // hidden plate rests on the left, as it does for a speaker who is not on stage.
        foreach (var (line, plate, side) in cases)
        {
            story.AdvanceTo(line);
            Assert.Equal(plate, story.Harness.IsVisible("//namePlate"));
            var x = story.Harness.Find("//namePlate").LocalPosition.X;
            // The plate's position is mirrored around the centre: the same distance, positive on
            // the right and negative on the left.
            Assert.Equal(side == "right" ? StoryPlayer.NamePlateX : -StoryPlayer.NamePlateX, x);
        }
    }

    [Fact]
    public void While_the_script_waits_busy_dots_replace_the_next_heart()
    {
        story.AdvanceTo("借过一下。");
        story.WaitFor(() => story.Harness.IsVisible("//nextIndicator"), "the typed line");
        Assert.False(story.Player.IsBusyShown);

        story.TapText();
        Assert.False(story.Harness.IsVisible("//nextIndicator"), "the heart goes with the tap");
        // BusyAfter plus 0.1 has to stay below the 1.5 second wait, or the next line would arrive
        // before the dots are checked.
        story.Harness.Wait(StoryPlayer.BusyAfter + 0.1);
        Assert.True(story.Player.IsBusyShown, "the wait shows the busy dots");

        story.WaitForLine("等了好久。");
        story.WaitFor(() => story.Harness.IsVisible("//nextIndicator"), "the typed line");
        Assert.False(story.Player.IsBusyShown);
    }

    [Fact]
    public void The_end_of_a_script_brings_the_end_card_with_a_replay_and_the_way_back_when_the_host_has_one()
    {
        GoOnFrom("等了好久。");
        story.WaitFor(() => story.Player.IsEndCardShown, "the end card");
        Assert.Equal("第三章 · 雨巷", story.Harness.TextOf("//textEndTitle"));
        Assert.Equal("等了好久。", story.Harness.TextOf("//textEndLine"));
        // Nobody listens to OnLeave yet. The listener added further down is what makes the button
        // appear on the second end card.
        Assert.False(story.Harness.IsVisible("//OnClickEndBack"), "no way back offered without a host's");
        Assert.False(story.Player.IsBusyShown);

        story.Harness.Tap("//OnClickEndReplay");
        // Replay starts the script from its first line, so the same run can reach the end card
        // twice.
        story.WaitForLine("你来了。");
        Assert.False(story.Player.IsEndCardShown);

        var left = 0;
        story.Player.OnLeave.AddListener(() => left++);
        GoOnFrom("等了好久。");
        story.WaitFor(() => story.Player.IsEndCardShown, "the end card again");
        story.Harness.Tap("//OnClickEndBack");
        Assert.Equal(1, left);
        Assert.False(story.Player.IsEndCardShown);
    }

    [Fact]
    public async Task The_chapter_start_autosave_shows_the_chapter_card_and_says_it_is_the_chapters_start()
    {
        story.WaitForLine("你来了。");
        var save = await new Engine.Story.StorySlotStore(story.SaveFolder, story.Harness.WallClock).ReadAsync("auto-1");
        Assert.NotNull(save);
        // The save is made at the chapter's start before any line has been shown, so there is no
        // last line to store.
        Assert.Equal("", save.Info.LastLine);
        using var thumb = SKBitmap.Decode(save.Info.Thumbnail);
        var light = 0;
        for (var y = 0; y < thumb.Height; y++)
        {
            for (var x = 0; x < thumb.Width; x++)
            {
                var c = thumb.GetPixel(x, y);
                // Counts a pixel as light when its channels add up to more than 600 of 765: grey
                // 210 gives 630 and counts, grey 200 gives exactly 600 and does not.
                light += c.Red + c.Green + c.Blue > 600 ? 1 : 0;
            }
        }

        Assert.True(light > thumb.Width * thumb.Height / 10, "the thumbnail shows the card, not a blank stage");

        story.Harness.Tap("//OnClickLoad");
        story.Harness.Tap("//OnClickPageAuto");
        // The empty last line is shown as a fixed text for the chapter's start. The slot fills
        // some frames after the page opens, hence the wait.
        story.WaitFor(() => story.Harness.TextOf("//OnClickSlot1/textSlotLine") == StorySlotCell.ChapterStartLine, "the autosave's line");
        Assert.Equal("第三章\n雨巷", story.Harness.TextOf("//OnClickSlot1/textSlotTitle"));
    }

    // Waits for the line to be typed out, then taps on.
    private void GoOnFrom(string line)
    {
        story.AdvanceTo(line);
        // The heart appears once typing is done. A tap before that would only complete the line
        // and not move on.
        story.WaitFor(() => story.Harness.IsVisible("//nextIndicator"), "the typed line");
        story.TapText();
    }

    /// <summary>
    /// The title splits at the dot, with or without spaces around it, and one without a dot stays
    /// on a single line. Long names are cut: the nine characters of 海风吹过的那个夏天 become the first five
    /// and an ellipsis, while the four of 下播之后 fit.
    /// </summary>
    [Theory]
    [InlineData("第一章 · 下播之后", "第一章\n下播之后")]
    [InlineData("第八章 · 海风吹过的那个夏天", "第八章\n海风吹过的…")]
    [InlineData("序章", "序章")]
    [InlineData("第二章·雨", "第二章\n雨")]
    public void A_slot_shows_a_chapter_title_as_number_and_name_on_two_short_lines(string title, string shown) =>
        Assert.Equal(shown, StorySlotCell.TitleLines(title));
}
