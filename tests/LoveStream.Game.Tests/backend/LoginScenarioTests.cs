/*
 * Plays the login form, the remembered-login panel and the platform login against a recording
 * network, and checks request bodies, toasts, stored keys and scene changes. A typical test opens
 * the screens, queues a reply, taps, and steps a frame so that the reply is handled. The form
 * refuses taps during its first three seconds, so tests that send through it wait first; tests of
 * the exchange alone call PostToAccount directly and need no wait. Store keeps the account and
 * sign, DataManager the filled record.
 */
using LoveStream.Engine.Host;
using LoveStream.Engine.Net;

namespace LoveStream.Game.Tests.backend;

public sealed class LoginScenarioTests : LoginScreensFixture
{
    private RecordingHttpPoster Poster => Harness.Poster;

    /// <summary>
    /// The protocol toggle starts off and a tap flips it, so calling this twice on one form with
    /// agree set would withdraw the agreement again.
    /// </summary>
    private void FillForm(string account = "player001", string password = "secret123", bool agree = true)
    {
        Harness.Type("//UILogin/account", account);
        Harness.Type("//UILogin/password", password);
        if (agree)
        {
            Harness.Tap("//UILogin/protocolToggle");
        }
    }

    /// <summary>
    /// Together with the next test these rows fix the limits at 8 to 10 characters for both inputs:
    /// 7 and 11 fail. In the third row both inputs are wrong and the account's toast wins, so the
    /// account is checked first. The last account has 8 characters but 24 UTF-8 bytes and passes,
    /// which leaves the password to fail: length is counted in characters.
    /// </summary>
    [Theory]
    [InlineData("abcdefg", "secret123", "请输入正确格式的账号")]
    [InlineData("abcdefghijk", "secret123", "请输入正确格式的账号")]
    [InlineData("abcdefg", "x", "请输入正确格式的账号")]
    [InlineData("abcdefgh", "secret1", "请输入正确格式的密码")]
    [InlineData("abcdefghij", "secret12345", "请输入正确格式的密码")]
    [InlineData("小雨小雨小雨小雨", "secret1", "请输入正确格式的密码")]
    public void Malformed_input_is_refused_with_its_toast_and_nothing_is_sent(string account, string password, string toast)
    {
        OpenLoginScreens();
        Harness.Wait(3);
        FillForm(account, password);
        Harness.Tap("//UILogin/loginBtn");
        Assert.Equal(toast, LastToast());
        Assert.Empty(Poster.Requests);
    }

    [Theory]
    [InlineData("abcdefgh", "12345678")]
    [InlineData("abcdefghij", "1234567890")]
    public void Eight_and_ten_characters_are_accepted(string account, string password)
    {
        OpenLoginScreens();
        Harness.Wait(3);
        FillForm(account, password);
        Harness.Tap("//UILogin/loginBtn");
        var sent = Assert.Single(Poster.Requests);
        // The whole body is compared, so the order of the members and the empty sign of a form
        // login are part of what is checked. No login has happened yet, so there is no access
        // token to send.
        Assert.Equal("{\"type\":4,\"username\":\"" + account + "\",\"password\":\"" + password + "\",\"sign\":\"\"}", sent.Body);
        Assert.False(sent.Headers.ContainsKey("x-access-token"));
    }

    [Fact]
    public void Without_the_agreement_the_prompt_opens_and_accepting_it_lets_the_next_tap_through()
    {
        OpenLoginScreens();
        Harness.Wait(3);
        FillForm(agree: false);
        Harness.Tap("//UILogin/loginBtn");
        Assert.True(Harness.IsVisible("//UIProtocol"));
        Assert.Null(LastToast());
        Assert.Empty(Poster.Requests);

        Harness.Tap("//UIProtocol/ensure");
        Assert.False(Harness.IsVisible("//UIProtocol"));
        Assert.True(World.FindFirstActive<UILogin>()!.protocolToggle!.IsOn);
        // This tap follows without another wait, so the tap that only opened the prompt must not
        // have started the cooldown anew.
        Harness.Tap("//UILogin/loginBtn");
        Assert.Single(Poster.Requests);
    }

    [Fact]
    public void Declining_the_agreement_only_closes_the_prompt()
    {
        OpenLoginScreens();
        Harness.Wait(3);
        FillForm(agree: false);
        Harness.Tap("//UILogin/loginBtn");
        Harness.Tap("//UIProtocol/cancel");
        Assert.False(Harness.IsVisible("//UIProtocol"));
        // Closing the prompt must not count as agreement, so the toggle has to be off still.
        Assert.False(World.FindFirstActive<UILogin>()!.protocolToggle!.IsOn);
    }

    [Fact]
    public void The_cooldown_refuses_a_tap_in_the_forms_first_three_seconds_and_one_second_after_a_try()
    {
        OpenLoginScreens();
        FillForm();
        Harness.Tap("//UILogin/loginBtn");
        Assert.Equal("请稍后重试", LastToast());
        Assert.Empty(Poster.Requests);

        Harness.Wait(3);
        Harness.Tap("//UILogin/loginBtn");
        Harness.Wait(1);
        Harness.Tap("//UILogin/loginBtn");
        Assert.Equal("请稍后重试", LastToast());
        // The one request comes from the tap after the three-second wait. The tap before it was
        // too early, and the one a second later was refused, so the cooldown after a try lasts
        // longer than a second.
        Assert.Single(Poster.Requests);
    }

    [Fact]
    public void The_cooldown_runs_only_while_the_form_is_shown()
    {
        Store.SetString("account", "player001");
        Store.SetString("sign", "old-sign");
        OpenLoginScreens();
        // Five seconds pass with the remembered-login panel on screen. Had the cooldown run while
        // the form was hidden, it would be over and the tap below would send instead of showing
        // the toast.
        Harness.Wait(5);
        Harness.Tap("//UILoginFinish/logOut");
        FillForm();
        Harness.Tap("//UILogin/loginBtn");
        Assert.Equal("请稍后重试", LastToast());
    }

    [Fact]
    public void An_accepted_login_fills_the_record_stores_account_and_sign_and_loads_the_beginner_scene()
    {
        OpenLoginScreens();
        Harness.Wait(3);
        FillForm();
        // The reply is queued before the tap, so it is ready when the request goes out; the step
        // after the tap lets the login code carry on with it.
        Poster.EnqueueSuccess(LoginReplies.Accepted());
        Harness.Tap("//UILogin/loginBtn");
        Harness.Step();

        Assert.Equal("tok-abc", DataManager.Instance.token);
        Assert.Equal("1234", DataManager.Instance.playerID);
        Assert.Equal("player001", Store.GetString("account"));
        Assert.Equal("new-sign", Store.GetString("sign"));
        Assert.Equal(1, NextSceneLoads);
        Assert.Equal(SceneNames.ChapBeginnerScene, World.SceneName);
        // The password, the sign and the token stay out of the log.
        Assert.DoesNotContain(Log.Infos.Concat(Log.Errors), l => l.Contains("secret123", StringComparison.Ordinal) || l.Contains("new-sign", StringComparison.Ordinal) || l.Contains("tok-abc", StringComparison.Ordinal));
        // The request does leave a line in the log, so the secrets are not missing above merely
        // because nothing was logged.
        Assert.Contains("发送请求------------------", Log.Infos);
    }

    /// <summary>
    /// True means that the exchange ended with a usable code, not that the player is logged in.
    /// Both refusals return it, so a caller has to rely on the callback, which does not run here.
    /// Of the two codes only 2003 has a toast.
    /// </summary>
    [Theory]
    [InlineData(2003, "账号重复或密码错误，请重新输入")]
    [InlineData(1500, null)]
    public async Task Other_codes_keep_the_form_store_nothing_and_still_yield_true(int code, string? toast)
    {
        OpenLoginScreens();
        Poster.EnqueueSuccess(LoginReplies.Code(code));
        var callbackRan = false;
        var task = UILoginManager.Instance!.PostToAccount("player001", "secret123", "", () => callbackRan = true);
        Harness.Step();

        Assert.True(await task);
        Assert.False(callbackRan);
        Assert.Equal(toast, LastToast());
        Assert.False(Store.HasKey("account"));
        Assert.False(Store.HasKey("sign"));
        Assert.True(Harness.IsVisible("//UILogin"));
    }

    /// <summary>
    /// The last value tells whether the error log gets a "reply not used" line. It is false when
    /// the exchange itself failed, and true when a reply arrived but could not be used. The "no
    /// sign" row is accepted in all else, and still not even the account may be stored.
    /// </summary>
    public static TheoryData<string, HttpReply, bool> BrokenReplies => new()
    {
        { "status 500 with a JSON body", HttpReply.Failure("HTTP/1.1 500 Internal Server Error", 500), false },
        { "refused connection", HttpReply.Failure("POST http://127.0.0.1:9/api/login failed: Connection refused (127.0.0.1:9)"), false },
        { "not JSON", HttpReply.Success("Bad Gateway"), true },
        { "no code", HttpReply.Success("{\"data\":{}}"), true },
        { "code as text", HttpReply.Success("{\"code\":\"1000\"}"), true },
        { "no sign", HttpReply.Success(LoginReplies.Accepted(LoginReplies.Info.Replace(",\"sign\":\"new-sign\"", "", StringComparison.Ordinal))), true },
    };

    [Theory]
    [MemberData(nameof(BrokenReplies))]
    public void A_broken_exchange_changes_no_keys_and_no_screen_and_crashes_nothing(string what, HttpReply reply, bool faults)
    {
        OpenLoginScreens();
        Harness.Wait(3);
        FillForm();
        Poster.EnqueueReply(reply);
        Harness.Tap("//UILogin/loginBtn");
        Harness.Wait(0.5);

        Assert.False(Store.HasKey("account"), what);
        Assert.False(Store.HasKey("sign"), what);
        Assert.Equal(0, NextSceneLoads);
        Assert.True(Harness.IsVisible("//UILogin"), what);
        Assert.Null(LastToast());
        // Compared in both directions: a failed exchange must not be logged as an unusable reply,
        // and an unusable reply must not go unlogged.
        Assert.Equal(faults, Log.Errors.Any(l => l.StartsWith("api/login: reply not used", StringComparison.Ordinal)));
        // The form stays usable: after the cooldown the next tap sends again.
        Harness.Wait(3);
        Harness.Tap("//UILogin/loginBtn");
        Assert.Equal(2, Poster.Requests.Count);
    }

    [Fact]
    public void First_login_as_1_stops_the_fill_at_step_five()
    {
        OpenLoginScreens();
        Poster.EnqueueSuccess(LoginReplies.Accepted(LoginReplies.Info.Replace("\"first_login\":false", "\"first_login\":1", StringComparison.Ordinal)));
        var task = UILoginManager.Instance!.PostToAccount("player001", "secret123", "", null);
        Harness.Step();

        var record = DataManager.Instance;
        // PostToAccount is called directly, so the conversion error stays in the returned task,
        // where the test can see it.
        Assert.True(task.IsFaulted);
        Assert.Equal(("tok-abc", "1234", 880, "[{\"code\":\"b002\",\"scalar\":99}]"), (record.token, record.playerID, record.kouhongNum, record.rankList.ToJson()));
        // The first four fields hold the reply's values, while first_login and the later ones
        // checked here keep their initial values: true, 1, false, 3 and false. The sign is not
        // stored either, since the fill failed first.
        Assert.Equal((true, 1, false, 3, false), (record.first_login, record.superSstatus, record.isHaveGetStarkReward, record.shareLimitCount, record.isUnlockAlbum));
        Assert.False(Store.HasKey("sign"));
    }

    [Fact]
    public void The_remembered_login_sends_the_stored_sign_without_a_password_at_every_tap()
    {
        Store.SetString("account", "player001");
        Store.SetString("sign", "stored-sign");
        OpenLoginScreens();
        // The panel has no cooldown, unlike the form: two taps in a row send two requests, and the
        // first needs no wait after opening.
        Harness.Tap("//UILoginFinish/bg");
        Harness.Tap("//UILoginFinish/bg");

        Assert.Equal(2, Poster.Requests.Count);
        Assert.Equal("{\"type\":4,\"username\":\"player001\",\"password\":\"\",\"sign\":\"stored-sign\"}", Poster.Requests[0].Body);
        // Both requests are waiting at this point, and a single accepted answer is enough to load
        // the next scene.
        Poster.AnswerNext(HttpReply.Success(LoginReplies.Accepted()));
        Harness.Step();
        Assert.Equal(SceneNames.ChapBeginnerScene, World.SceneName);
    }

    [Fact]
    public void Log_out_forgets_account_and_sign_keeps_the_record_and_the_next_start_shows_the_form()
    {
        Store.SetString("account", "player001");
        Store.SetString("sign", "stored-sign");
        // Set by hand to show that logging out removes the two stored keys but leaves the record
        // in memory alone.
        DataManager.Instance.token = "kept";
        OpenLoginScreens();
        Harness.Tap("//UILoginFinish/logOut");

        Assert.False(Harness.IsVisible("//UILoginFinish"));
        Assert.True(Harness.IsVisible("//UILogin"));
        Assert.False(Store.HasKey("account") || Store.HasKey("sign"));
        Assert.Equal("kept", DataManager.Instance.token);

        // Opening the screens again stands for the next start, where the panel is chosen anew from
        // what Store holds.
        OpenLoginScreens();
        Assert.True(Harness.IsVisible("//UILogin"));
        Assert.False(Harness.IsVisible("//UILoginFinish"));
    }

    [Fact]
    public void The_agreement_links_open_our_own_texts_from_the_content_folder()
    {
        OpenLoginScreens();
        var manager = UILoginManager.Instance!;
        manager.OpenLink("legal/user_agreement.html");
        manager.OpenLink("legal/privacy_policy.html");
        manager.OpenLink("../../../etc/passwd");
        manager.OpenLink("https://example.com/terms");

        var opened = World.GetService<RecordingUrlOpener>().Opened;
        // Four links were asked for and three opened. The two relative paths became file addresses
        // of existing files and the web address passed unchanged, while the path that climbs out
        // of the content folder was only logged as an error.
        Assert.Equal(3, opened.Count);
        Assert.All(opened.Take(2), url => Assert.True(File.Exists(new Uri(url).LocalPath), url));
        Assert.Equal("https://example.com/terms", opened[2]);
        Assert.Contains(Log.Errors, l => l.Contains("etc/passwd", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_platform_login_shows_its_cover_and_hides_it_only_when_the_exchange_fails()
    {
        var loading = OpenLoading();
        EngineReady.SetResult();
        Harness.Step();

        Poster.EnqueueReply(HttpReply.Failure("POST failed: Connection refused"));
        var failed = loading.PostToken("code", "小雨", "open-1");
        // Checked before any frame is stepped, so the cover must go up within the call itself and
        // not when the reply comes.
        Assert.True(loading.waitingBG!.ActiveSelf);
        Harness.Step();
        Assert.False(await failed);
        Assert.False(loading.waitingBG.ActiveSelf);
        Assert.Equal("{\"js_code\":\"code\",\"username\":\"\\u5C0F\\u96E8\",\"openid\":\"open-1\"}", Poster.Requests[0].Body);

        // This exchange succeeds but its data has no token, so the fill throws: the task faults
        // instead of yielding false, and the cover stays up.
        Poster.EnqueueSuccess("{\"data\":{}}");
        var malformed = loading.PostToken("code", "n", "o");
        Harness.Step();
        Assert.True(malformed.IsFaulted);
        Assert.True(loading.waitingBG.ActiveSelf);

        Poster.EnqueueSuccess(LoginReplies.Accepted());
        var accepted = loading.PostToken("code", "n", "o");
        Harness.Step();
        Assert.True(await accepted);
        Assert.Equal("tok-abc", DataManager.Instance.token);
    }

    [Fact]
    public void Offline_a_login_attempt_shows_nothing_and_the_form_stays_usable()
    {
        // Takes the place of the recording poster before the screens open, so each attempt fails
        // without a reply.
        World.SetService<IHttpPoster>(new OfflineHttpPoster());
        OpenLoginScreens();
        Harness.Wait(3);
        FillForm();
        Harness.Tap("//UILogin/loginBtn");
        Harness.Wait(0.5);

        Assert.Null(LastToast());
        Assert.True(Harness.IsVisible("//UILogin"));
        Assert.False(Harness.IsVisible("//UIServerNotice/panel"));
        Assert.Equal(0, NextSceneLoads);
        Harness.Wait(3);
        Harness.Tap("//UILogin/loginBtn");
        Harness.Step();
        // One line for each tap, which shows that the second attempt got past the cooldown and
        // reached the poster.
        Assert.Equal(2, Log.Errors.Count(l => l.Contains("offline", StringComparison.Ordinal)));
    }
}
