using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Host;
using LoveStream.Engine.Net;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The desktop's stand-in for a host platform's share sheet: a sheet over everything showing the
/// share card (its title and the picture fetched from its address), with send and cancel. Sending
/// reports a completed share; cancelling reports nothing.
/// </summary>
public sealed class DesktopShareSheet : Component, IShareSheet, IBackHandler
{
    /// <summary>The sheet's root name.</summary>
    public const string RootName = "ShareSheet";

    private const string Art = "Assets/Ui/Share/";
    private ShareContent? showing;
    private int fetchGeneration;
    private Label? title;
    private Image? picture;

    /// <inheritdoc />
    public event Action<ShareContent>? ShareCompleted;

    /// <summary>The card's picture once it has arrived, or null.</summary>
    internal Sprite? Picture => picture?.Sprite;

    /// <summary>Builds the sheet (hidden) as a root kept across scene loads.</summary>
    public static DesktopShareSheet Create(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = UiBuild.Screen(RootName);

        // Attached first, so its pictures load from this world's loader.
        world.AddRoot(root);
        world.DontDestroyOnLoad(root);
        var sheet = root.AddComponent<DesktopShareSheet>();
        UiBuild.Fill(root, "dimmer", 0, 0, World.CanvasWidth, World.CanvasHeight, new Color4(0.1f, 0.06f, 0.14f, 0.6f), takesTaps: true);
        var panel = UiBuild.Picture(root, "sheet", Art + "sheet.svg", 0, -347, 750, 640, world: world).Node;
        panel.GetComponent<Image>()!.RaycastTarget = true;
        UiBuild.Text(panel, "header", "发送给朋友", 0, 282, 400, 36, 26, Color4.Hex("#5A5068"));
        sheet.picture = UiBuild.Image(panel, "sharePicture", null, -150, 65, 300, 240, Color4.Clear, takesTaps: false);
        sheet.title = UiBuild.Text(panel, "shareTitle", "", 160, 110, 280, 120, 30, Color4.Hex("#2E2A38"), HorizontalAlignment.Left);
        sheet.title.Wrap = true;
        sheet.title.Bold = true;
        UiBuild.Text(panel, "shareSource", "心动直播 · 小游戏", 160, 0, 280, 34, 22, Color4.Hex("#9A90A8"), HorizontalAlignment.Left);
        UiBuild.Button(panel, "Send", Art + "sheet_btn_send.svg", 170, -200, 300, 88, sheet.Send, "发送", 34, boldCaption: true);
        UiBuild.Button(panel, "Cancel", Art + "sheet_btn_cancel.svg", -170, -200, 300, 88, sheet.Cancel, "取消", 34, Color4.Hex("#5A5068"));
        root.SetActive(false);
        return sheet;
    }

    /// <inheritdoc />
    public void Share(ShareContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        showing = content;
        if (title != null)
        {
            title.Text = content.Title;
        }

        if (picture != null)
        {
            picture.Sprite = null;
            picture.Color = Color4.Clear;
        }

        Node.SetAsLastSibling();
        Node.SetActive(true);
        _ = FetchPicture(content.ImageUrl, ++fetchGeneration);
    }

    /// <summary>Sends the card: the share is reported as completed.</summary>
    public void Send()
    {
        var content = showing;
        Close();
        if (content != null)
        {
            ShareCompleted?.Invoke(content);
        }
    }

    /// <summary>Closes the sheet without sharing.</summary>
    public void Cancel() => Close();

    bool IBackHandler.OnBack()
    {
        Cancel();
        return true;
    }

    private void Close()
    {
        showing = null;
        fetchGeneration++;
        Node.SetActive(false);
    }

    private async Task FetchPicture(string url, int generation)
    {
        var sprite = await HttpPicture.FetchAsync(url);
        if (World != null)
        {
            await World.Dispatcher.Resume();
        }

        if (sprite == null)
        {
            Log.Error("share picture not loaded from " + url);
            return;
        }

        if (generation == fetchGeneration && picture != null && !IsDestroyed)
        {
            picture.Sprite = sprite;
            picture.Color = Color4.White;
        }
    }
}
