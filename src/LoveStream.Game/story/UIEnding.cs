using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The ending screen over a finished chapter: the role's ending picture, and for a happy ending a
/// film strip and a photo; from it the player replays the chapter or goes back to the map.
/// </summary>
public partial class UIEnding : Component
{
    /// <summary>The folder of the ending pictures; then result, "/", role, file part.</summary>
    public const string Folder = "Assets/Backgrounds/Hall/Ending/";

    public Node? badEnd;
    public Node? happyEnd;
    public Node? jiaojuan;
    public Node? zhaopian;
    public Node? bad_role;
    public Node? happy_Role;

    /// <summary>Shows the ending screen for a result and a role.</summary>
    public void ShowUIEnding(string resultStr, string roleName)
    {
        Node.SetActive(true);
        updateResult(resultStr, roleName);
    }

    /// <summary>Shows the decoration of the result (exact, case-sensitive), then the pictures.</summary>
    public void updateResult(string resultStr, string roleName)
    {
        badEnd?.SetActive(resultStr == "bad");
        happyEnd?.SetActive(resultStr == "happy");
        updateUIShow(resultStr, roleName);
    }

    /// <summary>Loads the role picture (and for "happy" the strip and photo); each shows when it arrives.</summary>
    public void updateUIShow(string resultStr, string roleName)
    {
        Log.Info("更新结局ui显示");
        var folder = Folder + resultStr + "/" + roleName;
        LoadInto(resultStr == "happy" ? happy_Role : bad_role, folder + "/end.png");
        if (resultStr == "happy")
        {
            LoadInto(jiaojuan, folder + "/jiaopian.png");
            LoadInto(zhaopian, folder + "/dzp.png");
        }
    }

    /// <summary>The retry button: the chapter tapped last restarts 0.5 s later.</summary>
    public void OnRestChap()
    {
        Log.Info("重新来过");
        Node.SetActive(false);
        GameManager.Instance?.levelview?.gotoLevel();
    }

    /// <summary>The back button: the chapter map of the same role.</summary>
    public void OnBack()
    {
        Log.Info("返回章节");
        Node.SetActive(false);
        GameManager.Instance?.levelview?.ClickBackArchiveView();
    }

    // Hidden until its own picture arrives; a picture that never loads leaves it hidden.
    private static void LoadInto(Node? node, string address)
    {
        if (node == null)
        {
            return;
        }

        node.SetActive(false);
        Pictures.Load(node, address, sprite =>
        {
            if (node.GetComponent<Image>() is not { } image)
            {
                return;
            }

            image.Sprite = sprite;
            image.SetNativeSize();
            node.SetActive(true);
        });
    }
}
