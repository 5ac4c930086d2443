using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The login form: account, password, the agreement toggle and a button with a 3 s cooldown.</summary>
public class UILogin : Component
{
    public const float canClickTime = 3.0f;

    public InputField? account;
    public InputField? password;
    public Button? loginBtn;
    public Toggle? protocolToggle;
    private float curCanClickTime = 3f;

    /// <summary>Switches the agreement toggle on.</summary>
    public void EnsureProtocol()
    {
        if (protocolToggle != null)
        {
            protocolToggle.IsOn = true;
        }
    }

    /// <summary>The login step: account and password of 8 to 10 UTF-16 units, the agreement, the cooldown, then the exchange.</summary>
    public void OnClickLogin()
    {
        var accountText = account?.Text ?? "";
        var passwordText = password?.Text ?? "";
        if (!IsValidLength(accountText))
        {
            ToastManager.Instance?.pushMessage("请输入正确格式的账号");
            return;
        }

        if (!IsValidLength(passwordText))
        {
            ToastManager.Instance?.pushMessage("请输入正确格式的密码");
            return;
        }

        if (protocolToggle is not { IsOn: true })
        {
            UILoginManager.Instance?.uiProtocol?.Node.SetActive(true);
            return;
        }

        if (curCanClickTime > 0)
        {
            ToastManager.Instance?.pushMessage("请稍后重试");
            return;
        }

        curCanClickTime = canClickTime;
        var manager = UILoginManager.Instance;
        _ = manager?.PostToAccount(accountText, passwordText, "", manager.LoadNextScene);
    }

    // Bound as the screen first comes alive, so a tap in its first shown frame already counts.
    protected override void Awake() => loginBtn?.OnClick.AddListener(OnClickLogin);

    // Runs only while the form is shown, so its first 3 s on screen are always a cooldown.
    protected override void Update()
    {
        if (curCanClickTime > 0)
        {
            curCanClickTime -= Time.DeltaTime;
        }
    }

    private static bool IsValidLength(string text) => text.Length is >= 8 and <= 10;
}
