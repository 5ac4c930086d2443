/*
 * Renders one album photo twice side by side, sharp and with the locked cell's blur, and compares
 * how much fine detail is left. Cell builds the two nodes, the software renderer draws them into a
 * bitmap of the given window size, and Energy measures each picture's area in that bitmap.
 * Comparing the two within one image avoids fixed expected pixels, so the test holds for different
 * photos and scales.
 */
using System.Numerics;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;
using SkiaSharp;

namespace LoveStream.Game.Tests.album;

/// <summary>An album photo drawn by the software renderer as a locked cell shows it (blur 4) and as an unlocked one (0).</summary>
public sealed class AlbumBlurPixelTests : IDisposable
{
    private readonly GameHarness harness = new();

    public void Dispose() => harness.Dispose();

    /// <summary>At a phone-sized window, a large one and a wide letterboxed one: the blur follows the scale.</summary>
    [Theory]
    [InlineData(0, 540, 960)]
    [InlineData(3, 1080, 1920)]
    [InlineData(5, 1200, 700)]
    public void The_locked_photo_keeps_a_small_part_of_the_sharp_ones_fine_detail(int photo, int width, int height)
    {
        var root = harness.World.AddRoot(UiBuild.Screen("Canvas"));
        Sprite? sprite = null;
        harness.Assets.LoadSprite(AlbumAssets.Photo(photo), s => sprite = s);
        // The sprite arrives through a callback, so frames are run until it is set, with a limit
        // of 10 seconds.
        harness.WaitUntil(() => sprite != null, 10, "photo " + photo);
        // With a width of 288, the cells cover -324 to -36 and 36 to 324, so neither picture
        // spills into the other's measured area.
        var sharp = Cell(root, sprite!, -180, 0f);
        var locked = Cell(root, sprite!, 180, AlbumItem.LockedBlur);

        using var renderer = new SkiaRenderer();
        // Set before the draw list is built, and from the same fit that Energy uses to find the
        // cells in the bitmap.
        harness.World.PixelScale = CanvasFit.For(width, height).Scale;
        using var bitmap = renderer.RenderToBitmap(harness.BuildDrawList(), width, height);

        var sharpEnergy = Energy(bitmap, sharp, width, height);
        var lockedEnergy = Energy(bitmap, locked, width, height);
        // The blurred picture may keep less than a tenth of the detail: if the sharp one measures
        // 200, the locked one must stay below 20.
        Assert.True(lockedEnergy < sharpEnergy * 0.1, "locked " + lockedEnergy + " vs sharp " + sharpEnergy);
    }

    private static Node Cell(Node root, Sprite sprite, float x, float blur)
    {
        var node = root.AddChild("albumIcon" + x);
        node.LocalPosition = new Vector3(x, 0, 0);
        node.Size = new Vector2(288, 480);
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        // Both cells go through the blur shader, so its size is the only difference between them.
        // Each needs its own material, because a shared one would give both cells the size set
        // last.
        image.Material = new Material(Shaders.ImageBlur);
        image.Material.SetFloat("_BlurSize", blur);
        return node;
    }

    // Mean squared Laplacian of the luma inside the picture, a little in from its edges.
    private static double Energy(SKBitmap bitmap, Node node, int width, int height)
    {
        var fit = CanvasFit.For(width, height);
        var p = node.LocalPosition;
        // Takes the top left corner here and the bottom right below, each 12 units inside the
        // picture, which leaves 264 by 456 of 288 by 480. Canvas Y grows upwards and pixel Y
        // downwards, so the top is the larger canvas value.
        var a = fit.ToPixels(new Vector2(p.X - (node.Size.X / 2) + 12, p.Y + (node.Size.Y / 2) - 12));
        var b = fit.ToPixels(new Vector2(p.X + (node.Size.X / 2) - 12, p.Y - (node.Size.Y / 2) + 12));
        double Luma(int x, int y)
        {
            var c = bitmap.GetPixel(x, y);
            return (0.3 * c.Red) + (0.59 * c.Green) + (0.11 * c.Blue);
        }

        double sum = 0;
        var n = 0;
        // Starting one pixel in and ending one early keeps the four neighbours read below inside
        // the measured area.
        for (var y = (int)a.Y + 1; y < (int)b.Y - 1; y++)
        {
            for (var x = (int)a.X + 1; x < (int)b.X - 1; x++)
            {
                // Zero on an even area and large at sharp changes: a pixel 10 brighter than its
                // four equal neighbours gives 40, which adds 1600 once squared.
                var lap = (4 * Luma(x, y)) - Luma(x - 1, y) - Luma(x + 1, y) - Luma(x, y - 1) - Luma(x, y + 1);
                sum += lap * lap;
                n++;
            }
        }

        // Dividing by the pixel count gives a mean, so the result does not grow merely because a
        // larger window covers more pixels.
        return sum / n;
    }
}
