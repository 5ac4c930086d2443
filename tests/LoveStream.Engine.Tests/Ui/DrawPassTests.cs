/*
 * Checks that layout and drawing stay separate. BuildDrawList lays out texts and puts their glyphs
 * in the atlas, while DrawOnly must just read what is there. One test compares a snapshot of the
 * node tree around two draws; the other makes a one-page atlas overflow during layout and checks
 * that no label keeps references to the discarded contents.
 */
using System.Numerics;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Tests.Ui;

public sealed class DrawPassTests : IDisposable
{
    private readonly GameHarness harness = new();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Consecutive code points give characters that each need their own glyph. Ranges used together
    /// must not overlap, or shared glyphs would take less room than the test counts on.
    /// </summary>
    private static string Distinct(int first, int count) =>
        string.Concat(Enumerable.Range(first, count).Select(char.ConvertFromUtf32));

    /// <summary>
    /// Width 2000, size 40 and no wrapping match the settings in GlyphsPerPage, so the capacity
    /// measured there holds for these labels.
    /// </summary>
    private Label AddLabel(Node parent, string name, string text, float y)
    {
        var label = UiBuild.Text(parent, name, text, 0, y, 2000, 60, 40);
        label.Wrap = false;
        return label;
    }

    /// <summary>
    /// Describes each node in one line. The glyph count and atlas generation are included because
    /// they reveal a new layout even where text and size stay the same.
    /// </summary>
    private static List<string> Snapshot(World world)
    {
        var state = new List<string>();
        foreach (var root in world.Roots)
        {
            root.Walk(n =>
            {
                var label = n.GetComponent<Label>();
                state.Add(n.Path + " " + n.ActiveInHierarchy + " " + n.LocalPosition + " " + n.Size + " " + n.Alpha
                    + (label == null ? "" : " " + label.Text + " " + label.LaidOut.Glyphs.Length + " " + label.LaidOut.AtlasGeneration));
            });
        }

        return state;
    }

    [Fact]
    public void The_draw_walk_changes_no_node_no_layout_and_not_the_atlas()
    {
        var root = harness.World.AddRoot(UiBuild.Screen("Root"));
        var first = AddLabel(root, "textFirst", "心动直播", 200);
        AddLabel(root, "textSecond", "<color=#FF98DE>主播</color>好漂亮呀", 0);
        UiBuild.Fill(root, "plate", 0, -200, 300, 80, Color4.White);
        harness.BuildDrawList();

        // New text not laid out yet: drawing must neither lay it out nor put its glyphs in the atlas.
        first.Text = "新的一行字";
        var atlas = harness.Text.Atlas;
        // Taken after the text change, so only the draw walk can make the two snapshots differ.
        var before = Snapshot(harness.World);
        var generation = atlas.Generation;
        var pages = atlas.PageCount;
        var list = new DrawList();
        harness.World.DrawOnly(list);
        harness.World.DrawOnly(list);

        Assert.NotEmpty(list.Commands.ToArray());
        Assert.Equal(before, Snapshot(harness.World));
        Assert.Equal((generation, pages), (atlas.Generation, atlas.PageCount));
        // The label still holds the four glyphs of its old text, not five for the new one.
        Assert.Equal("心动直播".Length, first.LaidOut.Glyphs.Length);
    }

    [Fact]
    public void When_the_layout_pass_fills_the_atlas_every_text_drawn_refers_to_the_atlas_as_it_now_is()
    {
        using var font = FontFamily.LoadBundled();
        // With a single page, running out of room forces a fresh start instead of another page.
        var atlas = new GlyphAtlas(pageSize: 512, maxPages: 1);
        using var text = new TextService(font, atlas);
        harness.World.SetService(text);
        var capacity = GlyphsPerPage(font);
        var root = harness.World.AddRoot(UiBuild.Screen("Root"));

        // A frame that leaves the atlas half full with text no longer shown...
        var old = AddLabel(root, "textOld", Distinct(0x4E00, capacity / 2), 300);
        // The old text must be laid out while active to occupy the atlas; hiding it afterwards
        // means its glyphs are no longer needed.
        harness.BuildDrawList();
        old.Node.SetActive(false);

        // ...then three texts that fit together, but not beside the old glyphs: the atlas starts over part-way.
        var labels = new[]
        {
            AddLabel(root, "textA", Distinct(0x5000, capacity * 3 / 10), 100),
            AddLabel(root, "textB", Distinct(0x5100, capacity * 3 / 10), 0),
            AddLabel(root, "textC", Distinct(0x5200, capacity * 3 / 10), -100),
        };
        var generation = atlas.Generation;
        // With a capacity of 100, the old text holds 50 and the new ones need 30 each: 90 fit on
        // an empty page, but 140 do not. Labels laid out before the atlas starts over must be laid
        // out again within this same call.
        harness.BuildDrawList();

        Assert.True(atlas.Generation > generation, "the atlas should have started over");
        Assert.All(labels, l => Assert.True(text.Layouter.IsCurrent(l.LaidOut), l.Node.Name + " refers to an atlas that was reset"));
    }

    // How many of these glyphs one page holds: laid out one by one until the page starts over.
    private static int GlyphsPerPage(FontFamily font)
    {
        // A separate atlas of the same page size, so measuring leaves the one under test
        // untouched.
        using var probe = new GlyphAtlas(pageSize: 512, maxPages: 1);
        var layouter = new TextLayouter(probe);
        var settings = new TextLayoutSettings(font) { FontSize = 40, BoxWidth = 2000, Wrap = false };
        var count = 0;
        while (probe.Generation == 0)
        {
            layouter.Layout(char.ConvertFromUtf32(0x6000 + count), settings);
            count++;
        }

        // The last glyph counted is the one that made the page start over, so it did not fit.
        return count - 1;
    }
}
