/*
 * Runs the login screens against a real backend on loopback, so that request format, sign handling
 * and the fill are checked from end to end. The tests of this class share one LoginServer, so
 * those that log in take a fresh account name from it. ForwardingPoster copies each request into
 * Sent and hands it to the real HTTP client. Answers arrive in real time while the game moves only
 * by frames, so a test starts a login and then calls Settle before it checks anything.
 */
using System.Text;
using LoveStream.Engine.Net;

namespace LoveStream.Game.Tests.backend;

public sealed class LoginWireTests : LoginScreensFixture, IClassFixture<LoginServer>
{
    private readonly LoginServer server;
    private readonly HttpClientPoster http = new(TimeSpan.FromSeconds(20));
    private readonly ForwardingPoster poster;

    public LoginWireTests(LoginServer server)
    {
        this.server = server;
        poster = new ForwardingPoster(http);
        World.SetService<IHttpPoster>(poster);
        // The base constructor has already dropped the previous record, so the address goes into
        // the new one. Opening the screens does not drop the record, so the address holds for the
        // whole test.
        DataManager.Instance.postUrl = server.Server.BaseUrl;
    }

    public override void Dispose()
    {
        http.Dispose();
        base.Dispose();
    }

    // The server answers in real time: step frames, a millisecond apart, until it has.
    private void Settle(Func<bool> condition, string what)
    {
        // The deadline is wall-clock time, unlike Harness.Wait, which moves only game time. A
        // server that never answers thus ends in a failure naming what was awaited, not in a hang.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            Thread.Sleep(1);
            Harness.Step();
        }
    }

    private void LogInWithForm(string account, string password)
    {
        OpenLoginScreens();
        // Game time for the form's cooldown; without it the tap below would be refused and nothing
        // sent.
        Harness.Wait(3);
        Harness.Type("//UILogin/account", account);
        Harness.Type("//UILogin/password", password);
        Harness.Tap("//UILogin/protocolToggle");
        Harness.Tap("//UILogin/loginBtn");
    }

    private bool Answered(Task task) => task.IsCompleted;

    [Fact]
    public void A_new_account_logs_in_fills_the_record_and_keeps_account_and_sign()
    {
        var account = server.NewAccount();
        LogInWithForm(account, "secret123");
        // A tap returns no task to watch, so the change of scene serves as the sign that the login
        // is complete.
        Settle(() => World.SceneName == SceneNames.ChapBeginnerScene, "the beginner scene");

        var record = DataManager.Instance;
        Assert.NotEqual("", record.token);
        Assert.True(int.TryParse(record.playerID, out var id) && id > 0, record.playerID);
        Assert.True(record.rankList.IsArray);
        Assert.True(record.first_login);
        Assert.Equal(1, record.superSstatus);
        Assert.Equal(account, Store.GetString("account"));
        Assert.NotEqual("", Store.GetString("sign"));

        var (url, headers, body) = Assert.Single(poster.Sent);
        Assert.Equal(server.Server.BaseUrl + "api/login", url);
        Assert.False(headers.ContainsKey("x-access-token"));
        Assert.Equal("{\"type\":4,\"username\":\"" + account + "\",\"password\":\"secret123\",\"sign\":\"\"}", body);
        Assert.DoesNotContain(Log.Infos.Concat(Log.Errors), l => l.Contains(record.token, StringComparison.Ordinal) || l.Contains(Store.GetString("sign"), StringComparison.Ordinal) || l.Contains("secret123", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_wrong_password_toasts_2003_and_leaves_the_stored_keys()
    {
        var account = server.NewAccount();
        OpenLoginScreens();
        var manager = UILoginManager.Instance!;
        var first = manager.PostToAccount(account, "secret123", "", null);
        Settle(() => Answered(first), "the first login");
        var sign = Store.GetString("sign");

        // Called directly, so the second attempt needs no wait for the form's cooldown. Should the
        // callback run, its Assert.Fail would fault the task, and the await below would fail the
        // test.
        var wrong = manager.PostToAccount(account, "wrongpass1", "", () => Assert.Fail("no callback on 2003"));
        Settle(() => Answered(wrong), "the refused login");
        Assert.True(await wrong);
        Assert.Equal("账号重复或密码错误，请重新输入", LastToast());
        // The first login's sign has to survive the refusal, or the player would lose the
        // remembered login through one mistyped password.
        Assert.Equal(sign, Store.GetString("sign"));
    }

    [Fact]
    public async Task The_remembered_login_uses_the_stored_sign_once_and_a_spent_sign_is_refused()
    {
        var account = server.NewAccount();
        OpenLoginScreens();
        var manager = UILoginManager.Instance!;
        var first = manager.PostToAccount(account, "secret123", "", null);
        Settle(() => Answered(first), "the first login");
        var firstSign = Store.GetString("sign");

        // The next start shows the remembered-login panel; one tap logs in with the stored sign.
        OpenLoginScreens();
        Assert.True(Harness.IsVisible("//UILoginFinish"));
        Harness.Tap("//UILoginFinish/bg");
        Settle(() => World.SceneName == SceneNames.ChapBeginnerScene, "the beginner scene");
        // The last request is compared because the first login through PostToAccount is in Sent as
        // well.
        Assert.Equal("{\"type\":4,\"username\":\"" + account + "\",\"password\":\"\",\"sign\":\"" + firstSign + "\"}", poster.Sent[^1].Body);
        var secondSign = Store.GetString("sign");
        // An accepted login brings a new sign that replaces the stored one, so a sign serves for
        // one login only.
        Assert.NotEqual(firstSign, secondSign);

        OpenLoginScreens();
        // firstSign was used up by the tap above. The server refuses it with the same code as a
        // wrong password, and the newer stored sign must stay.
        var spent = UILoginManager.Instance!.PostToAccount(account, "", firstSign, () => Assert.Fail("a spent sign must not log in"));
        Settle(() => Answered(spent), "the spent sign");
        Assert.True(await spent);
        Assert.Equal("账号重复或密码错误，请重新输入", LastToast());
        Assert.Equal(secondSign, Store.GetString("sign"));
    }

    [Fact]
    public async Task A_chinese_nickname_goes_as_upper_case_escapes_and_a_refused_platform_login_drops_the_cover()
    {
        var loading = OpenLoading();
        EngineReady.SetResult();
        Harness.Step();
        var task = loading.PostToken("code-1", "林小雨", "open-1");
        Settle(() => Answered(task), "the platform login");

        // No host platform is configured on this server: the exchange fails with a status.
        Assert.False(await task);
        Assert.False(loading.waitingBG!.ActiveSelf);
        var body = Assert.Single(poster.Sent).Body;
        Assert.Equal("{\"js_code\":\"code-1\",\"username\":\"\\u6797\\u5C0F\\u96E8\",\"openid\":\"open-1\"}", body);
        // Equal counts of characters and UTF-8 bytes mean that the body is pure ASCII; a raw 林
        // would count as one character but three bytes.
        Assert.Equal(body.Length, Encoding.UTF8.GetByteCount(body));
    }
}
