/*
 * Checks pointer input and node copying on a headless 750 by 1334 canvas. Tests build buttons
 * through AddButton, tap them by path through the harness and compare click counts. A path that
 * cannot be tapped, because the node is covered, hidden or clipped, shows up as an
 * AutomationException and not as a silent miss. The harness and root are instance fields, and
 * xUnit creates a new instance for each test, so no nodes carry over.
 */
using System.Numerics;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Tests.Ui;

public sealed class PointerAndCloneTests : IDisposable
{
    private readonly GameHarness h = new();
    private readonly Node root;

    public PointerAndCloneTests() => root = h.World.AddRoot(new Node("Root") { Size = new Vector2(750, 1334) });

    public void Dispose() => h.Dispose();

    /// <summary>
    /// Holds a node reference, a component reference and a handler method, the three kinds of link
    /// that Instantiate has to redirect into the copy.
    /// </summary>
    private sealed class Panel : Component
    {
        public int Clicks;
        public Node? Target;
        public Button? Button;

        public void OnClickOk() => Clicks++;
    }

    private static Button AddButton(Node parent, string name, float x, float y)
    {
        var n = parent.AddChild(name);
        n.LocalPosition = new Vector3(x, y, 0);
        n.Size = new Vector2(100, 50);
        n.AddComponent<Image>();
        return n.AddComponent<Button>();
    }

    [Fact]
    public void A_tap_reaches_the_top_most_button_and_not_the_one_under_it()
    {
        var under = 0;
        var over = 0;
        AddButton(root, "Under", 0, 0).OnClick.AddListener(() => under++);
        AddButton(root, "Over", 0, 0).OnClick.AddListener(() => over++);
        h.Tap("//Over");
        Assert.Equal((0, 1), (under, over));
        // Both buttons share one rectangle, so "Under" is fully covered and the harness refuses
        // the tap.
        Assert.Throws<AutomationException>(() => h.Tap("//Under"));
    }

    [Fact]
    public void A_non_interactable_or_hidden_button_ignores_taps()
    {
        var clicks = 0;
        var b = AddButton(root, "B", 0, 0);
        b.OnClick.AddListener(() => clicks++);
        b.Interactable = false;
        // A non-interactable button still accepts the tap without an exception and merely drops
        // the click. Only the second of the three taps counts, hence the total of 1.
        h.Tap("//B");
        b.Interactable = true;
        h.Tap("//B");
        b.Node.SetActive(false);
        Assert.Throws<AutomationException>(() => h.Tap("//B"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_clipped_child_outside_its_viewport_takes_no_tap()
    {
        var view = root.AddChild("View");
        view.Size = new Vector2(200, 200);
        view.ClipChildren = true;
        AddButton(view, "Inside", 0, 0);
        // The viewport reaches 100 units up and down from its centre, while this button covers 375
        // to 425 and so lies wholly in the clipped area.
        AddButton(view, "Outside", 0, 400);
        h.Tap("//Inside");
        Assert.Throws<AutomationException>(() => h.Tap("//Outside"));
    }

    [Fact]
    public void Instantiate_points_fields_and_bound_handlers_at_the_copy()
    {
        var template = root.AddChild("Template");
        var panel = template.AddComponent<Panel>();
        panel.Button = AddButton(template, "OnClickOk", 0, 0);
        panel.Button.OnClick.AddListener(panel.OnClickOk);
        panel.Target = panel.Button.Node;
        // Hidden before copying so that the tap below can only land on the copy, which has to be
        // shown explicitly.
        template.SetActive(false);

        var copy = Node.Instantiate(template, root);
        copy.SetActive(true);
        var copied = copy.GetComponent<Panel>()!;
        Assert.NotSame(panel, copied);
        Assert.Same(copy.FindChild("OnClickOk"), copied.Target);
        Assert.Same(copy.FindChild("OnClickOk")!.GetComponent<Button>(), copied.Button);

        h.Tap("//OnClickOk");
        // The listener was bound to the template's panel. A count of 0 there and 1 on the copy
        // proves that the delegate's target was moved, not just the fields.
        Assert.Equal((0, 1), (panel.Clicks, copied.Clicks));
    }

    [Fact]
    public void Dragging_past_the_threshold_cancels_the_click_and_scrolls()
    {
        var view = root.AddChild("List");
        view.Size = new Vector2(300, 200);
        var content = view.AddChild("content");
        content.Size = new Vector2(300, 1000);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content;
        view.AddComponent<Image>();
        var clicks = 0;
        // The row covers 425 to 475 in content that reaches up to 500, so it sits near the top
        // edge, where the list starts.
        AddButton(content, "Row", 0, 450).OnClick.AddListener(() => clicks++);
        var start = h.Find("//Row").WorldPosition;
        var runner = h.RunScript("drag //Row 0 120\nwait 0.1");
        Assert.Null(runner.Failure);
        Assert.Equal(0, clicks);
        // The pointer moves 120 units; the looser bound of 100 leaves room for distance used up
        // before the drag is recognised.
        Assert.True(scroll.Offset > 100, "offset " + scroll.Offset);
        Assert.True(h.Find("//Row").WorldPosition.Y > start.Y);
    }
}
