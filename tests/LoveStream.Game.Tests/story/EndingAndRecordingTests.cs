/*
 * Checks the ending screen and the recording overlay in an opened start scene. Some tests call
 * ShowUIEnding or ShowUIRecording directly to look at one state, others play a test chapter whose
 * script brings the screens up. Game time moves when a test steps the scene through its helpers,
 * which is why the timer can be compared with exact texts. Inked compares the overlay's art with
 * the controls pixel by pixel.
 */
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.story;

public sealed class EndingAndRecordingTests : IDisposable
{
    private readonly CapturedLog log = new();
    private readonly ChapterScene scene = new();

    /// <summary>
    /// The test framework builds a new instance for each test case, so no overlay state or timer
    /// carries over. The scene has to be open before Ending and Recording are read, since both come
    /// from its manager.
    /// </summary>
    public EndingAndRecordingTests() => scene.Open(SceneNames.StartScene);

    private UIEnding Ending => scene.Manager.uiEnding!;

    private UIRecording Recording => scene.Manager.uiRecording!;

    public void Dispose()
    {
        log.Dispose();
        scene.Dispose();
    }

    private static (float W, float H) Size(Node node) => (node.Size.X, node.Size.Y);

    [Fact]
    public void A_happy_ending_shows_its_decoration_and_three_pictures_at_their_own_size()
    {
        Ending.ShowUIEnding("happy", "linxiaoyu");
        // A logged error ends the wait as well, so a picture that fails to load is reported by the
        // next assertion and not as a timeout.
        scene.WaitFor(() => Ending.happy_Role!.ActiveSelf || log.Errors.Any(), "the pictures");

        Assert.Empty(log.Errors);
        Assert.True(Ending.Node.ActiveSelf);
        Assert.True(Ending.happyEnd!.ActiveSelf);
        Assert.False(Ending.badEnd!.ActiveSelf);
        Assert.True(Ending.happy_Role!.ActiveInHierarchy);
        Assert.Equal((400f, 600f), Size(Ending.happy_Role));
        Assert.Equal((500f, 120f), Size(Ending.jiaojuan!));
        Assert.Equal((200f, 240f), Size(Ending.zhaopian!));
        Assert.True(Ending.jiaojuan!.ActiveSelf && Ending.zhaopian!.ActiveSelf);
        Assert.False(Ending.bad_role!.ActiveSelf);
        Assert.Contains("更新结局ui显示", log.Infos);
    }

    [Fact]
    public void A_bad_ending_after_a_happy_one_leaves_the_strip_and_photo_as_they_were()
    {
        Ending.ShowUIEnding("happy", "linxiaoyu");
        scene.WaitFor(() => Ending.zhaopian!.ActiveSelf && Ending.jiaojuan!.ActiveSelf, "the happy pictures");
        // Held to compare by reference later: the bad ending must leave this very sprite in place,
        // not load an equal one.
        var strip = Ending.jiaojuan!.GetComponent<Image>()!.Sprite;

        Ending.ShowUIEnding("bad", "linxiaoyu");
        scene.WaitFor(() => Ending.bad_role!.ActiveSelf, "the bad picture");

        Assert.True(Ending.badEnd!.ActiveSelf);
        Assert.False(Ending.happyEnd!.ActiveSelf);
        Assert.True(Ending.bad_role!.ActiveSelf);
        Assert.Equal((380f, 560f), Size(Ending.bad_role));
        Assert.True(Ending.jiaojuan!.ActiveSelf);
        Assert.Same(strip, Ending.jiaojuan.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_result_with_a_capital_letter_shows_no_decoration_and_a_missing_picture_leaves_its_node_hidden()
    {
        Ending.ShowUIEnding("Happy", "linxiaoyu");
        // The expected outcome is that nothing appears, so there is no condition to wait for and a
        // fixed time has to do.
        scene.Wait(0.1);

        Assert.True(Ending.Node.ActiveSelf);
        Assert.False(Ending.happyEnd!.ActiveSelf);
        Assert.False(Ending.badEnd!.ActiveSelf);
        Assert.False(Ending.bad_role!.ActiveSelf);
        Assert.False(Ending.happy_Role!.ActiveSelf);
        Assert.True(scene.Harness.IsVisible("//UIEnding/OnBack"));
    }

    [Fact]
    public void Retry_restarts_the_chapter_half_a_second_later_and_back_returns_to_the_same_roles_map()
    {
        scene.OpenMap(1, "{\"code\":1000,\"data\":{\"chapter\":2,\"status\":[0,0,-1,-1,-1,-1,-1,-1]}}");
        scene.Tap("//Panel_Top_1/Level_2");
        scene.WaitForLine("要结束了。");
        scene.Tap("//textBox");
        scene.Tap("//textBox");
        scene.WaitForLine("再见。");
        Assert.True(scene.Harness.IsVisible("//UIEnding"));
        Assert.True(Ending.badEnd!.ActiveSelf);

        scene.Tap("//UIEnding/OnRestChap");
        Assert.False(scene.Harness.IsVisible("//UIEnding"));
        Assert.Contains("重新来过", log.Infos);
        // Just over the half-second delay; the ending screen is already hidden at the tap, before
        // the chapter starts again.
        scene.Wait(0.6);
        scene.WaitForLine("要结束了。");

        // The retry closed the ending screen, so the chapter is played to its end a second time to
        // reach the back button.
        scene.Tap("//textBox");
        scene.Tap("//textBox");
        scene.WaitForLine("再见。");
        scene.Tap("//UIEnding/OnBack");
        Assert.Contains("返回章节", log.Infos);
        Assert.True(scene.Harness.IsVisible("//UILevelView/Panel_Top_1"));
        Assert.False(scene.Harness.IsVisible("//UIEnding"));
    }

    /// <summary>
    /// The pause row stands for a type without a background: the overlay still opens and the type
    /// is still stored, but both backgrounds stay off.
    /// </summary>
    [Theory]
    [InlineData("ready", true, true, false)]
    [InlineData("start", true, false, true)]
    [InlineData("end", false, false, false)]
    [InlineData("pause", true, false, false)]
    public void Each_recording_state_shows_the_overlay_and_its_backgrounds(string type, bool overlay, bool ready, bool start)
    {
        Recording.ShowUIRecording(type);

        Assert.Equal(overlay, Recording.Node.ActiveSelf);
        Assert.Equal(ready, Recording.bg1!.ActiveSelf);
        Assert.Equal(start, Recording.bg2!.ActiveSelf);
        Assert.Equal(type, Recording.recordState);
    }

    [Theory]
    [InlineData("rec_ready")]
    [InlineData("rec_start")]
    public void The_recording_frame_leaves_the_quick_bar_the_chapter_buttons_and_the_text_box_clear(string art)
    {
        // The frame is drawn over the whole canvas; what it must not cover is looked up on that canvas.
        var file = Path.Combine(scene.ContentRoot, "art", "Ui", "Chapters", art + ".svg");
        var sprite = LoveStream.Engine.Assets.Rasteriser.LoadSprite(file, art, 0.5f);
        var frame = Recording.bg1!.CanvasRect;
        // The controls that must stay usable or readable: the quick bar's buttons, the two chapter
        // buttons, the name plate and the dialogue text.
        var kept = scene.Harness.Find("//quickMenu").Children.Where(c => c.Name.StartsWith("OnClick", StringComparison.Ordinal))
            .Concat([scene.Harness.Find("//UIChapBack"), scene.Harness.Find("//backHomeBtn"), scene.Harness.Find("//namePlate"), scene.Harness.Find("//textDialogue")])
            .ToList();
        // Four nodes named above plus nine quick bar buttons. The count fails if a renamed button
        // drops out of the filter and would go unchecked.
        Assert.Equal(13, kept.Count);
        Assert.All(kept, node => Assert.False(Inked(sprite, frame, node.CanvasRect), art + " draws over " + node.Path));
        // Counter-check over the whole frame: art that came out blank would pass the line above
        // without proving anything.
        Assert.True(Inked(sprite, frame, frame), art + " draws nothing");
    }

    /// <summary>
    /// 90061 seconds are one day (86400) plus 3661, so the hours wrap round to 01. 59.9 shows 59,
    /// because fractions are cut off and not rounded.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(90061, "01:01:01")]
    [InlineData(0, "00:00:00")]
    [InlineData(59.9, "00:00:59")]
    public void The_timer_shows_hours_minutes_and_seconds_and_wraps_after_a_day(double seconds, string shown) =>
        Assert.Equal(shown, UIRecording.Format(seconds));

    [Fact]
    public void The_timer_counts_from_the_showing_through_ready_and_start_and_starts_again_after_end()
    {
        Recording.ShowUIRecording("ready");
        scene.Wait(2);
        // Going from ready to start must not reset the clock: 2 and 1.5 seconds make 3.5, shown as
        // 3.
        Recording.ShowUIRecording("start");
        scene.Wait(1.5);
        Assert.Equal("00:00:03", scene.Harness.TextOf("//UIRecording/timeText"));

        Recording.ShowUIRecording("end");
        // Ending twice must do no harm, and the next start has to show zero at once, before a
        // frame has run.
        Recording.ShowUIRecording("end");
        Assert.False(Recording.Node.ActiveSelf);
        Recording.ShowUIRecording("start");
        Assert.Equal("00:00:00", Recording.timeText!.Text);
        scene.Wait(1.1);
        Assert.Equal("00:00:01", Recording.timeString);
    }

    [Fact]
    public void Start_asks_the_host_to_record_once_and_end_to_stop()
    {
        var recorder = new Engine.Host.RecordingScreenRecorder();
        // Set before the first state is shown, so that the counters see all the requests made
        // below.
        scene.World.SetService<Engine.Host.IScreenRecorder>(recorder);

        Recording.ShowUIRecording("ready");
        // Nothing was started yet, so this end must not ask the host to stop.
        Recording.ShowUIRecording("end");
        Assert.Equal((0, 0), (recorder.Starts, recorder.Stops));
        Recording.ShowUIRecording("start");
        // A repeated start, like the repeated end below, must not reach the host a second time.
        Recording.ShowUIRecording("start");
        Assert.Equal((1, 0), (recorder.Starts, recorder.Stops));
        Recording.ShowUIRecording("end");
        Recording.ShowUIRecording("end");
        Assert.Equal((1, 1), (recorder.Starts, recorder.Stops));
    }

    [Fact]
    public void A_chapter_switches_the_overlay_which_lies_under_the_story_players_own_screens()
    {
        var layers = scene.Player.Node.Children.Select(c => c.Name).ToList();
        // Later children are drawn over earlier ones, so the overlay's layer has to come first to
        // stay beneath the player's screens.
        Assert.True(layers.IndexOf("recordingLayer") < layers.IndexOf("screens"));

        scene.OpenMap(2);
        scene.Tap("//Panel_Top_2/Level_1");
        scene.WaitForLine("准备开播。");
        scene.Tap("//textBox");
        scene.Tap("//textBox");
        scene.WaitForLine("开始录了。");
        Assert.True(Recording.bg1!.ActiveInHierarchy);
        scene.Tap("//textBox");
        scene.Tap("//textBox");
        scene.WaitForLine("录完了。");
        Assert.True(Recording.bg2!.ActiveInHierarchy);
        scene.Tap("//textBox");
        scene.Tap("//textBox");
        scene.WaitFor(() => scene.Harness.IsVisible("//UILevelView/Panel_Top_2"), "back to the map");
        // The chapter's own end state has closed the overlay, so it does not linger over the map.
        Assert.False(Recording.Node.ActiveSelf);
    }

    // True when the art, laid over the canvas box `frame`, has any opaque pixel inside `box`.
    private static bool Inked(LoveStream.Engine.Rendering.Sprite sprite, LoveStream.Engine.Rendering.RectF frame, LoveStream.Engine.Rendering.RectF box)
    {
        var t = sprite.Texture;
        // Pixels per canvas unit, for turning the box into texture columns and rows.
        var sx = t.Width / frame.Width;
        var sy = t.Height / frame.Height;
        // The start is rounded down and the end up, so partly covered pixels count. Clamping to
        // the texture leaves an empty range for a box outside the frame, and the result is then
        // false.
        var x0 = Math.Max(0, (int)((box.X - frame.X) * sx));
        var x1 = Math.Min(t.Width, (int)MathF.Ceiling((box.Right - frame.X) * sx));
        // Texture rows run downwards, the canvas upwards.
        var y0 = Math.Max(0, (int)((frame.Top - box.Top) * sy));
        // Measured down from the frame's top. With a frame top of 100, a scale of 0.5 and a box
        // from 60 to 80, the rows run from 10 up to but not including 20.
        var y1 = Math.Min(t.Height, (int)MathF.Ceiling((frame.Top - box.Y) * sy));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                // Four bytes per pixel with alpha last, so even a faint, partly transparent pixel
                // counts as drawn.
                if (t.Pixels[(((y * t.Width) + x) * 4) + 3] > 0)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
