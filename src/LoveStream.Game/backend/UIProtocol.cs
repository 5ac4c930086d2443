using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The agreement prompt over the form: accept switches the toggle on, both buttons close it.</summary>
public class UIProtocol : Component
{
    public Button? ensure;
    public Button? cancel;
    public Button? bg;

    public void OnClickEnsure()
    {
        UILoginManager.Instance?.uiLogin?.EnsureProtocol();
        Node.SetActive(false);
    }

    public void OnClickCancel() => Node.SetActive(false);

    // Bound as the screen first comes alive, so a tap in its first shown frame already counts.
    protected override void Awake()
    {
        ensure?.OnClick.AddListener(OnClickEnsure);
        cancel?.OnClick.AddListener(OnClickCancel);
    }
}
