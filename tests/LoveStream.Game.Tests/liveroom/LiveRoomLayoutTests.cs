/*
 * Measures the laid-out screen instead of reading game values. The helpers at the end turn labels
 * into the rectangle of their drawn glyphs (Ink) and nodes into their canvas rectangle (Box), and
 * compare them with half a unit of tolerance. Panels are measured once after opening, while
 * counters and toasts move and are therefore measured again on each frame. The loops over moving
 * things also check that something was seen, since an empty screen would pass every overlap check.
 */
using System.Numerics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests;

/// <summary>
/// What the player reads stays readable: every text of a panel inside its plate, clear of the other
/// texts and of the icons and buttons beside it, and the rising "+n" counters clear of the values.
/// </summary>
public sealed class LiveRoomLayoutTests : IDisposable
{
    private readonly LiveRoomScenario game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each row pairs the button that opens a panel with the path of that panel, so a new panel is
    /// covered by adding a row.
    /// </summary>
    [Theory]
    [InlineData("//OnClickGift", "//UIGift")]
    [InlineData("//OnClickImprove", "//UIImprove")]
    [InlineData("//OnClickMyFollowed", "//UIMyFollowed")]
    [InlineData("//OnOpenGetIcon", "//UIGetIcon")]
    [InlineData("//OnClickAutoSend", "//UIAutoSend")]
    public void Every_text_of_a_panel_sits_inside_its_plate_clear_of_other_texts_and_of_the_pictures_beside_it(string opener, string panelPath)
    {
        // Long values: five-digit prices in the gift panel, a cost in wan on the upgrade buttons, two followed streamers.
        game.Store.SetString("followedList", "[1002,1001]");
        game.Store.SetInt("allSendGiftCount", 1200);
        game.Open();
        game.Harness.Tap(opener);
        game.Harness.Wait(0.5);

        var panel = game.Harness.Find(panelPath);
        var plate = Box(panel.Find("plate")!);
        // Empty labels are left out because they have no glyphs: Ink would return a zero rectangle
        // at the origin, which need not lie inside the plate.
        var labels = Shown<Label>(panel).Where(l => l.Text.Length > 0).ToList();
        // The plate gets its own check below and dim is no picture beside a text, so neither takes
        // part in the overlap check.
        var pictures = Shown<Image>(panel).Where(i => i.Node.Name != "dim" && i.Node.Name != "plate").ToList();
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            var ink = Ink(label);
            Assert.True(Inside(ink, plate), Describe(label) + " runs outside the panel " + plate);
            foreach (var other in labels.Where(o => o != label))
            {
                Assert.False(Overlaps(ink, Ink(other)), Describe(label) + " overlaps " + Describe(other));
            }

            // A picture the text lies wholly on is its background; any other must keep clear of it.
            foreach (var picture in pictures.Where(p => !Inside(ink, Box(p.Node))))
            {
                Assert.False(Overlaps(ink, Box(picture.Node)), Describe(label) + " overlaps the picture " + picture.Node.Name);
            }
        }

        // The streamer items are checked as whole boxes, because one could stick out of the plate
        // while its texts still lie inside.
        if (panelPath == "//UIMyFollowed")
        {
            foreach (var item in panel.Find("roleItemPanel")!.Children.Where(c => c.ActiveInHierarchy))
            {
                Assert.True(Inside(Box(item), plate), item.Name + " lies outside the panel");
            }
        }
    }

    [Fact]
    public void Rising_counters_never_cross_a_value_and_the_coupon_ones_stay_apart()
    {
        game.Open();
        // Ties the tap to the income tick, so that which counters rise together does not depend on
        // how long opening took.
        game.SyncToIncomeTick();
        game.Harness.Tap("//SendGift");
        var values = new[] { "//texIconNum", "//textHeat", "//textAllRewardsNum", "//textRoleName", "//textLive" }
            .Select(p => game.Harness.Find(p).GetComponent<Label>()!).ToArray();
        // Collects each counter text that was visible. Without it the test would pass when no
        // counter appeared at all.
        var seen = new HashSet<string>();
        for (var frame = 0; frame < 150; frame++)
        {
            game.Harness.Step();
            // Read again on each frame because counters come and go. Those at 5% opacity or less
            // are skipped, as they have practically faded out.
            var counters = game.Room.addManager!.addCountItemList
                .Select(n => n.Find("text")!.GetComponent<Label>()!)
                .Where(l => l.Node.HierarchyAlpha > 0.05f)
                .ToList();
            foreach (var counter in counters)
            {
                seen.Add(counter.Text);
                foreach (var value in values)
                {
                    Assert.False(Overlaps(Ink(counter), Ink(value)), "\"" + counter.Text + "\" crosses " + Describe(value) + " at frame " + frame);
                }
            }

            // Income counters arrive one after another, so an older one may still be rising when
            // the next starts. Starting j at i + 1 compares each pair once.
            var coupons = counters.Where(c => c.Text == "+1000").ToList();
            for (var i = 0; i < coupons.Count; i++)
            {
                for (var j = i + 1; j < coupons.Count; j++)
                {
                    Assert.False(Overlaps(Ink(coupons[i]), Ink(coupons[j])), "two coupon counters pile up at frame " + frame);
                }
            }
        }

        // The gift's heat and count and at least one second's income rose meanwhile.
        Assert.Contains("+11", seen);
        Assert.Contains("+1", seen);
        Assert.Contains("+1000", seen);
    }

    /// <summary>
    /// With both streamers followed there is no candidate to offer, yet the button must still have
    /// a sprite and be nearly opaque.
    /// </summary>
    [Fact]
    public void The_new_streamer_button_keeps_its_picture_when_every_streamer_is_followed()
    {
        game.Store.SetString("followedList", "[1002,1001]");
        game.Open();
        game.Harness.Wait(0.5);
        var button = game.Harness.Find("//OnClickSeekingAttention").GetComponent<Image>()!;
        Assert.NotNull(button.Sprite);
        Assert.True(button.Color.A > 0.9f);
    }

    [Fact]
    public void A_toast_rises_beside_an_open_panel_and_in_its_usual_place_without_one()
    {
        game.Open();
        var lane = ToastManager.Instance!.Node;
        // A query, not a list: each call looks at the lane again and sees the toasts of that
        // moment.
        IEnumerable<Node> Toasts() => lane.Children.Where(c => c.ActiveInHierarchy);

        game.Harness.Tap("//OnClickGift");
        // Kind 1 is already in use, so this tap changes nothing and only raises a toast.
        game.Harness.Tap("//OnClickUse1");
        var plate = Box(game.Harness.Find("//UIGift/plate"));
        var frames = 0;
        // The frames == 0 part forces a first pass, so a toast that never came fails in
        // Assert.Single. After that the loop ends when the toast is gone or at 90 frames.
        for (; frames < 90 && (frames == 0 || Toasts().Any()); frames++)
        {
            var toast = Assert.Single(Toasts());
            Assert.False(Overlaps(Box(toast), plate), "the toast crosses the gift panel at frame " + frames);
            game.Harness.Step();
        }

        // At least 40 frames show that the toast stayed long enough to be tested; 90 would mean
        // that it was still there at the limit.
        Assert.InRange(frames, 40, 89);
        game.Harness.Tap("//UIGift/OnClose");

        // With no panel open the toast starts at (0, 100) of the canvas.
        ToastManager.Instance.pushMessage("test");
        Assert.Equal(new Vector3(0, 100, 0), Assert.Single(Toasts()).WorldPosition);
    }

    /// <summary>
    /// Gives the active nodes below root that carry a T. OfType drops the nulls of nodes without
    /// that component.
    /// </summary>
    private static IEnumerable<T> Shown<T>(Node root)
        where T : Component =>
        Descendants(root).Where(n => n.ActiveInHierarchy).Select(n => n.GetComponent<T>()).OfType<T>();

    /// <summary>
    /// Walks the tree depth first, each child before its own children, without returning the
    /// starting node.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node)
    {
        foreach (var child in node.Children)
        {
            yield return child;
            foreach (var below in Descendants(child))
            {
                yield return below;
            }
        }
    }

    // The laid-out glyphs on the canvas.
    private static RectF Ink(Label label)
    {
        // Glyphs are laid out in the label's own space, and this matrix brings them onto the
        // canvas. A glyph from (0, 0) to (10, 20) under scale 2 and offset (100, 50) becomes (100,
        // 50) to (120, 90). Two opposite corners suffice as long as the node is moved and scaled
        // but not rotated.
        var m = label.Node.WorldMatrix;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var glyph in label.Layout().Glyphs)
        {
            var d = glyph.Destination;
            foreach (var corner in new[] { new Vector2(d.Left, d.Bottom), new Vector2(d.Right, d.Top) })
            {
                var p = Vector2.Transform(corner, m);
                x0 = MathF.Min(x0, p.X);
                y0 = MathF.Min(y0, p.Y);
                x1 = MathF.Max(x1, p.X);
                y1 = MathF.Max(y1, p.Y);
            }
        }

        // Without glyphs x0 keeps its start value above x1, and the result is a zero rectangle.
        return x0 > x1 ? default : new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    private static RectF Box(Node node) => node.CanvasRect;

    /// <summary>
    /// Both sides of the shared area must exceed half a unit, so edges that touch or differ by
    /// rounding do not count: a strip 10 wide and 0.4 high is no overlap.
    /// </summary>
    private static bool Overlaps(RectF a, RectF b) => a.Intersect(b) is { Width: > 0.5f, Height: > 0.5f };

    /// <summary>
    /// Each edge may stick out by up to half a unit. With an outer right edge of 100, 100.4 passes
    /// and 100.6 fails. Y is the lower edge and Top the upper one.
    /// </summary>
    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Top <= outer.Top + 0.5f;

    private static string Describe(Label label) => label.Node.Name + " \"" + label.Text + "\" " + Ink(label);
}
