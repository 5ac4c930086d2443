/*
 * Checks that changing RasterScale redraws an already loaded PuppetPart in place: the texture
 * doubles in width, while Trim stays nearly the same because it is measured in the picture's
 * units, not in pixels.
 */
using LoveStream.Engine.Automation;
using LoveStream.Engine.Puppets;

namespace LoveStream.Engine.Tests.Puppets;

public sealed class PuppetPartRescaleTests : IDisposable
{
    private readonly GameHarness h = new();

    public void Dispose() => h.Dispose();

    [Fact]
    public void A_loaded_part_is_drawn_again_when_the_raster_scale_changes_and_keeps_its_place()
    {
        PuppetPart? part = null;
        h.Assets.Load<PuppetPart>("Assets/Puppets/role/1002/head.svg", p => part = p);
        h.WaitUntil(() => part != null, 2, "the part");
        // Read before the scale changes, because the same part object is updated and would give
        // the new width afterwards.
        var width = part!.Sprite.Texture.Width;
        var trim = part.Trim;

        h.Assets.RasterScale = 2f;
        h.WaitUntil(() => part.Sprite.Texture.Width > width, 2, "the part drawn at the new scale");

        Assert.InRange(part.Sprite.Texture.Width, (width * 2) - 4, (width * 2) + 4);
        Assert.InRange(part.Trim.X, trim.X - 1, trim.X + 1);
        Assert.InRange(part.Trim.Width, trim.Width - 2, trim.Width + 2);
    }
}
