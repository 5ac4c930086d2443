/*
 * Builds the viewer back to front (backdrop, puppet, still card, controls, close button) and
 * stores in the component the nodes its other methods fill and toggle. Card and controls both
 * start hidden; checkFirstUnlock later shows one of them, depending on whether the photo was
 * opened before on this device.
 */
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The photo viewer's node tree, built in code.</summary>
public partial class UIPhotos
{
    /// <summary>Builds the viewer (hidden) under <paramref name="parent"/>; its puppet starts with photo 0's skeleton, which the album's introduction plays.</summary>
    public static Node BuildTemplate(Node parent)
    {
        var root = UiBuild.Screen("UIPhotos");
        // Hidden before the component is added, so the viewer is not active while its fields are
        // still being filled.
        root.SetActive(false);
        parent.AddChild(root);
        var photos = root.AddComponent<UIPhotos>();
        UiBuild.Image(root, "bg", AlbumAssets.UiFolder + "viewer_bg.svg", 0, 0, World.CanvasWidth, World.CanvasHeight);

        var puppet = UiBuild.Group(root, "photoPuppet", 0, 0, AlbumAssets.PuppetWidth, AlbumAssets.PuppetHeight);
        puppet.ClipChildren = true;
        photos.photoPuppet = puppet.AddComponent<PuppetView>();
        // Without a mix time, "001", "01" and "idle" cut straight from one to the next instead of
        // blending.
        photos.photoPuppet.MixDuration = 0;
        // Asked for only after photoPuppet is set, because SetInitialSkeleton drops the data when
        // there is no widget. It also drops it when a photo's own skeleton has landed first.
        UiBuild.Load<PuppetData>(AlbumAssets.Skeleton(0), photos.SetInitialSkeleton);

        // The still card laid over the blurred puppet at a photo's first opening.
        var card = UiBuild.Image(root, "photoCapture", AlbumAssets.UiFolder + "card_frame.svg", 0, 30, 580, 1000);
        photos.photoCapture = card.Node;
        // Starts without a picture; updateCapture loads the photo into it, and updateImgTitle does
        // the same for the title plate below.
        photos.photoIcon = UiBuild.Image(card.Node, "photoIcon", null, 0, 44, 540, 900).Node;
        photos.imageTitle = UiBuild.Image(card.Node, "imageTitle", null, 0, -440, 420, 92).Node;
        photos.textCardTitle = UiBuild.Text(photos.imageTitle, "textCardTitle", "", 0, 3, 320, 56, 30, Color4.Hex("#7A3B4E"));
        photos.textCardTitle.Wrap = false;
        photos.image_shareTips = UiBuild.Group(card.Node, "image_shareTips", 0, -520, 400, 60);
        photos.image_shareTips.SetActive(false);
        photos.image_shareTimes = UiBuild.Text(photos.image_shareTips, "image_shareTimes", "", 0, 0, 400, 60, 24);
        card.Node.SetActive(false);

        // The controls of a photo seen before.
        var ui = UiBuild.Group(root, "photoUI", 0, 0, World.CanvasWidth, World.CanvasHeight);
        photos.photoUI = ui;
        photos.imgTitle = UiBuild.Image(ui, "imgTitle", null, 0, 520, 460, 100).Node;
        photos.textTitle = UiBuild.Text(photos.imgTitle, "textTitle", "", 0, 4, 360, 60, 32, Color4.Hex("#7A3B4E"));
        photos.textTitle.Wrap = false;
        UiBuild.Button(ui, "shareGame", "Assets/Ui/Common/btn_pill_pink.svg", 0, -560, 300, 96, photos.shareGame, "分享给好友", 30);
        photos.shareTips = UiBuild.Image(ui, "shareTips", AlbumAssets.UiFolder + "tips_plate.svg", 0, -478, 420, 50, takesTaps: false).Node;
        UiBuild.Text(photos.shareTips, "text", "分享照片可领取爱心", 0, 0, 320, 50, 24, Color4.Hex("#FFF4E0"));
        photos.shareTimes = UiBuild.Text(photos.shareTips, "shareTimes", "", 200, 0, 80, 50, 24);
        photos.shareTimes.Node.SetActive(false);
        ui.SetActive(false);

        // Added last so that it lies over both the card and the controls. During a photo's
        // entrance a tap skips to "idle", and the next tap closes the viewer.
        UiBuild.Button(root, "onClose", AlbumAssets.UiFolder + "btn_close.svg", 318, 600, 84, 84, photos.onClose);
        return root;
    }
}
