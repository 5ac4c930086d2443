/*
 * Follows toasts from their push to their destruction under the manager's node. The constructor
 * loads a scene first, then creates the manager and keeps its shared Instance, which has to
 * outlive a scene change. Pushed toasts appear as named children of that node, and useings holds
 * them only while they rise.
 */
using System.Numerics;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.uikit;

public sealed class ToastManagerTests : GameTestWorld
{
    private readonly GameHarness h;
    private readonly ToastManager toasts;

    public ToastManagerTests()
    {
        h = Harness;
        h.World.RegisterScene("a", w => UiBuild.Screen("SceneA"));
        h.World.RegisterScene("b", w => UiBuild.Screen("SceneB"));
        h.World.LoadScene("a");
        ToastManager.EnsureCreated(h.World);
        h.Step();
        toasts = ToastManager.Instance!;
    }

    /// <summary>
    /// Skips inactive and destroyed children, so Assert.Single counts just the toasts on show.
    /// </summary>
    private List<Node> Live(string name) => toasts.Node.Children.Where(c => c.Name == name && c.ActiveInHierarchy && !c.IsDestroyed).ToList();

    [Fact]
    public void A_toast_rises_for_0_625_s_then_is_destroyed_0_3_s_later()
    {
        toasts.pushMessage("等级提升");
        var toast = Assert.Single(Live("layer"));
        Assert.Equal("等级提升", toast.FindChild("text")!.GetComponent<Label>()!.Text);
        Assert.Equal(new Vector3(0, 100, 0), toast.LocalPosition);

        h.Wait(0.3);
        // The toast climbs 320 units per second, so 200 units take 0.625 s; at 0.3 s it should be
        // near 196, give or take the frame steps.
        Assert.InRange(toast.LocalPosition.Y, 100 + (320 * 0.28f), 100 + (320 * 0.32f));
        h.Wait(0.34);
        Assert.Equal(new Vector3(0, 300, 0), toast.LocalPosition);
        Assert.Empty(toasts.useings);
        // The waits add up to 0.89 s and then 0.99 s, either side of 0.625 + 0.3 = 0.925 s.
        h.Wait(0.25);
        Assert.False(toast.IsDestroyed);
        h.Wait(0.1);
        Assert.True(toast.IsDestroyed);
    }

    [Fact]
    public void A_long_frame_lands_the_toast_at_once_and_two_toasts_pushed_together_overlap()
    {
        toasts.pushIconMessage("获得爱心", "500个！");
        toasts.pushLiveRoomMessage("获得心动券", "9.94万张");
        var icon = Assert.Single(Live("iconLayer"));
        var live = Assert.Single(Live("LiveRoomLayer"));
        Assert.Equal("500个！", icon.FindChild("textR")!.GetComponent<Label>()!.Text);
        h.Step(0.1f);
        Assert.Equal(icon.LocalPosition, live.LocalPosition);
        // A single step of 0.7 s would carry the toasts another 224 units, past the end of the
        // climb, yet they must stop at exactly 300.
        h.Step(0.7f);
        Assert.Equal(new Vector3(0, 300, 0), icon.LocalPosition);
        Assert.Empty(toasts.useings);
        h.Step(0.31f);
        h.Step();
        Assert.True(icon.IsDestroyed && live.IsDestroyed);
    }

    [Fact]
    public void A_toast_pushed_while_the_scene_is_replaced_still_finishes()
    {
        toasts.pushMessage("再见");
        var toast = Assert.Single(Live("layer"));
        // The task is not awaited: the step below completes the change while the toast is still
        // rising.
        _ = h.World.LoadSceneAsync("b");
        h.Step();
        Assert.Equal("b", h.World.SceneName);
        Assert.Same(toasts, ToastManager.Instance);
        h.Wait(1.0);
        Assert.True(toast.IsDestroyed);
        Assert.False(toasts.IsDestroyed);
    }
}
