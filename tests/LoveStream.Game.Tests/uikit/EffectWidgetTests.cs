/*
 * Checks the small visual widgets one at a time: each test hangs a component on a node under the
 * shared root, then advances simulated time with Wait or calls the handler directly. Timed checks
 * sit just before and just after the expected moment, because time moves in frames and an exact
 * instant could fall on either side.
 */
using System.Numerics;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Input;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.uikit;

public sealed class EffectWidgetTests : GameTestWorld
{
    private readonly GameHarness h;
    private readonly Node root;

    public EffectWidgetTests()
    {
        h = Harness;
        root = AddScreen();
    }

    /// <summary>
    /// A one-pixel texture is enough here, since the carousel test tells sprites apart by name.
    /// </summary>
    private static Sprite S(string name) => Sprite.FromTexture(new Texture(1, 1), Vector2.One, name);

    [Fact]
    public void Carousel_steps_every_nine_seconds_and_wraps()
    {
        var sprites = new[] { S("0"), S("1"), S("2") };
        var node = root.AddChild("carousel");
        node.AddComponent<Image>().Sprite = sprites[0];
        var carousel = new UICarousel { sprites = sprites };
        node.AddComponent(carousel);
        string Shown() => node.GetComponent<Image>()!.Sprite!.Name;

        // The clock reads 8.9, 9.1, 18.1 and 27.1 s at the four checks, so changes at 9, 18 and 27
        // s give 0, 1, 2 and then 0 again.
        h.Wait(8.9);
        Assert.Equal("0", Shown());
        h.Wait(0.2);
        Assert.Equal("1", Shown());
        h.Wait(9);
        Assert.Equal("2", Shown());
        h.Wait(9);
        Assert.Equal("0", Shown());
    }

    [Fact]
    public void Fade_loop_shows_for_three_seconds_hides_for_three_and_survives_hiding_its_own_image()
    {
        var node = root.AddChild("glow");
        var image = node.AddComponent<Image>();
        node.AddComponent<FadeAndScaleUILoop>();
        // The checks fall at 0.25 s (half faded in), 1.75 s (fully opaque), 3.25 s (hidden) and
        // 6.25 s (shown again). Hiding switches off the Image component and leaves the node
        // active.
        h.Wait(0.25);
        Assert.InRange(image.Color.A, 0.3f, 0.7f);
        h.Wait(1.5);
        Assert.Equal(1f, image.Color.A);
        h.Wait(1.5);
        Assert.False(image.Enabled);
        h.Wait(3.0);
        Assert.True(image.Enabled);
        Assert.True(node.ActiveInHierarchy);
    }

    [Fact]
    public void Number_jump_adds_rounds_and_removes_after_its_delay()
    {
        var node = root.AddChild("jump");
        var label = node.AddComponent<Label>();
        label.Text = "120";
        var effect = node.AddComponent<NumberJumpEffect>();
        effect.numberText = label;
        effect.delayAfterUpdate = 0.5f;
        // 120 + 5.6 is 125.6, shown as 126; cutting off the fraction would give 125. The label
        // changes at once and the delay only postpones the node's removal.
        effect.StartJumpAnimation(5.6f);
        Assert.Equal("126", label.Text);
        h.Wait(0.45);
        Assert.False(node.IsDestroyed);
        h.Wait(0.1);
        Assert.True(node.IsDestroyed);
    }

    [Fact]
    public void Each_press_places_an_effect_that_removes_itself_three_seconds_later()
    {
        var template = root.AddChild("mdx");
        template.AddComponent<ClickMdxItem>();
        template.SetActive(false);
        root.AddChild("ClickMdxPool");
        root.AddComponent<ClickToPlaceMdx>().Moldex = template;
        var pool = root.FindChild("ClickMdxPool")!;

        h.World.Input.FeedPointer(PointerEventKind.Down, new Vector2(10, 20));
        h.Step();
        h.World.Input.FeedPointer(PointerEventKind.Up, new Vector2(10, 20));
        h.Wait(0.5);
        h.World.Input.FeedPointer(PointerEventKind.Down, new Vector2(-30, 40));
        h.Step();
        Assert.Equal(2, pool.Children.Count);
        Assert.Equal(new Vector3(10, 20, 0), pool.Children[0].WorldPosition);
        // The first effect is now a little over 3 s old and gone, the second about 2.5 s old and
        // still there. Another 0.55 s takes the second past its limit too.
        h.Wait(2.5);
        Assert.Single(pool.Children);
        h.Wait(0.55);
        Assert.Empty(pool.Children);
    }

    [Fact]
    public void Drag_moves_horizontally_and_snaps_back_to_the_bound()
    {
        var node = root.AddChild("bg");
        node.Size = new Vector2(100, 100);
        node.AddComponent<Image>();
        var drag = node.AddComponent<TouchDragHandler>();
        node.WorldPosition = new Vector3(700, 635, 0);
        drag.OnDrag(Delta(30));
        Assert.Equal(new Vector3(730, 635, 0), node.WorldPosition);
        // The drag before this one may overshoot to 730. The next finds the node past the bound
        // and puts it at 717 instead of adding 5 to reach 735.
        drag.OnDrag(Delta(5));
        Assert.Equal(new Vector3(717, 635, 0), node.WorldPosition);
        node.WorldPosition = new Vector3(0, 635, 0);
        drag.OnDrag(Delta(-4));
        Assert.Equal(new Vector3(0, 635, 0), node.WorldPosition);
    }

    private static PointerEventData Delta(float dx) => new() { Delta = new Vector2(dx, 0) };

    [Fact]
    public void Image_button_takes_taps_only_inside_its_collider()
    {
        var node = root.AddChild("round");
        node.Size = new Vector2(200, 200);
        node.AddComponent<ImageButton>();
        node.AddComponent(new PolygonHitArea { Points = PolygonHitArea.Circle(50) });
        Assert.Same(node, h.World.Raycast(new Vector2(10, 10)));
        // (90, 90) lies inside the 200 by 200 node but about 127 from its centre, beyond the
        // circle's radius of 50.
        Assert.Null(h.World.Raycast(new Vector2(90, 90)));
    }

    [Fact]
    public void Rotate_spins_about_the_vertical_axis_keeping_the_other_angles()
    {
        var node = root.AddChild("spin");
        node.LocalEulerAngles = new Vector3(10, 0, 20);
        node.AddComponent<Rotate>();
        h.Wait(0.5);
        Assert.Equal(10, node.LocalEulerAngles.X);
        Assert.Equal(20, node.LocalEulerAngles.Z);
        // Half a second turns the node by about 50 degrees, roughly 100 per second; the range
        // allows for frame steps.
        Assert.InRange(node.LocalEulerAngles.Y, 48, 52);
    }
}
