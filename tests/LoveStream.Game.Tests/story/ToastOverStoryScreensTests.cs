/*
 * Brings up the chapter map or an ending through ChapterScene, then lets ToastPath.Crossed push
 * one toast over it and name the kept nodes it crossed; an empty list passes. Crossed also fails
 * when a kept node is not active, so a case must open the screen its paths belong to.
 */
using LoveStream.Game.Tests.uikit;

namespace LoveStream.Game.Tests.story;

/// <summary>A toast over the chapter map or an ending keeps off their titles and buttons.</summary>
public sealed class ToastOverStoryScreensTests : IDisposable
{
    private readonly ChapterScene scene = new();

    public ToastOverStoryScreensTests() => scene.Open(SceneNames.StartScene);

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData("map", new[] { "//Panel_Top_1/imgTop/textName", "//Panel_Top_1/imgTop/textLine", "//Panel_Top_1/ClickBackHomeBtn" })]
    [InlineData("happy ending", new[] { "//UIEnding/happyEnd/textResult", "//UIEnding/OnRestChap", "//UIEnding/OnBack" })]
    [InlineData("bad ending", new[] { "//UIEnding/badEnd/textResult", "//UIEnding/badEnd/textHint", "//UIEnding/OnRestChap", "//UIEnding/OnBack" })]
    public void A_toast_over_the_screen_crosses_none_of_its_titles_and_buttons(string screen, string[] kept)
    {
        if (screen == "map")
        {
            scene.OpenMap(1);
        }
        else
        {
            // The first word of the case name is the ending to show: "bad ending" gives "bad".
            scene.Manager.ShowUIEnding(screen.Split(' ')[0], "linxiaoyu");
            scene.Step();
        }

        Assert.Empty(ToastPath.Crossed(scene.Harness, kept));
    }
}
