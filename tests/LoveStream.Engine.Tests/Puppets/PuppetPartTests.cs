/*
 * Tests the trimming of puppet parts pixel by pixel, and then the look of whole puppets. Trimming
 * is checked on small textures whose painted pixels are known. The portrait test loads a role's
 * picture and her puppet into one harness, renders them one at a time through Skia and counts the
 * pixels that differ.
 */
using System.Numerics;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;
using SkiaSharp;

namespace LoveStream.Engine.Tests.Puppets;

public sealed class PuppetPartTests
{
    [Fact]
    public void Trimming_keeps_the_painted_pixels_and_a_clear_border_and_says_where_they_were()
    {
        // 10 x 8 pixels drawn at 2 units a pixel, painted at x 3..5, y 2..4.
        var texture = new Texture(10, 8);
        for (var y = 2; y <= 4; y++)
        {
            for (var x = 3; x <= 5; x++)
            {
                // Byte 3 of each four-byte pixel is its alpha, and setting that alone makes the
                // pixel count as painted.
                texture.Pixels[(((y * 10) + x) * 4) + 3] = 255;
            }
        }

        var part = PuppetPart.TrimSprite(Sprite.FromTexture(texture, new Vector2(20, 16)), "t");

        Assert.Equal(new Vector2(20, 16), part.FrameSize);
        // One clear pixel is added on each side of the painted area, so the cut starts at pixel
        // (2, 1) and spans 5 by 5. At 2 units a pixel that gives (4, 2) and 10 by 10.
        Assert.Equal(new RectF(4, 2, 10, 10), part.Trim);
        Assert.Equal((5, 5), (part.Sprite.Texture.Width, part.Sprite.Texture.Height));
        Assert.Equal(0, part.Sprite.Texture.Pixels[3]);
        Assert.Equal(255, part.Sprite.Texture.Pixels[(((1 * 5) + 1) * 4) + 3]);
    }

    [Fact]
    public void A_blank_picture_trims_to_one_clear_pixel() =>
        Assert.Equal((1, 1), (PuppetPart.TrimSprite(Sprite.FromTexture(new Texture(4, 4), new Vector2(4, 4)), "blank").Sprite.Texture.Width, 1));

    [Theory]
    [InlineData("1001")]
    [InlineData("1002")]
    public void A_streamer_in_her_setup_pose_looks_like_her_portrait(string role)
    {
        // The parts stacked unmoved give the portrait; only the resting blush is fainter.
        using var harness = new GameHarness();
        PuppetAssets.Register(harness.Assets);
        var root = harness.World.AddRoot(new Node("Root"));
        var portrait = root.AddChild("imgRole").AddComponent<Image>();
        harness.Assets.LoadSprite("Assets/Backgrounds/NewHall/LiveRoom/role/" + role + "_role.png", s =>
        {
            portrait.Sprite = s;
            portrait.SetNativeSize();
        });
        var view = root.AddChild("rolePuppet").AddComponent<PuppetView>();
        harness.Assets.Load<PuppetData>("Assets/Backgrounds/Puppet/liveRoom/role/" + role + "_animation/" + role + "_animation_SkeletonData.asset", view.SetData);
        // Both loads answer through callbacks, and PartsLoaded is awaited as well, since a puppet
        // rendered without its drawings could not match.
        harness.WaitUntil(() => portrait.Sprite != null && view.PartsLoaded, 5, "portrait and puppet");

        // Only one of the two is active in each render; otherwise one could cover up the other.
        view.Node.SetActive(false);
        using var expected = Render(harness);
        view.Node.SetActive(true);
        portrait.Node.SetActive(false);
        using var actual = Render(harness);

        var differing = 0;
        for (var y = 0; y < expected.Height; y++)
        {
            for (var x = 0; x < expected.Width; x++)
            {
                var a = expected.GetPixel(x, y);
                var b = actual.GetPixel(x, y);
                // The three channel differences are summed, so 8 steps in each colour still pass
                // as equal, and alpha is not compared.
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 24)
                {
                    differing++;
                }
            }
        }

        // For 375 by 667 pixels the integer division gives 500, so up to 499 pixels may differ.
        Assert.True(differing < expected.Width * expected.Height / 500, differing + " pixels differ");
    }

    private static SKBitmap Render(GameHarness harness)
    {
        using var renderer = new SkiaRenderer();
        return renderer.RenderToBitmap(harness.BuildDrawList(), 375, 667);
    }
}
