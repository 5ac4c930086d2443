/*
 * Builds the reward dialog's node tree in code and keeps the nodes, labels and images that vary
 * between dialogs in the component's fields. `DialogManager` copies the hidden result for each
 * request and activates the copy; the show methods then fill in the texts, and `updateTitle` and
 * `updateLayout` choose the title and arrange the parts. Positions set here are therefore starting
 * values where `updateLayout` writes its own.
 */
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

// The dialog template's node tree: a dimmer, a cream card, the title ribbon, the message block,
// the reward icon panel, the hint line and the two buttons.
public partial class UIDialog
{
    /// <summary>The four title images, in the order of the title codes.</summary>
    public static readonly string[] TitleAddresses =
    [
        Art + "title_mrdl.svg",
        Art + "title_ewzs.svg",
        Art + "title_lqax.svg",
        Art + "title_cjyy.svg",
    ];

    private const string Art = "Assets/Ui/Dialog/";
    /// <summary>
    /// Must keep the order of `TitleAddresses`, since one index from `TitleIndex` picks from both:
    /// "ewzs" gives 1, the second image and the second word.
    /// </summary>
    private static readonly string[] TitleWords = ["每日登录", "额外应援", "领取爱心", "超级应援"];
    private static readonly Color4 Plum = Color4.Hex("#7A3E65");
    private static readonly Color4 SoftPlum = Color4.Hex("#A0708C");

    /// <summary>Builds the dialog template (hidden) under <paramref name="parent"/>.</summary>
    public static Node BuildTemplate(Node parent)
    {
        var root = UiBuild.Group(parent, nameof(UIDialog), 0, 0, World.CanvasWidth, World.CanvasHeight);
        root.SetActive(false);
        var dialog = root.AddComponent<UIDialog>();
        // The dimmer takes the taps meant for what lies under the dialog.
        UiBuild.Fill(root, "mask", 0, 0, World.CanvasWidth, World.CanvasHeight, new Color4(0.16f, 0.06f, 0.14f, 0.6f), takesTaps: true);
        var card = UiBuild.Image(root, "frame", Art + "dialog_frame.svg", 0, -10, 620, 680).Node;
        card.AddComponent<ToastAvoid>();
        card.GetComponent<Image>()!.RaycastTarget = true;

        dialog.titleImg = UiBuild.Image(root, "titleImg", TitleAddresses[0], 0, 318, 460, 130);
        // The ribbon needs a mark of its own because it sticks out of the card: it spans 253 to
        // 383, while the card ends at 330.
        dialog.titleImg.Node.AddComponent<ToastAvoid>();
        dialog.titleImg.RaycastTarget = false;
        dialog.titleText = UiBuild.Text(dialog.titleImg.Node, "titleText", TitleWords[0], 0, 6, 300, 60, 40, Color4.White);
        dialog.titleText.Bold = true;
        dialog.titleText.Wrap = false;
        UiBuild.Button(root, "closeDialog", Art + "btn_close.svg", 268, 262, 72, 72, dialog.closeDialog);

        // Sits above the icon panel; for "cjyy" `updateLayout` hides that panel and lowers this
        // block to 50.
        dialog.msgObject = UiBuild.Group(root, "msgObject", 0, 160, 520, 150);
        dialog.msg = UiBuild.Text(dialog.msgObject, "msg", "", 0, 0, 500, 150, 30, Plum);
        dialog.msg.LineSpacing = 1.25f;

        dialog.iconPanelObject = UiBuild.Group(root, "iconPanelObject", 0, 36, 360, 150);
        UiBuild.Image(dialog.iconPanelObject, "iconBg", Art + "reward_glow.svg", -70, 0, 170, 150).RaycastTarget = false;
        UiBuild.Image(dialog.iconPanelObject, "icon", Art + "reward_heart.svg", -70, 0, 110, 100).RaycastTarget = false;
        dialog.Num = UiBuild.Text(dialog.iconPanelObject, "Num", "X0", 80, 0, 170, 70, 48, Color4.Hex("#FF5C93"), Engine.Text.HorizontalAlignment.Left);
        dialog.Num.Bold = true;
        dialog.Num.Wrap = false;

        dialog.tips = UiBuild.Text(root, "tips", "看完视频即可领取奖励", 0, -62, 520, 40, 24, SoftPlum);
        dialog.tips.Wrap = false;

        // `updateLayout` replaces this height from `adBtnPosY`. With two buttons it becomes -120,
        // so the button spans -170 to -70 and clears the OK button, whose top is at -201; at -200
        // the two would overlap.
        var ad = UiBuild.Button(root, "OnADClick", Art + "btn_ad.svg", 0, -200, 380, 100, dialog.OnADClick);
        dialog.adBtnObject = ad.Node;
        UiBuild.Image(ad.Node, "videoIcon", Art + "icon_video.svg", -128, 2, 56, 44).RaycastTarget = false;
        dialog.ADBtnName = UiBuild.Text(ad.Node, "ADBtnName", "", 24, 2, 250, 80, 36, Color4.White);
        dialog.ADBtnName.Bold = true;
        dialog.ADBtnName.Wrap = false;

        var ok = UiBuild.Button(root, "OnOKClick", Art + "btn_ok.svg", 0, -244, 340, 86, dialog.OnOKClick);
        dialog.okBtnObject = ok.Node;
        dialog.OKBtnName = UiBuild.Text(ok.Node, "OKBtnName", "", 0, 2, 300, 70, 32, Plum);
        dialog.OKBtnName.Bold = true;
        dialog.OKBtnName.Wrap = false;

        for (var i = 0; i < TitleAddresses.Length; i++)
        {
            // A `for` variable is shared by the lambdas made in the loop, so each needs its own
            // copy; otherwise a sprite arriving after the loop would be stored at index 4, past
            // the four slots.
            var index = i;
            UiBuild.LoadSprite(TitleAddresses[i], s => dialog.titleImgArr[index] = s);
        }

        return root;
    }
}
