/*
 * Builds the login form, the remembered-login panel, the agreement prompt and the server notice as
 * node trees under one 750 by 1334 group. Build adds the manager component before the screens,
 * since the form and the prompt bind their links to its OpenLink, then stores those two and the
 * panel in its fields. UILoading.HYKBLogin and the screens themselves later switch nodes on and
 * off through these fields. The screens start switched off, while the notice hides just its inner
 * panel.
 */
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

// The three login screens and the server notice, all hidden until the loading opens one.
public partial class UILoginManager
{
    private const string Art = "Assets/Ui/Login/";
    /// <summary>
    /// Both targets are relative, so UILoginManager.ResolveLink turns them into file URLs under the
    /// content folder; a target that climbs out of that folder resolves to null and is not opened.
    /// </summary>
    private const string AgreementLinks =
        "<color=#FF5E98><a link=legal/user_agreement.html>《用户协议》</a></color>和<color=#FF5E98><a link=legal/privacy_policy.html>《隐私政策》</a></color>";

    private static readonly Color4 Plum = UILoading.Plum;
    private static readonly Color4 SoftPlum = UILoading.SoftPlum;
    private static readonly Color4 Hint = Color4.Hex("#C9A9BA");

    /// <summary>Builds the login screens under <paramref name="canvas"/>.</summary>
    public static UILoginManager Build(Node canvas)
    {
        var root = UiBuild.Group(canvas, nameof(UILoginManager), 0, 0, 750, 1334);
        var manager = root.AddComponent<UILoginManager>();
        manager.uiLogin = BuildForm(root, manager);
        manager.uiLoginFinish = BuildRemembered(root);
        manager.uiProtocol = BuildPrompt(root, manager);
        BuildNotice(root);
        return manager;
    }

    private static UILogin BuildForm(Node root, UILoginManager manager)
    {
        var node = UiBuild.Group(root, nameof(UILogin), 0, -190, 750, 700);
        // Switched off before the component is added, because UILogin binds its button in Awake,
        // when the screen first comes alive. If that ran before loginBtn is set below, the
        // null-conditional call would bind nothing and raise no error.
        node.SetActive(false);
        var form = node.AddComponent<UILogin>();
        UiBuild.Image(node, "card", Art + "card.svg", 0, 0, 660, 600);
        var title = UiBuild.Text(node, "textTitle", "账号登录", 0, 236, 400, 60, 40, Plum);
        title.Bold = true;
        UiBuild.Text(node, "textHint", "没有账号？输入新的账号和密码即可注册", 0, 186, 580, 40, 24, SoftPlum).Wrap = false;
        form.account = Input(node, "account", "账号（8-10位字母或数字）", 104, InputContentType.Standard);
        form.password = Input(node, "password", "密码（8-10位）", -6, InputContentType.Password);

        var toggleImage = UiBuild.Image(node, "protocolToggle", Art + "check_off.svg", -238, -96, 52, 52);
        // The check mark lies over the box as its child and takes no taps, so a tap there is left
        // to the box that carries the Toggle.
        var check = UiBuild.Image(toggleImage.Node, "checkmark", Art + "check_on.svg", 0, 0, 52, 52, takesTaps: false);
        var toggle = toggleImage.Node.AddComponent<Toggle>();
        toggle.Checkmark = check.Node;
        form.protocolToggle = toggle;
        // Positions are centres: the line spans x -206 to 274 and the box -264 to -212, so tapping
        // a link does not also flip the toggle.
        var line = UiBuild.Group(node, "textProtocol", 34, -96, 480, 52).AddComponent<HyperlinkLabel>();
        line.Text = "我已阅读并同意" + AgreementLinks;
        line.FontSize = 24;
        line.Color = SoftPlum;
        line.Alignment = HorizontalAlignment.Left;
        line.Wrap = false;
        line.OnLinkClick.AddListener(manager.OpenLink);

        // The handler is null because UILogin.Awake adds OnClickLogin. Passing it here too would
        // run it twice per tap, and the second run would meet the cooldown just started and show
        // the retry toast.
        var button = UiBuild.Button(node, "loginBtn", Art + "btn_login.svg", 0, -196, 440, 100, null, "登  录", 40, boldCaption: true);
        form.loginBtn = button;
        return form;
    }

    private static InputField Input(Node parent, string name, string placeholder, float y, InputContentType type)
    {
        var box = UiBuild.Image(parent, name, Art + "input_box.svg", 0, y, 540, 92);
        // The node name picks the icon: exactly "account" gets the account icon, and another name
        // gets the lock.
        var icon = name == "account" ? "icon_account.svg" : "icon_lock.svg";
        UiBuild.Image(box.Node, "icon", Art + icon, -226, 0, 44, 44, takesTaps: false);
        var placeholderLabel = UiBuild.Text(box.Node, "placeholder", placeholder, 28, 0, 440, 60, 28, Hint, HorizontalAlignment.Left);
        placeholderLabel.Wrap = false;
        var textLabel = UiBuild.Text(box.Node, "text", "", 28, 0, 440, 60, 30, Plum, HorizontalAlignment.Left);
        textLabel.Wrap = false;
        var field = box.Node.AddComponent<InputField>();
        field.TextLabel = textLabel;
        field.Placeholder = placeholderLabel;
        field.ContentType = type;
        field.CaretColor = Color4.Hex("#FF5E98");
        // Room for a few characters too many, so the form can say what is wrong instead of swallowing keys.
        field.CharacterLimit = 24;
        return field;
    }

    private static UILoginFinish BuildRemembered(Node root)
    {
        var node = UiBuild.Group(root, nameof(UILoginFinish), 0, -190, 750, 700);
        node.SetActive(false);
        var panel = node.AddComponent<UILoginFinish>();
        // The whole card is the continue button; log-out sits on top of it.
        var bg = UiBuild.Button(node, "bg", Art + "card.svg", 0, 0, 660, 600, null);
        panel.bg = bg;
        UiBuild.Image(bg.Node, "avatar", Art + "avatar.svg", 0, 150, 170, 170, takesTaps: false);
        var welcome = UiBuild.Text(bg.Node, "textWelcome", "欢迎回来", 0, 26, 400, 60, 40, Plum);
        welcome.Bold = true;
        // Empty until UILoginFinish.OnEnable writes the stored account into it, which happens
        // again whenever the panel is shown.
        panel.textAccount = UiBuild.Text(bg.Node, "textAccount", "", 0, -34, 500, 50, 30, SoftPlum);
        panel.textAccount.Wrap = false;
        // Only a picture of a button: it takes no taps, leaving them to the card behind it, whose
        // click UILoginFinish.Awake binds.
        var go = UiBuild.Image(bg.Node, "continue", Art + "btn_login.svg", 0, -120, 440, 100, takesTaps: false);
        var caption = UiBuild.Text(go.Node, "text", "点击进入游戏", 0, 0, 400, 80, 36, Color4.White);
        caption.Bold = true;
        caption.Wrap = false;
        // A sibling of the card, not a child. It spans y -258 to -194, inside the card's -300 to
        // 300, so it has to be created after the card to stay tappable.
        panel.logOut = UiBuild.Button(node, "logOut", Art + "btn_small.svg", 0, -226, 220, 64, null, "切换账号", 26, Plum);
        return panel;
    }

    private static UIProtocol BuildPrompt(Node root, UILoginManager manager)
    {
        var node = UiBuild.Group(root, nameof(UIProtocol), 0, 0, 750, 1334);
        node.SetActive(false);
        var prompt = node.AddComponent<UIProtocol>();
        // The dimmer is the prompt's own "bg": it takes taps and does nothing with them.
        var dim = UiBuild.Button(node, "bg", null, 0, 0, 750, 1334, null);
        // Relies on the button having an Image even though its art is null; without one this line
        // would throw.
        dim.Node.GetComponent<Image>()!.Color = new Color4(0.16f, 0.06f, 0.14f, 0.55f);
        dim.TargetGraphic = null;
        prompt.bg = dim;
        UiBuild.Image(node, "card", Art + "prompt_card.svg", 0, 0, 600, 440);
        var title = UiBuild.Text(node, "textTitle", "温馨提示", 0, 146, 400, 60, 38, Plum);
        title.Bold = true;
        var body = UiBuild.Group(node, "textBody", 0, 26, 500, 150).AddComponent<HyperlinkLabel>();
        body.Text = "登录前请阅读并同意" + AgreementLinks + "。我们只为登录和保存进度使用你的账号信息。";
        body.FontSize = 28;
        body.Color = SoftPlum;
        body.LineSpacing = 1.3f;
        body.OnLinkClick.AddListener(manager.OpenLink);
        prompt.cancel = UiBuild.Button(node, "cancel", Art + "btn_small.svg", -128, -132, 220, 80, null, "不同意", 30, Plum);
        prompt.ensure = UiBuild.Button(node, "ensure", Art + "btn_agree.svg", 128, -132, 220, 80, null, "同意", 30, boldCaption: true);
        return prompt;
    }

    private static void BuildNotice(Node root)
    {
        // This node stays active, so the component on it is not switched off together with the
        // panel it controls.
        var node = UiBuild.Group(root, nameof(UIServerNotice), 0, 0, 0, 0);
        var notice = node.AddComponent<UIServerNotice>();
        var panel = UiBuild.Image(node, "panel", Art + "notice.svg", 0, 596, 680, 96);
        notice.panel = panel.Node;
        // The text spans x -256 to 184 and the retry button starts at 185, so a wider label would
        // run under the button.
        notice.textNotice = UiBuild.Text(panel.Node, "textNotice", UIServerNotice.NoticeText, -36, 0, 440, 60, 26, Color4.White, HorizontalAlignment.Left);
        notice.textNotice.Wrap = false;
        // Here the click handler is passed directly, unlike the login and log-out buttons, which
        // are bound in their component's Awake.
        notice.OnClickRetryBtn = UiBuild.Button(panel.Node, nameof(UIServerNotice.OnClickRetry), Art + "btn_retry.svg", 250, 0, 130, 60, notice.OnClickRetry, "重试", 26, Plum, boldCaption: true);
        panel.Node.SetActive(false);
    }
}
