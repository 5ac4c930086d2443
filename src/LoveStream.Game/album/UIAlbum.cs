using System.Numerics;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The album: six photos in two columns, drawn from <see cref="AlbumData.data"/> each time it is
/// shown. The hall shows it once the photo states have arrived; the first entry on a device plays
/// the viewer's introduction.
/// </summary>
public partial class UIAlbum : Component, IBackHandler
{
    public Node? listViewContent;
    public Node? albumItem;
    public Node? photoview;
    public int albumItemCount = AlbumData.PhotoCount;
    public List<Node> albumItemArr = new(AlbumData.PhotoCount);

    /// <summary>Where cell <paramref name="i"/> sits in the scrolled content, from its top-left corner.</summary>
    public static Vector3 CellPosition(int i) => new(i % 2 == 0 ? 190 : 530, -320 - (590 * (i / 2)), 0);

    public void initView()
    {
        if (albumItem == null || listViewContent == null)
        {
            return;
        }

        for (var i = 0; i < albumItemCount; i++)
        {
            var cell = Node.Instantiate(albumItem, listViewContent);
            cell.Name = "AlbumItem" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cell.LocalPosition = CellPosition(i);
            cell.LocalScale = Vector3.One;
            cell.SetActive(true);
            albumItemArr.Add(cell);
        }
    }

    public void updateView()
    {
        Log.Info("albumItemArr.Count: " + albumItemArr.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        for (var i = 0; i < albumItemCount && i < albumItemArr.Count; i++)
        {
            // The hall shows the album only with every photo's state; a short list shows the rest locked.
            var state = i < AlbumData.data.Count ? AlbumData.data[i] : 0;
            albumItemArr[i].GetComponent<AlbumItem>()?.updateItem(i, state);
        }
    }

    public void checkFirstEnterPuppet()
    {
        var store = World?.TryGetService<IKeyValueStore>();
        if (store?.GetInt("first_enterAlbum", 0) == 1)
        {
            Log.Info("不是第一次进入相册");
            return;
        }

        Log.Info("是第一次进入相册");
        photoview?.SetActive(true);
        photoview?.SetAsLastSibling();
        photoview?.GetComponent<UIPhotos>()?.playPuppet(true);
        store?.SetInt("first_enterAlbum", 1);
    }

    public void onClose() => Node.SetActive(false);

    bool IBackHandler.OnBack()
    {
        onClose();
        return true;
    }

    /// <inheritdoc />
    protected override void Awake() => initView();

    /// <inheritdoc />
    protected override void OnEnable() => updateView();

    /// <inheritdoc />
    protected override void Start() => checkFirstEnterPuppet();
}
