using System.Numerics;
using LoveStream.Engine.Assets;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Tests.Assets;

public sealed class AssetLoaderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("ls-assets").FullName;
    private readonly FrameSynchronizationContext dispatcher = new();
    private readonly AssetLoader loader;

    public AssetLoaderTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "art", "Icons"));
        File.WriteAllText(
            Path.Combine(root, "art", "Icons", "dot.svg"),
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\" viewBox=\"0 0 40 20\"><rect width=\"40\" height=\"20\" fill=\"#FF0000\"/></svg>");
        loader = new AssetLoader(root, dispatcher) { Synchronous = true };
    }

    public void Dispose() => Directory.Delete(root, true);

    private Sprite? Load(string address)
    {
        Sprite? got = null;
        loader.LoadSprite(address, s => got = s);
        for (var i = 0; i < 3 && got == null; i++)
        {
            dispatcher.RunPending();
        }

        return got;
    }

    [Fact]
    public void A_png_address_is_served_by_the_svg_of_the_same_name_and_delivered_on_the_frame_loop()
    {
        Sprite? got = null;
        loader.LoadSprite("Assets/Icons/dot.png", s => got = s);
        Assert.Null(got);
        dispatcher.RunPending();
        dispatcher.RunPending();
        Assert.NotNull(got);
        Assert.Equal(new Vector2(40, 20), got!.NativeSize);
        Assert.Equal(0, loader.PendingCount);
    }

    [Fact]
    public void A_missing_address_logs_once_and_never_completes()
    {
        var log = new CapturingLogSink();
        Log.AddSink(log);
        try
        {
            Assert.Null(Load("Assets/Icons/nothing.png"));
            Assert.Null(Load("Assets/../secret.png"));
        }
        finally
        {
            Log.RemoveSink(log);
        }

        Assert.Contains("asset not found: Assets/Icons/nothing.png", log.Errors);
        Assert.Equal(0, loader.PendingCount);
    }

    [Fact]
    public void A_new_raster_scale_redraws_loaded_vector_art_in_place()
    {
        var sprite = Load("Assets/Icons/dot.svg")!;
        Assert.Equal(40, sprite.Texture.Width);
        loader.RasterScale = 2f;
        dispatcher.RunPending();
        Assert.Equal(80, sprite.Texture.Width);
        Assert.Equal(new Vector2(40, 20), sprite.NativeSize);
        Assert.Same(sprite, Load("Assets/Icons/dot.svg"));
    }
}
