using System.Numerics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The album screen's node tree, built in code.</summary>
public partial class UIAlbum
{
    private const float ContentWidth = 720;
    private const float ContentHeight = 1820;

    /// <summary>
    /// Builds the album screen under <paramref name="parent"/>, hidden; the hall shows it (SetActive)
    /// once the photo states are in <see cref="AlbumData.data"/>. Returns the screen's root node.
    /// </summary>
    public static Node BuildTemplate(Node parent)
    {
        var root = UiBuild.Screen("UIAlbum");
        root.SetActive(false);
        parent.AddChild(root);
        var album = root.AddComponent<UIAlbum>();
        UiBuild.Image(root, "bg", AlbumAssets.UiFolder + "album_bg.svg", 0, 0, World.CanvasWidth, World.CanvasHeight);
        var title = UiBuild.Text(root, "textTitle", "我的相册", 0, 560, 400, 80, 44, Color4.Hex("#8A4B5E"));
        title.Bold = true;
        UiBuild.Text(root, "textHint", "看视频解锁照片，每张送爱心", 0, 492, 560, 44, 24, Color4.Hex("#B0707F"));
        // Toasts keep off the title ribbon (drawn in the background art) and its hint line.
        UiBuild.Group(root, "titleRibbon", 0, 541, 540, 142).AddComponent<ToastAvoid>();

        var view = UiBuild.Group(root, "listView", 0, -90, ContentWidth, 1080);
        var scroll = view.AddComponent<ScrollView>();
        var content = UiBuild.Group(view, "content", 0, 0, ContentWidth, ContentHeight);
        // The cells' positions count from the content's top-left corner.
        album.listViewContent = UiBuild.Group(content, "listViewContent", -ContentWidth / 2, ContentHeight / 2);
        scroll.Content = content;

        album.photoview = UIPhotos.BuildTemplate(root);
        album.albumItem = AlbumItem.BuildTemplate(root, album.photoview);
        UiBuild.Button(root, "onClose", AlbumAssets.UiFolder + "btn_close.svg", 318, 600, 84, 84, album.onClose);
        album.photoview.SetAsLastSibling();
        return root;
    }
}
