/*
 * Checks how AssetLoader, Texture and SkiaRenderer handle art, using two small SVG files written
 * to a temporary folder. The constructor makes a synchronous loader that delivers through a
 * FrameSynchronizationContext, so a sprite reaches its callback only when the test pumps that
 * queue with RunPending. Tests that just need a sprite go through Load, which does the pumping.
 * xUnit builds a new instance per test, so folder, queue and loader are not shared, but Log and
 * Texture.ReleaseAllRedrawable are static and reach across tests.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using LoveStream.Engine.Assets;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Timing;
using SkiaSharp;

namespace LoveStream.Engine.Tests.Assets;

public sealed class AssetLoaderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("ls-assets").FullName;
    private readonly FrameSynchronizationContext dispatcher = new();
    private readonly AssetLoader loader;

    public AssetLoaderTests()
    {
        // Addresses start with Assets/ while the files lie under art/, so every successful load
        // here also depends on the loader mapping one to the other.
        Directory.CreateDirectory(Path.Combine(root, "art", "Icons"));
        // One flat red, so a pixel inside the drawn art has a known colour.
        File.WriteAllText(
            Path.Combine(root, "art", "Icons", "dot.svg"),
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\" viewBox=\"0 0 40 20\"><rect width=\"40\" height=\"20\" fill=\"#FF0000\"/></svg>");
        // Rounded corners and a half-transparent circle give this one soft edges and blended
        // pixels, which a plain rectangle would not test.
        File.WriteAllText(
            Path.Combine(root, "art", "Icons", "badge.svg"),
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\" viewBox=\"0 0 40 20\">" +
            "<rect width=\"40\" height=\"20\" rx=\"6\" fill=\"#FF4FB8\"/><circle cx=\"10\" cy=\"10\" r=\"6\" fill=\"#FFFFFF\" fill-opacity=\"0.5\"/></svg>");
        loader = new AssetLoader(root, dispatcher) { Synchronous = true };
    }

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>
    /// Starts a load and pumps the queue up to three times, stopping once the callback has set the
    /// sprite. Null means nothing was delivered by then, which is what the missing-address test
    /// relies on.
    /// </summary>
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
        // Even a synchronous loader must not call back from inside LoadSprite; delivery waits for
        // the frame loop.
        Assert.Null(got);
        dispatcher.RunPending();
        dispatcher.RunPending();
        Assert.NotNull(got);
        Assert.Equal(new Vector2(40, 20), got!.NativeSize);
        // Nothing may stay counted as pending after delivery, nor after a failed load, as the next
        // test checks.
        Assert.Equal(0, loader.PendingCount);
    }

    [Fact]
    public void A_missing_address_logs_once_and_never_completes()
    {
        var log = new CapturingLogSink();
        // Log is static, so the sink has to come off again in the finally block or it would go on
        // collecting lines from later tests.
        Log.AddSink(log);
        try
        {
            Assert.Null(Load("Assets/Icons/nothing.png"));
            // An address that climbs out of Assets must give no sprite either.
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
        // The raster doubles from 40 to 80 pixels, while NativeSize stays 40 by 20, so layout does
        // not move when the scale changes. The sprite already held is updated in place, and
        // loading the address again returns that same object.
        Assert.Equal(80, sprite.Texture.Width);
        Assert.Equal(new Vector2(40, 20), sprite.NativeSize);
        Assert.Same(sprite, Load("Assets/Icons/dot.svg"));
    }

    // Art keeps one copy of its pixels where it is drawn, and art nobody holds can go.
    // A renderer used now and then (save thumbnails) keeps only what it drew last; both kinds draw
    // the art the same every time.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Drawn_art_drops_its_cpu_copy_and_draws_the_same_pixels_again_when_read(bool keepsLastRenderOnly)
    {
        var sprite = Load("Assets/Icons/dot.svg")!;
        // A copy is taken because the texture is about to drop its own array.
        var before = (byte[])sprite.Texture.Pixels.Clone();
        Assert.True(sprite.Texture.CanReleasePixels);

        using var renderer = new SkiaRenderer { KeepsLastRenderOnly = keepsLastRenderOnly };
        var list = new DrawList();
        list.Clear();
        // The quad spans 750 by 1334 units around the origin, so the middle pixel of the bitmap,
        // (37, 66), lies inside it.
        list.AddQuad(sprite.Texture, sprite.SourcePixels, new(-375, -667), new(375, -667), new(375, 667), new(-375, 667), Color4.White, null);
        // The second round draws when the CPU copy is already gone, so the renderer must manage
        // without it whether or not it keeps earlier images.
        for (var round = 0; round < 2; round++)
        {
            using var bitmap = renderer.RenderToBitmap(list, 75, 133);
            Assert.Equal(new SKColor(255, 0, 0), bitmap.GetPixel(37, 66));
            Assert.False(sprite.Texture.HasPixels);
        }

        // Reading Pixels after a release draws the art again, and the result must match byte for
        // byte.
        Assert.Equal(before, sprite.Texture.Pixels);
    }

    [Fact]
    public void Pixels_made_in_code_are_kept()
    {
        // With no redraw function there is no way to get the pixels back, so ReleasePixels must
        // leave them alone.
        var texture = new Texture(2, 2);
        texture.Pixels[3] = 255;
        texture.ReleasePixels();
        Assert.True(texture.HasPixels);
        Assert.Equal(255, texture.Pixels[3]);
    }

    /// <summary>
    /// Two sprites are drawn in two separate renders. By default both images stay held (2); when
    /// only the last render is kept, drawing the badge lets go of the dot (1).
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_renderer_keeping_its_last_render_only_forgets_the_stage_it_no_longer_draws(bool keepsLastRenderOnly, int held)
    {
        var first = Load("Assets/Icons/dot.svg")!;
        var second = Load("Assets/Icons/badge.svg")!;
        using var renderer = new SkiaRenderer { KeepsLastRenderOnly = keepsLastRenderOnly };
        foreach (var sprite in new[] { first, second })
        {
            var list = new DrawList();
            list.AddQuad(sprite.Texture, sprite.SourcePixels, new(-20, -10), new(20, -10), new(20, 10), new(-20, 10), Color4.White, null);
            // The bitmap itself is not looked at; it is made for its effect on HeldImages and
            // disposed at once.
            using (renderer.RenderToBitmap(list, 75, 133))
            {
            }
        }

        Assert.Equal(held, renderer.HeldImages);
    }

    [Fact]
    public void Images_kept_at_half_size_draw_the_same_picture()
    {
        var sprite = Load("Assets/Icons/badge.svg")!;
        var list = new DrawList();
        list.AddQuad(sprite.Texture, sprite.SourcePixels, new(-375, -200), new(375, -200), new(375, 200), new(-375, 200), Color4.White, null);
        using var whole = new SkiaRenderer();
        using var half = new SkiaRenderer { ImageScale = 0.5f };
        using var expected = whole.RenderToBitmap(list, 75, 133);
        using var actual = half.RenderToBitmap(list, 75, 133);

        long difference = 0;
        for (var y = 0; y < 133; y++)
        {
            for (var x = 0; x < 75; x++)
            {
                var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
                difference += Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
            }
        }

        // The mean runs over 75 * 133 * 3 = 29,925 channel values, so the summed difference must
        // stay below 119,700. Scaling blurs edges a little, which is why exact equality is not
        // asked for.
        Assert.True(difference / (75.0 * 133 * 3) < 4, "mean difference " + (difference / (75.0 * 133 * 3)));
        // Inside the flat pink, away from the circle and the rounded corners.
        var (flatWhole, flatHalf) = (expected.GetPixel(56, 66), actual.GetPixel(56, 66));
        Assert.InRange(flatHalf.Red - flatWhole.Red, -2, 2);
        Assert.InRange(flatHalf.Blue - flatWhole.Blue, -2, 2);
    }

    [Fact]
    public void Art_nobody_drew_drops_its_pixels_together_and_pixels_made_in_code_stay()
    {
        var art = Load("Assets/Icons/badge.svg")!;
        var before = (byte[])art.Texture.Pixels.Clone();
        var made = new Texture(2, 2);
        made.Pixels[3] = 255;

        // The count is in bytes and can include art left over from other tests, since the call is
        // static; hence at least, not exactly, this sprite's length.
        Assert.True(Texture.ReleaseAllRedrawable() >= before.Length);

        Assert.False(art.Texture.HasPixels);
        Assert.True(made.HasPixels);
        Assert.Equal(255, made.Pixels[3]);
        Assert.Equal(before, art.Texture.Pixels);
    }

    [Fact]
    public void Released_pixels_asked_for_again_are_drawn_off_the_calling_thread()
    {
        var art = Load("Assets/Icons/badge.svg")!;
        var before = (byte[])art.Texture.Pixels.Clone();
        // True means the pixels are at hand. After the release it returns false and the redraw
        // goes on elsewhere, so the loop below polls for up to 200 * 10 ms, about two seconds.
        Assert.True(art.Texture.RequestPixels());
        art.Texture.ReleasePixels();

        var ready = art.Texture.RequestPixels();
        for (var i = 0; i < 200 && !ready; i++)
        {
            Thread.Sleep(10);
            ready = art.Texture.RequestPixels();
        }

        Assert.True(ready, "the pixels never came back");
        Assert.Equal(before, art.Texture.Pixels);
    }

    [Fact]
    public void Art_that_cannot_be_drawn_again_is_tried_once_and_stays_undrawn()
    {
        // Counted on another thread than the one that reads it, hence Interlocked and Volatile.
        var tries = 0;
        var texture = new Texture(2, 2, () =>
        {
            Interlocked.Increment(ref tries);
            throw new FileNotFoundException("gone");
        });
        texture.ReleasePixels();

        for (var i = 0; i < 100 && Volatile.Read(ref tries) == 0; i++)
        {
            Assert.False(texture.RequestPixels());
            Thread.Sleep(10);
        }

        // The first pause lets the failed attempt settle before asking again; the second gives an
        // unwanted new attempt time to show up in the count.
        Thread.Sleep(50);
        Assert.False(texture.RequestPixels());
        Thread.Sleep(50);
        Assert.Equal(1, Volatile.Read(ref tries));
        Assert.False(texture.HasPixels);
    }

    [Fact]
    public void A_redraw_of_another_size_is_refused()
    {
        // Four bytes is not the length a 2 by 2 texture needs, so reading Pixels must throw
        // instead of accepting the short array.
        var texture = new Texture(2, 2, () => new byte[4]);
        texture.ReleasePixels();
        Assert.Throws<InvalidOperationException>(() => texture.Pixels);
    }

    [Fact]
    public void A_sprite_in_use_is_shared_and_one_nobody_holds_is_read_again()
    {
        var held = Load("Assets/Icons/badge.png");
        Assert.Same(held, Load("Assets/Icons/badge.png"));
        var delivered = loader.DeliveredCount;

        // The sprite held from badge.png does not keep this one alive, although both addresses are
        // served by the same SVG: sharing goes by address.
        var gone = LoadAndForget("Assets/Icons/badge.svg");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.TryGetTarget(out _));
        Assert.NotNull(Load("Assets/Icons/badge.svg"));
        // One delivery for the forgotten sprite and one for reading it again.
        Assert.Equal(delivered + 2, loader.DeliveredCount);
        // Without this the runtime may treat held as dead after its last use and collect it early.
        GC.KeepAlive(held);
    }

    // Each visit to a screen reads its art again: the redraw list must not keep an entry per read for
    // the life of the process, and art still held must still follow a new scale.
    [Fact]
    public void Art_read_again_and_again_does_not_pile_up_in_the_redraw_list()
    {
        var held = Load("Assets/Icons/dot.svg")!;
        for (var i = 0; i < 300; i++)
        {
            LoadAndForget("Assets/Icons/badge.svg");
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        // The held sprite accounts for the lower bound. The upper bound is well under the 300
        // reads, so entries of collected sprites must have been removed along the way.
        Assert.InRange(loader.RedrawCount, 1, 100);
        loader.RasterScale = 2f;
        dispatcher.RunPending();
        Assert.Equal(80, held.Texture.Width);
    }

    /// <summary>
    /// The strong reference must live only in this method's frame. If it were inlined, the caller
    /// could keep the sprite reachable and the collection the tests wait for might not happen.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Sprite> LoadAndForget(string address) => new(Load(address)!);
}
