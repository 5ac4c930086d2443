using LoveStream.Engine.Storage;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The remembered-login panel: one tap logs in with the stored sign; log-out forgets it.</summary>
public class UILoginFinish : Component
{
    public Button? bg;
    public Button? logOut;

    /// <summary>Optional: the stored account's name, shown on the panel.</summary>
    public Label? textAccount;

    /// <summary>Logs in with the stored account and sign; no checks, no cooldown.</summary>
    public void OnClickContinue()
    {
        var store = World?.TryGetService<IKeyValueStore>();
        var manager = UILoginManager.Instance;
        _ = manager?.PostToAccount(store?.GetString("account", "") ?? "", "", store?.GetString("sign", "") ?? "", manager.LoadNextScene);
    }

    /// <summary>Forgets the stored account and sign and goes back to the form; the record is kept.</summary>
    public void OnClickLogOut()
    {
        var store = World?.TryGetService<IKeyValueStore>();
        store?.Batch(() =>
        {
            store.DeleteKey("account");
            store.DeleteKey("sign");
        });
        Node.SetActive(false);
        UILoginManager.Instance?.uiLogin?.Node.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (textAccount != null)
        {
            textAccount.Text = World?.TryGetService<IKeyValueStore>()?.GetString("account", "") ?? "";
        }
    }

    // Bound as the screen first comes alive, so a tap in its first shown frame already counts.
    protected override void Awake()
    {
        bg?.OnClick.AddListener(OnClickContinue);
        logOut?.OnClick.AddListener(OnClickLogOut);
    }
}
