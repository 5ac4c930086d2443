/*
 * Steps the loading screen through simulated time and checks when it gives way to the login
 * panels. Each test completes EngineReady by hand, so the engine's start can fall before or after
 * the end of the bar's three seconds. The panels open only when both are over, and until then the
 * label stops at 99%. Which panel opens depends on the account and sign in Store.
 */
namespace LoveStream.Game.Tests.backend;

public sealed class LoadingScenarioTests : LoginScreensFixture
{
    private string Label => Harness.TextOf("//UILoading/loadingTxt");

    private bool FormShown => Harness.IsVisible("//UILogin");

    private bool RememberedShown => Harness.IsVisible("//UILoginFinish");

    [Fact]
    public void An_engine_ready_after_half_a_second_still_gets_the_full_three_seconds()
    {
        OpenLoading();
        Harness.Wait(0.5);
        EngineReady.SetResult();
        Harness.Wait(1.05);
        // 0.5 + 1.05 = 1.55 s of 3 s is 51.67%, cut to 51. The bar has therefore run since the
        // screen opened and did not start over when the engine became ready.
        Assert.Equal("正在加载资源51%", Label);
        Assert.True(DataManager.Instance.androidADCode.Count > 0);

        // The clock goes to 2.95 s, just short of the three seconds, and then to 3.05 s, just past
        // them.
        Harness.Wait(1.4);
        Assert.False(FormShown);
        Harness.Wait(0.1);
        Assert.True(FormShown);
        Assert.False(RememberedShown);
        Assert.False(Harness.IsVisible("//UILoading/slider"));
        Assert.Equal(1f, World.FindFirstActive<UILoading>()!.slider!.Value);
    }

    [Fact]
    public void A_slow_engine_holds_the_bar_at_99_until_it_is_ready()
    {
        OpenLoading();
        Harness.Wait(3.2);
        Assert.Equal("正在加载资源99%", Label);
        Harness.Wait(1.7);
        Assert.Equal("正在加载资源99%", Label);
        Assert.False(FormShown);
        // The ad codes wait for the engine, not for the bar: they are still missing after 4.9 s
        // here, but present at 1.55 s once the engine is ready.
        Assert.Empty(DataManager.Instance.androidADCode);

        EngineReady.SetResult();
        Harness.Step();
        Assert.True(FormShown);
        // The loading display is hidden by now, so the label is looked up with inactive nodes
        // included.
        Assert.Equal("正在加载资源100%", Harness.World.FindNode("//UILoading/loadingTxt", includeInactive: true)!.GetComponent<Engine.Ui.Label>()!.Text);
    }

    [Fact]
    public void A_first_frame_longer_than_three_seconds_ends_the_loading_at_once()
    {
        OpenLoading();
        EngineReady.SetResult();
        Harness.Step(4f);
        Assert.True(FormShown);
    }

    [Theory]
    [InlineData("player001", "", false)]
    [InlineData("", "a-sign", false)]
    [InlineData("player001", "a-sign", true)]
    public void The_remembered_panel_needs_both_an_account_and_a_sign(string account, string sign, bool remembered)
    {
        // An empty account leaves the key unset, while an empty sign is stored as it is, so the
        // rows cover both a missing key and an empty value.
        if (account.Length > 0)
        {
            Store.SetString("account", account);
        }

        Store.SetString("sign", sign);
        OpenLoading();
        EngineReady.SetResult();
        Harness.Wait(3.05);
        Assert.Equal(remembered, RememberedShown);
        Assert.Equal(!remembered, FormShown);
    }

    [Fact]
    public void A_failed_engine_start_leaves_the_bar_at_99_and_opens_nothing()
    {
        OpenLoading();
        EngineReady.SetException(new IOException("scripts unreadable"));
        // Four seconds is past the bar's three, so only the failed start can be holding the label
        // at 99.
        Harness.Wait(4);
        Assert.Equal("正在加载资源99%", Label);
        Assert.False(FormShown || RememberedShown);
        Assert.Contains(Log.Errors, l => l.Contains("scripts unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void The_host_login_buttons_exist_but_do_nothing_and_stay_hidden_without_a_host_platform()
    {
        var loading = OpenLoading();
        Harness.Step();
        Assert.False(loading.wxLoginButton!.Node.ActiveSelf);
        Assert.False(loading.tapLoginButton!.Node.ActiveSelf);
        Assert.Equal(0, loading.wxLoginButton.OnClick.Count);
        Assert.Equal(0, loading.tapLoginButton.OnClick.Count);
    }
}
