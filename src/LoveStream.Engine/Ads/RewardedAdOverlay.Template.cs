/*
 * Builds the overlay's nodes in code and hands the pieces that change later to the overlay's
 * fields. Open calls BuildTree, which creates the root and its component first, then lets the
 * builders add pictures, texts and buttons. Refresh and Animate afterwards work through those
 * stored references. The backdrop, product and caption sit in the clipped video group, while the
 * top bar, progress bar and error panel hang directly from the root.
 */
using System.Numerics;
using LoveStream.Engine.Assets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Ads;

/// <summary>The overlay's node tree: the "video" (a made-up cat café), the top bar and the progress bar.</summary>
public sealed partial class RewardedAdOverlay
{
    private const string Art = "Assets/Ads/";
    private static readonly Color4 Cream = Color4.Hex("#FFF4E4");
    private static readonly Color4 Blush = Color4.Hex("#FFD9C2");

    /// <summary>
    /// Holds the file names used by the builders below; a picture added there needs an entry here
    /// too, or it is not preloaded.
    /// </summary>
    private static readonly string[] ArtFiles =
    [
        "ad_bg_warm.svg", "ad_bg_dusk.svg", "ad_light_sweep.svg", "ad_bokeh.svg", "ad_cafe.svg", "ad_steam.svg",
        "ad_fairy_light.svg", "ad_tag.svg", "ad_countdown.svg", "ad_close.svg", "ad_cta.svg", "ad_error_panel.svg",
    ];

    /// <summary>Starts loading every picture of the overlay so a later show is complete at once.</summary>
    internal static void Preload(AssetLoader assets)
    {
        foreach (var file in ArtFiles)
        {
            // The task is discarded, so the call does not wait for the pictures to arrive.
            _ = assets.LoadSpriteAsync(Art + file);
        }
    }

    private static Node BuildTree(World world, out RewardedAdOverlay overlay)
    {
        var root = new Node(RootName) { Size = new Vector2(World.CanvasWidth, World.CanvasHeight) };
        // The component exists before its children so the builders can fill its fields and bind
        // its button handlers. Its listener, length and start time are still unset here; Open
        // assigns them after this method returns.
        overlay = root.AddComponent<RewardedAdOverlay>();

        // The base takes every tap, so nothing under the ad can be pressed while it plays.
        var shield = root.AddComponent<Image>();
        shield.Color = Color4.Hex("#1A1026");

        var video = UiBuild.Group(root, "video", 0, 0, World.CanvasWidth, World.CanvasHeight);
        // The light sweep is 1200 units wide and travels sideways, so it must be cut off at the
        // canvas edge.
        video.ClipChildren = true;
        UiBuild.Picture(video, "bgWarm", Art + "ad_bg_warm.svg", 0, 0, 750, 1334, world: world);
        overlay.bgDusk = UiBuild.Picture(video, "bgDusk", Art + "ad_bg_dusk.svg", 0, 0, 750, 1334, world: world).Node;
        overlay.lightSweep = UiBuild.Picture(video, "lightSweep", Art + "ad_light_sweep.svg", 0, 120, 1200, 260, world: world).Node;
        // The tilt is set once; Animate changes the position and leaves the rotation alone.
        overlay.lightSweep.LocalEulerAngles = new Vector3(0, 0, 24);
        BuildBokeh(world, video, overlay);
        BuildProduct(world, video, overlay);
        BuildCaption(world, video, overlay);
        BuildTopBar(world, root, overlay);
        BuildProgress(root, overlay);
        BuildErrorPanel(world, root, overlay);
        return root;
    }

    /// <summary>
    /// Adds eight tinted spots behind the product. Their order also sets their motion, because
    /// Animate offsets the phase by index.
    /// </summary>
    private static void BuildBokeh(World world, Node video, RewardedAdOverlay overlay)
    {
        var spots = new (float X, float Y, float Size, string Tint)[]
        {
            (-300, 420, 150, "#FFC98A"), (290, 250, 110, "#FF9EC0"), (-250, -120, 90, "#FFE2A8"),
            (310, -260, 170, "#FFB37A"), (-120, 560, 70, "#FFD6E6"), (180, 520, 90, "#FFE9B0"),
            (-330, -420, 120, "#FF9EC0"), (60, -520, 80, "#FFC98A"),
        };
        for (var i = 0; i < spots.Length; i++)
        {
            var (x, y, size, tint) = spots[i];
            var bokeh = UiBuild.Picture(video, "bokeh" + i, Art + "ad_bokeh.svg", x, y, size, size, Color4.Hex(tint), world: world);
            overlay.bokeh.Add(bokeh);
            // Animate adds its drift to this stored position, not to the current one, so the spots
            // never wander off.
            overlay.bokehBase.Add(new Vector3(x, y, 0));
        }
    }

    /// <summary>
    /// Bulbs and steam are children of the product, so they bob with it and their coordinates are
    /// relative to its centre.
    /// </summary>
    private static void BuildProduct(World world, Node video, RewardedAdOverlay overlay)
    {
        var product = UiBuild.Group(video, "product", 0, ProductY, 660, 620);
        overlay.product = product;
        UiBuild.Picture(product, "imgCafe", Art + "ad_cafe.svg", 0, 0, 660, 620, world: world);
        for (var i = 0; i < BulbPositions.Length; i++)
        {
            var p = BulbPositions[i];
            // Colours alternate by index: of the seven bulbs, 0, 2, 4 and 6 are yellow and 1, 3
            // and 5 are pink.
            var bulb = UiBuild.Picture(product, "bulb" + i, Art + "ad_fairy_light.svg", p.X, p.Y, 60, 60, Color4.Hex(i % 2 == 0 ? "#FFD36E" : "#FF9EC0"), world: world);
            overlay.bulbs.Add(bulb);
        }

        for (var i = 0; i < 3; i++)
        {
            // The wisps start at x = -46, -20 and 6. Animate repeats this formula and spaces their
            // phases by thirds, so a change in count or spacing must be made in both places.
            var steam = UiBuild.Picture(product, "steam" + i, Art + "ad_steam.svg", SteamX + ((i - 1) * 26), SteamY, 56, 120, world: world);
            overlay.steam.Add(steam);
        }
    }

    private static void BuildCaption(World world, Node video, RewardedAdOverlay overlay)
    {
        var brand = UiBuild.Text(video, "textBrand", "月光布丁猫咖", 0, -300, 700, 80, 60, Cream);
        brand.Bold = true;
        UiBuild.Text(video, "textSlogan", "一杯热可可，陪你等雪停", 0, -372, 700, 50, 32, Blush);
        UiBuild.Text(video, "textOffer", "新店开业 · 到店撸猫 · 第二杯半价", 0, -424, 700, 40, 24, Cream.WithAlpha(0.8f));
        var bar = UiBuild.Picture(video, "OnClickAdBar", Art + "ad_cta.svg", 0, -540, 420, 100, world: world);
        // The picture must be a raycast target for its button to receive taps.
        bar.RaycastTarget = true;
        // A tap is reported to the listener and neither closes the ad nor stops the video.
        bar.Node.AddComponent<Button>().OnClick.AddListener(overlay.OnClickAdBar);
        // The caption is a child of the bar, so it pulses along with it.
        var caption = UiBuild.Text(bar.Node, "text", "立即预约", 0, 4, 380, 80, 36, Color4.White);
        caption.Bold = true;
        overlay.ctaBar = bar.Node;
    }

    private static void BuildTopBar(World world, Node root, RewardedAdOverlay overlay)
    {
        var tag = UiBuild.Picture(root, "adTag", Art + "ad_tag.svg", -315, 610, 96, 48, world: world);
        UiBuild.Text(tag.Node, "text", "广告", 0, 0, 90, 44, 24, Color4.White);

        // Starts in the playing tint; Refresh turns it gold on reward, and sets the colour only
        // once the plate's sprite is present.
        var plate = UiBuild.Picture(root, "countdownPlate", Art + "ad_countdown.svg", 115, 610, 300, 60, PlayingPlate, world: world);
        overlay.countdownPlate = plate;
        // The text is empty just until Open calls Refresh(0), which writes the full countdown
        // before the overlay is returned.
        var countdown = UiBuild.Text(plate.Node, "textAdCountdown", "", 0, 0, 280, 56, 26, Color4.White);
        countdown.Wrap = false;
        overlay.textAdCountdown = countdown;

        var close = UiBuild.Picture(root, "OnCloseAd", Art + "ad_close.svg", 325, 610, 64, 64, world: world);
        close.RaycastTarget = true;
        // The button works in any open state: it reports a skip while playing, a completion after
        // the reward, and just the closing after an error.
        close.Node.AddComponent<Button>().OnClick.AddListener(overlay.OnCloseAd);
        overlay.closeButton = close.Node;
    }

    private static void BuildProgress(Node root, RewardedAdOverlay overlay)
    {
        var track = root.AddChild("progressTrack");
        // Centred at -664 and 6 units high, the track spans -667 to -661, along the bottom edge of
        // the 1334-unit backdrop.
        track.LocalPosition = new Vector3(0, -664, 0);
        track.Size = new Vector2(World.CanvasWidth, 6);
        track.AddComponent<Image>().Color = Color4.White.WithAlpha(0.22f);
        var fill = track.AddChild("progressFill");
        // The fill keeps the track's full size; Refresh shows progress through FillAmount, for
        // example 0.25 after 5 s of a 20 s video.
        fill.Size = track.Size;
        var image = fill.AddComponent<Image>();
        image.Color = Color4.Hex("#FFB35C");
        image.RaycastTarget = false;
        overlay.progressFill = image;
    }

    private static void BuildErrorPanel(World world, Node root, RewardedAdOverlay overlay)
    {
        var panel = UiBuild.Picture(root, "errorPanel", Art + "ad_error_panel.svg", 0, 60, 560, 240, world: world);
        UiBuild.Text(panel.Node, "textAdError", "网络开小差了，视频播放失败", 0, 30, 500, 50, 30, Color4.White).Bold = true;
        UiBuild.Text(panel.Node, "textAdErrorHint", "本次观看不发放奖励，请关闭后重试", 0, -34, 500, 40, 24, Blush);
        // Hidden until playback breaks: Refresh activates the panel in the Broken state and hides
        // it in the others. Its texts are children, so they appear and vanish with it.
        panel.Node.SetActive(false);
        overlay.errorPanel = panel.Node;
    }
}
