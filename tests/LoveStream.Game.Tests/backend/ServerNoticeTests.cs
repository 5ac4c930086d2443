/*
 * Drives the login and loading screens with a scripted backend check to see when the server notice
 * appears and when it goes. The constructor installs a BackendConnection whose check counts itself
 * and takes its result from a queue, where null means the backend answered and a string is the
 * failure text. Tests that use it must queue their outcomes before they open the screens, while
 * the loading test puts in a check of its own.
 */
using LoveStream.Engine.Net;

namespace LoveStream.Game.Tests.backend;

public sealed class ServerNoticeTests : LoginScreensFixture
{
    private readonly Queue<string?> outcomes = new();
    private int checks;

    public ServerNoticeTests() =>
        World.SetService(new BackendConnection(() =>
        {
            checks++;
            // Dequeue throws on an empty queue, so a check beyond the planned ones gets no
            // outcome.
            return Task.FromResult(outcomes.Dequeue());
        }));

    private bool NoticeShown => Harness.IsVisible("//UIServerNotice/panel");

    [Fact]
    public void A_backend_that_does_not_answer_is_a_notice_over_a_usable_form_and_a_retry_clears_it()
    {
        outcomes.Enqueue("POST http://127.0.0.1:9/healthz failed: Connection refused");
        outcomes.Enqueue(null);
        OpenLoginScreens();
        Harness.Step();

        Assert.True(Harness.IsVisible("//UILogin"));
        Assert.True(NoticeShown);
        Assert.Equal(UIServerNotice.NoticeText, Harness.TextOf("//UIServerNotice/textNotice"));
        Assert.Contains(Log.Errors, l => l.Contains("does not answer", StringComparison.Ordinal) && l.Contains("Connection refused", StringComparison.Ordinal));
        // The form is not covered: its fields still take taps.
        Harness.Type("//UILogin/account", "player001");

        Harness.Tap("//UIServerNotice/OnClickRetry");
        Harness.Step();
        Assert.Equal(2, checks);
        Assert.False(NoticeShown);
    }

    [Fact]
    public void A_backend_that_answers_shows_no_notice_and_a_failed_login_asks_again()
    {
        outcomes.Enqueue(null);
        outcomes.Enqueue("timed out");
        OpenLoginScreens();
        Harness.Step();
        Assert.False(NoticeShown);

        Harness.Poster.EnqueueReply(HttpReply.Failure("POST http://127.0.0.1:9/api/login failed: Connection refused"));
        // The failed login uses up the second queued outcome, which takes checks from 1 to 2, and
        // the notice appears instead of a toast.
        _ = UILoginManager.Instance!.PostToAccount("player001", "secret123", "", null);
        Harness.Wait(0.1);
        Assert.Equal(2, checks);
        Assert.True(NoticeShown);
        Assert.Null(LastToast());
    }

    [Fact]
    public void The_loading_waits_for_the_first_check_before_it_opens_the_login_screens()
    {
        var pending = new TaskCompletionSource<string?>();
        // Replaces the constructor's service with a check that stays open until the test completes
        // it, so the wait at 99% can be observed.
        World.SetService(new BackendConnection(() => pending.Task));
        OpenLoading();
        EngineReady.SetResult();
        Harness.Wait(3.5);
        Assert.False(Harness.IsVisible("//UILogin"));
        Assert.Equal("正在加载资源99%", Harness.TextOf("//UILoading/loadingTxt"));

        pending.SetResult(null);
        Harness.Step();
        Harness.Step();
        Assert.True(Harness.IsVisible("//UILogin"));
    }
}
