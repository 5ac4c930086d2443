using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// A banner over the top of the login screens while the backend does not answer, with a retry;
/// it never blocks the form. It follows every check of the world's <see cref="BackendConnection"/>.
/// </summary>
public class UIServerNotice : Component
{
    public const string NoticeText = "无法连接服务器，请检查网络后重试";
    public const string CheckingText = "正在连接服务器…";

    public Label? textNotice;
    public Node? panel;
    public Button? OnClickRetryBtn;

    /// <summary>Checks the backend again; the banner says so meanwhile.</summary>
    public void OnClickRetry()
    {
        var connection = World?.TryGetService<BackendConnection>();
        if (connection == null)
        {
            return;
        }

        // Said first: a check that is answered at once hides the banner again.
        Show(CheckingText, retry: false);
        _ = connection.CheckAgain();
    }

    // Its widgets are set up after the component is added, so it looks at the connection at its first step.
    protected override void Start()
    {
        if (World?.TryGetService<BackendConnection>() is { } connection)
        {
            connection.Checked += OnChecked;
            Own(new Subscription(() => connection.Checked -= OnChecked));
            if (connection.Current.IsCompleted && connection.Problem != null)
            {
                OnChecked(connection.Problem);
            }
        }
    }

    private void OnChecked(string? problem)
    {
        if (problem == null)
        {
            panel?.SetActive(false);
        }
        else
        {
            Show(NoticeText, retry: true);
        }
    }

    private void Show(string text, bool retry)
    {
        if (textNotice != null)
        {
            textNotice.Text = text;
        }

        OnClickRetryBtn?.Node.SetActive(retry);
        panel?.SetActive(true);
    }
}
