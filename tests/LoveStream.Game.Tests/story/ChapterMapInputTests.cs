/*
 * Drives the map and a running chapter with raw pointer events, the Escape key and taps, to check
 * which screen receives the input. The constructor opens the main scene, so each test begins at
 * the role selection and opens the map it needs. Drags are fed to the world's input one frame at a
 * time, while taps go through the harness, which refuses a target that is covered.
 */
using System.Numerics;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Input;
using LoveStream.Engine.Story.Player;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.story;

/// <summary>The chapter map and a chapter's own buttons under a player's hands: dragging, Esc, taps through screens.</summary>
public sealed class ChapterMapInputTests : IDisposable
{
    private readonly CapturedLog log = new();
    private readonly ChapterScene scene = new();

    public ChapterMapInputTests() => scene.Open(SceneNames.StartScene);

    public void Dispose()
    {
        log.Dispose();
        scene.Dispose();
    }

    private ScrollView Scroll(int role) => scene.Harness.Find("//Panel_Top_" + role + "/LevelSC_" + role + "/Viewport").GetComponent<ScrollView>()!;

    /// <summary>
    /// Presses, moves in six equal parts and releases, stepping a frame after each event so that
    /// the view sees a gradual drag. With 400 the pointer passes about 67, 133, 200, 267 and 333
    /// before it reaches 400.
    /// </summary>
    private void DragUp(Vector2 from, float by)
    {
        scene.World.Input.FeedPointer(PointerEventKind.Down, from);
        scene.Step();
        for (var i = 1; i <= 6; i++)
        {
            scene.World.Input.FeedPointer(PointerEventKind.Move, from + new Vector2(0, by * i / 6));
            scene.Step();
        }

        scene.World.Input.FeedPointer(PointerEventKind.Up, from + new Vector2(0, by));
        scene.Step();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_drag_begun_on_the_path_between_chapters_scrolls_the_map(int role)
    {
        scene.OpenMap(role);
        var first = scene.Harness.Find("//Panel_Top_" + role + "/Level_1");
        var second = scene.Harness.Find("//Panel_Top_" + role + "/Level_2");

        // Level with chapter 1, on the side where chapter 2 sits: open path, no chapter under the pointer.
        var empty = new Vector2(second.WorldPosition.X, first.WorldPosition.Y);
        // Confirms the precondition: if a chapter lay under this point, the drag would begin on it
        // and the test would no longer cover the open path.
        Assert.Equal("bgPath", scene.World.Raycast(empty)?.Name);
        DragUp(empty, 400);

        // The bound is below the 400 dragged, so the scroll needn't follow the pointer exactly.
        Assert.True(Scroll(role).Offset > 300, "the map scrolled by " + Scroll(role).Offset);
    }

    [Fact]
    public void Esc_on_the_map_goes_home_to_the_role_selection()
    {
        scene.OpenMap(2);
        Assert.True(scene.Harness.IsVisible("//UILevelView"));

        scene.Harness.PressKey(Key.Escape);

        Assert.False(scene.Harness.IsVisible("//UILevelView"));
        Assert.True(scene.Harness.IsVisible("//UIPanel"));
        Assert.True(scene.Harness.IsVisible("//ClickPlayerBtn2"));
    }

    /// <summary>
    /// Escape depends on the screen: on the map it goes home, but here it must open the menu
    /// without bringing back the map or the hall.
    /// </summary>
    [Fact]
    public void Esc_in_a_chapter_opens_the_story_menu_and_leaves_the_chapter_playing()
    {
        scene.OpenMap(1);
        scene.Tap("//Panel_Top_1/Level_1");
        scene.WaitForLine("欢迎光临。");

        scene.Harness.PressKey(Key.Escape);

        Assert.True(scene.Harness.IsVisible("//" + nameof(StoryGameMenu)));
        Assert.False(scene.Harness.IsVisible("//UILevelView"));
        Assert.False(scene.Harness.IsVisible("//UIPanel"));
    }

    [Fact]
    public void An_open_save_screen_covers_the_chapters_back_and_home_buttons_until_it_closes()
    {
        scene.OpenMap(1);
        scene.Tap("//Panel_Top_1/Level_1");
        scene.WaitForLine("欢迎光临。");
        scene.Tap("//OnClickSave");
        Assert.True(scene.Harness.IsVisible("//StorySlotScreen"));

        foreach (var button in new[] { "//UIChapBack", "//backHomeBtn" })
        {
            // Tap throws when another node lies over its target, and the message is checked so
            // that a different failure, such as a missing button, isn't taken for cover.
            var refused = Assert.Throws<AutomationException>(() => scene.Tap(button));
            Assert.Contains("covered", refused.Message, StringComparison.Ordinal);
        }

        Assert.False(scene.Harness.IsVisible("//UILevelView"));
        scene.Harness.PressKey(Key.Escape);
        Assert.False(scene.Harness.IsVisible("//StorySlotScreen"));

        // The same button works once the save screen is closed, which shows that the screen was
        // what blocked it.
        scene.Tap("//UIChapBack");
        Assert.True(scene.Harness.IsVisible("//UILevelView"));
    }
}
