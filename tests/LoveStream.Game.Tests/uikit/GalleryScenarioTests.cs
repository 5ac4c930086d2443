/*
 * Loads the gallery scene built by UIGallery.BuildScene and checks that its background image ends
 * up with a sprite, both with the harness's default asset loading and with loading in the
 * background.
 */
using LoveStream.Engine.Automation;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.uikit;

public sealed class GalleryScenarioTests : IDisposable
{
    private readonly GameHarness harness = new();

    public GalleryScenarioTests()
    {
        harness.World.RegisterScene("gallery", UIGallery.BuildScene);
        harness.World.LoadScene("gallery");
        harness.Wait(0.2);
    }

    public void Dispose() => harness.Dispose();

    [Fact]
    public void Images_receive_their_sprites_when_loaded_in_the_background()
    {
        using var h = new GameHarness();
        // Must be set before LoadScene, which builds the scene and its images.
        h.Assets.Synchronous = false;
        h.World.RegisterScene("gallery", UIGallery.BuildScene);
        h.World.LoadScene("gallery");
        var image = h.Find("//bg").GetComponent<Image>()!;
        // A load that never finishes ends the loop after 10 s and fails the assertion instead of
        // hanging the run.
        var deadline = Environment.TickCount64 + 10_000;
        while (image.Sprite == null && Environment.TickCount64 < deadline)
        {
            Thread.Sleep(2);
            h.Step();
        }

        Assert.NotNull(image.Sprite);
    }

    [Fact]
    public void Images_receive_their_sprites()
    {
        Assert.NotNull(harness.Find("//bg").GetComponent<Image>()!.Sprite);
    }
}
