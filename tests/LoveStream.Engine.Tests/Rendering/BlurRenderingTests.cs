/*
 * Renders small scenes to bitmaps and measures their pixels to check how blur behaves. The picture
 * tests lay striped images over a plain backdrop and compare fine detail, mean brightness and
 * edges; the puppet test compares the bounds of everything drawn. Each measurement follows the
 * same path: build the draw list, render it at Width by Height, then read the area that CanvasFit
 * gives for a node at that same size. The backdrop colour set in the constructor reappears as byte
 * values in the checks, so the two must change together.
 */
using System.Numerics;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Tests.Puppets;
using LoveStream.Engine.Ui;
using SkiaSharp;

namespace LoveStream.Engine.Tests.Rendering;

/// <summary>The software renderer's Gaussian blur of pictures ("_BlurSize") and of whole puppets ("_blurSizeX"/"_blurSizeY").</summary>
public sealed class BlurRenderingTests : IDisposable
{
    private const int Width = 375;
    private const int Height = 667;
    private readonly GameHarness harness = new();
    private readonly Node root;

    public BlurRenderingTests()
    {
        root = harness.World.AddRoot(new Node("Root") { Size = new Vector2(World.CanvasWidth, World.CanvasHeight) });
        // As bytes this is 51, 51 and about 76, the values that the outline test and DrawnExtent
        // take for the backdrop.
        root.AddComponent<Image>().Color = new Color4(0.2f, 0.2f, 0.3f);
    }

    public void Dispose() => harness.Dispose();

    [Fact]
    public void A_picture_at_blur_4_keeps_far_less_fine_detail_than_at_0_and_its_mean_colour()
    {
        // The pictures are 300 wide and centred at -180 and 180, so they span -330 to -30 and 30
        // to 330, with a gap of 60 between them.
        var sharp = ShowStripes(-180, 0);
        var blurred = ShowStripes(180, 4);
        using var bitmap = Render();

        var sharpArea = Inner(sharp.Node);
        var blurredArea = Inner(blurred.Node);
        var sharpEnergy = HighFrequencyEnergy(bitmap, sharpArea);
        var blurredEnergy = HighFrequencyEnergy(bitmap, blurredArea);

        Assert.True(blurredEnergy < sharpEnergy * 0.05, "blurred " + blurredEnergy + " vs sharp " + sharpEnergy);

        // A blur moves light about but neither darkens nor brightens the picture, unlike a dimmed copy.
        Assert.InRange(MeanLuma(bitmap, blurredArea), MeanLuma(bitmap, sharpArea) - 8, MeanLuma(bitmap, sharpArea) + 8);
    }

    [Fact]
    public void A_blurred_picture_keeps_its_outline_and_the_strength_follows_the_blur_size()
    {
        var image = ShowStripes(0, 4);
        using (var bitmap = Render())
        {
            var area = Pixels(image.Node);

            // Just inside the edge the picture is still opaque stripe colour; just outside is the backdrop.
            var inside = bitmap.GetPixel((int)area.Left + 2, (int)area.MidY);
            var outside = bitmap.GetPixel((int)area.Left - 3, (int)area.MidY);
            // The stripes average a red of about 117 (130 for the fine pattern times 0.9 for the
            // checker). An even mix with the backdrop's 51 would give 84, so the limit of 90
            // catches an edge that fades out.
            Assert.True(inside.Red > 90, "inside edge " + inside);
            Assert.Equal((byte)51, outside.Red);
        }

        var energies = new List<double>();
        // One image is rendered again and again with only the strength changed, so any loss of
        // detail comes from the blur size.
        foreach (var size in new[] { 0f, 1f, 2.5f, 4f })
        {
            image.Material!.SetFloat("_BlurSize", size);
            using var bitmap = Render();
            energies.Add(HighFrequencyEnergy(bitmap, Inner(image.Node)));
        }

        for (var i = 1; i < energies.Count; i++)
        {
            Assert.True(energies[i] < energies[i - 1], string.Join(", ", energies));
        }
    }

    [Fact]
    public void A_puppet_blurs_as_one_picture_along_the_axes_it_is_given()
    {
        var view = root.AddChild("photoPuppet").AddComponent<PuppetView>();
        view.SetData(PuppetFixtures.ArmData());
        harness.WaitUntil(() => view.PartsLoaded, 5, "puppet parts");
        view.Material = new Material(Shaders.SkeletonBlur);

        // Sets both strengths before rendering, so no value is left over from the previous call.
        SKRectI Extent(float x, float y)
        {
            view.Material.SetFloat("_blurSizeX", x);
            view.Material.SetFloat("_blurSizeY", y);
            using var bitmap = Render();
            return DrawnExtent(bitmap);
        }

        var sharp = Extent(0, 0);
        var alongX = Extent(4, 0);
        var alongY = Extent(0, 4);

        // The outline spreads along the blurred axis only (thin tips may fade below the threshold across it).
        Assert.InRange(alongX.Width - sharp.Width, 6, 40);
        Assert.True(alongX.Top >= sharp.Top - 1 && alongX.Bottom <= sharp.Bottom + 1, alongX + " vs " + sharp);
        Assert.InRange(alongY.Height - sharp.Height, 6, 40);
        Assert.True(alongY.Left >= sharp.Left - 1 && alongY.Right <= sharp.Right + 1, alongY + " vs " + sharp);
    }

    private Image ShowStripes(float x, float blurSize)
    {
        var node = root.AddChild("photo" + x);
        node.LocalPosition = new Vector3(x, 0, 0);
        node.Size = new Vector2(300, 500);
        var image = node.AddComponent<Image>();
        // The 150 x 250 texture is stretched over 300 x 500 units, so each texel covers two units
        // each way.
        image.Sprite = Sprite.FromTexture(Stripes(150, 250), node.Size);
        image.Material = new Material(Shaders.ImageBlur);
        image.Material.SetFloat("_BlurSize", blurSize);
        return image;
    }

    // A photo-like fixture: fine stripes and a checker on a warm gradient.
    private static Texture Stripes(int w, int h)
    {
        var t = new Texture(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Integer division makes bands two texels wide that shift every three rows: at y =
                // 0, x = 0 and 1 give 200, x = 2 and 3 give 60. The checker below dims every other
                // 8 x 8 block to 0.8, so the darkest value is 48.
                var fine = ((x / 2) + (y / 3)) % 2 == 0;
                var checker = ((x / 8) + (y / 8)) % 2 == 0;
                var v = (byte)((fine ? 200 : 60) * (checker ? 1.0 : 0.8));
                // Four bytes per pixel, row after row, with alpha last.
                var i = ((y * w) + x) * 4;
                t.Pixels[i] = v;
                t.Pixels[i + 1] = (byte)(v * 0.8);
                // Rises from 0 at the left edge to 253 at x = 149.
                t.Pixels[i + 2] = (byte)(x * 255 / w);
                t.Pixels[i + 3] = 255;
            }
        }

        return t;
    }

    /// <summary>
    /// Uses a new renderer each time, so nothing held by a renderer reaches the next picture. The
    /// caller owns the bitmap and disposes it.
    /// </summary>
    private SKBitmap Render()
    {
        using var renderer = new SkiaRenderer();
        return renderer.RenderToBitmap(harness.BuildDrawList(), Width, Height);
    }

    /// <summary>
    /// Reads only LocalPosition and Size, so it holds for unscaled, unrotated nodes placed directly
    /// under the root. Canvas Y points up, which is why the top edge adds half the height.
    /// </summary>
    private static SKRect Pixels(Node node)
    {
        var fit = CanvasFit.For(Width, Height);
        var p = node.LocalPosition;
        var a = fit.ToPixels(new Vector2(p.X - (node.Size.X / 2), p.Y + (node.Size.Y / 2)));
        var b = fit.ToPixels(new Vector2(p.X + (node.Size.X / 2), p.Y - (node.Size.Y / 2)));
        return new SKRect(a.X, a.Y, b.X, b.Y);
    }

    private static SKRectI Inner(Node node)
    {
        var r = Pixels(node);
        // Negative values shrink the area by 12 pixels on each side, keeping the outline and its
        // surroundings out of the measurements.
        r.Inflate(-12, -12);
        return SKRectI.Round(r);
    }

    private static double Luma(SKColor c) => (0.3 * c.Red) + (0.59 * c.Green) + (0.11 * c.Blue);

    // Mean squared Laplacian of the luma: large for fine detail, small once it is smoothed away.
    private static double HighFrequencyEnergy(SKBitmap bitmap, SKRectI area)
    {
        double sum = 0;
        var n = 0;
        // The outermost pixels are skipped because each step reads four neighbours; the area must
        // be at least three pixels each way.
        for (var y = area.Top + 1; y < area.Bottom - 1; y++)
        {
            for (var x = area.Left + 1; x < area.Right - 1; x++)
            {
                // A flat area or an even gradient gives 0, while a lone pixel of luma 100 on black
                // gives 400 and adds 160000 to the sum.
                var lap = (4 * Luma(bitmap.GetPixel(x, y))) - Luma(bitmap.GetPixel(x - 1, y)) - Luma(bitmap.GetPixel(x + 1, y)) - Luma(bitmap.GetPixel(x, y - 1)) - Luma(bitmap.GetPixel(x, y + 1));
                sum += lap * lap;
                n++;
            }
        }

        return sum / n;
    }

    private static double MeanLuma(SKBitmap bitmap, SKRectI area)
    {
        double sum = 0;
        var n = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                sum += Luma(bitmap.GetPixel(x, y));
                n++;
            }
        }

        return sum / n;
    }

    // The bounds of every pixel that differs visibly from the plain backdrop.
    private static SKRectI DrawnExtent(SKBitmap bitmap)
    {
        // Start values that any pixel replaces; the caller must have drawn at least one visible
        // pixel for the bounds to mean anything.
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                // The three channel differences are added, so a faint blur tail that is off by 2
                // in each channel (6 in all) still counts as backdrop.
                if (Math.Abs(c.Red - 51) + Math.Abs(c.Green - 51) + Math.Abs(c.Blue - 76) > 6)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }

        // Right and bottom are exclusive, so a single pixel gives a width of 1.
        return new SKRectI(left, top, right + 1, bottom + 1);
    }
}
