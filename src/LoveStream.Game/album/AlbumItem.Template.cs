using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The album cell's node tree, built in code.</summary>
public partial class AlbumItem
{
    /// <summary>Size of a cell; the photo fills its window.</summary>
    public const float Width = 320;

    /// <summary>Height of a cell.</summary>
    public const float Height = 560;

    /// <summary>Builds the (hidden) template of one cell; copies open <paramref name="viewer"/>.</summary>
    public static Node BuildTemplate(Node parent, Node viewer)
    {
        var cell = UiBuild.Group(parent, "albumItem", 0, 0, Width, Height);
        cell.SetActive(false);
        var item = cell.AddComponent<AlbumItem>();
        item.photoView = viewer;
        UiBuild.Image(cell, "frame", AlbumAssets.UiFolder + "cell_frame.svg", 0, 0, Width, Height).RaycastTarget = false;
        var icon = UiBuild.Image(cell, "albumIcon", null, 0, 14, 288, 480);
        icon.RaycastTarget = false;
        item.albumIcon = icon.Node;
        var mask = UiBuild.Image(cell, "lockMask", AlbumAssets.UiFolder + "lock_mask.svg", 0, 14, 288, 480);
        mask.RaycastTarget = false;
        item.lockMask = mask.Node;
        UiBuild.Button(cell, "onCLickItem", null, 0, 0, Width, Height, item.onCLickItem);

        // Kept clear by the toasts while the photo is revealed.
        cell.AddComponent<ToastAvoid>().Enabled = false;
        return cell;
    }
}
