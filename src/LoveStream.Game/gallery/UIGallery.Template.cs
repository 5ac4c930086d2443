/*
 * Builds the gallery screen in code as a tree of nodes. BuildScene makes the root, adds it to the
 * world and puts the UIGallery component on it; the Build helpers then hang their widgets on that
 * root. The component has to exist first, because the helpers bind its methods as handlers and
 * store in its fields the widgets and labels those handlers use. Positions are offsets from the
 * parent's centre with y growing upwards, on a canvas 750 by 1334.
 */
using System.Numerics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The gallery's node tree.</summary>
public partial class UIGallery
{
    private const string Art = "Assets/Ui/Common/";
    private static readonly Color4 Ink = Color4.Hex("#7A3E65");
    private static readonly Color4 SoftInk = Color4.Hex("#A0708C");

    /// <summary>Builds the gallery scene.</summary>
    public static Node BuildScene(World world)
    {
        GameContext.World = world;
        var root = UiBuild.Screen("UIGallery");
        // The root joins the world before it gets children, so the pictures below load through
        // this world's loader.
        world.AddRoot(root);
        ToastManager.EnsureCreated(world);
        var g = root.AddComponent<UIGallery>();
        // The backdrop covers the whole canvas, so it must not take presses meant for the widgets.
        UiBuild.Image(root, "bg", Art + "gallery_bg.svg", 0, 0, 750, 1334).RaycastTarget = false;

        var title = UiBuild.Text(root, "textTitle", "组件陈列室", 0, 610, 700, 70, 46, Ink);
        title.Bold = true;
        UiBuild.Text(root, "textRich", "<color=#FF5E98>心动</color>直播间 · <color=#7E5CF0>夜色</color>与你 · <color=#F29A2E>♥ 1.23万</color>", 0, 548, 700, 50, 30, SoftInk);
        var link = UiBuild.Group(root, "textLink", 0, 496, 700, 50).AddComponent<HyperlinkLabel>();
        // The word after link= is the name handed to OnLink, so a tap on the first link shows
        // "terms" in textLinkResult.
        link.Text = "阅读<color=#FF5E98><a link=terms>用户协议</a></color>与<color=#FF5E98><a link=privacy>隐私政策</a></color>";
        link.FontSize = 28;
        link.Color = SoftInk;
        link.OnLinkClick.AddListener(g.OnLink);
        g.textLinkResult = UiBuild.Text(root, "textLinkResult", "点一下上面的链接", 0, 452, 700, 40, 24, SoftInk);

        BuildCard(root, g);
        BuildToastRow(root, g);
        BuildControls(root, g);
        BuildList(root);
        BuildEffects(root, g);
        // Created after the widgets so that the dialog layer lies above them.
        DialogManager.Create(root);
        return root;
    }

    /// <summary>
    /// The contents are children of the root, not of the card, so moving the card means moving each
    /// of them too. The panel spans y 120 to 420, and the buttons at y 170 sit just inside its
    /// lower edge.
    /// </summary>
    private static void BuildCard(Node root, UIGallery g)
    {
        UiBuild.Image(root, "card", Art + "panel_card.svg", 0, 270, 680, 300).RaycastTarget = false;
        var art = UiBuild.Image(root, "imgCarousel", "Assets/Ui/Gallery/landscape_card.svg", -110, 270, 400, 226);
        art.PreserveAspect = true;
        var carousel = art.Node.AddComponent<UICarousel>();
        carousel.LoadPicture(0, "Assets/Ui/Gallery/landscape_card.svg");
        carousel.LoadPicture(1, "Assets/Ui/Gallery/chibi.svg");
        UiBuild.Text(root, "textCardTitle", "今晚的星星", 200, 340, 240, 50, 32, Ink).Bold = true;
        UiBuild.Text(root, "textCardBody", "每九秒换一张图。拖动下面的小标签，点圆形按钮。", 200, 265, 240, 110, 22, SoftInk).Alignment = HorizontalAlignment.Left;
        UiBuild.Button(root, "OnClickOpenLiveRoom", Art + "btn_pill_pink.svg", 140, 170, 120, 56, g.OnClickOpenLiveRoom, "直播间", 24);
        UiBuild.Button(root, "OnClickOpenStory", Art + "btn_pill_violet.svg", 265, 170, 120, 56, g.OnClickOpenStory, "剧情", 24);
        var heart = UiBuild.Image(root, "imgSpinHeart", Art + "icon_heart.svg", 290, 385, 64, 64);
        heart.RaycastTarget = false;
        heart.Node.AddComponent<Rotate>();
        var glow = UiBuild.Image(root, "imgGlow", Art + "sparkle.svg", -290, 395, 56, 56);
        glow.RaycastTarget = false;
        glow.Node.AddComponent<FadeAndScaleUILoop>();
    }

    private static void BuildToastRow(Node root, UIGallery g)
    {
        UiBuild.Button(root, "OnClickToast", Art + "btn_pill_pink.svg", -230, 72, 210, 66, g.OnClickToast, "普通提示", 26);
        UiBuild.Button(root, "OnClickIconToast", Art + "btn_pill_violet.svg", 0, 72, 210, 66, g.OnClickIconToast, "爱心提示", 26);
        UiBuild.Button(root, "OnClickLiveRoomToast", Art + "btn_pill_peach.svg", 230, 72, 210, 66, g.OnClickLiveRoomToast, "心动券提示", 26);

        // The reward dialog as each of its callers opens it.
        (string Name, string Caption, Action OnClick)[] dialogs =
        [
            ("OnClickDialogDaily", "每日登录", g.OnClickDialogDaily),
            ("OnClickDialogClaim", "领取爱心", g.OnClickDialogClaim),
            ("OnClickDialogSuper", "超级应援", g.OnClickDialogSuper),
            ("OnClickDialogSuperOn", "已开启", g.OnClickDialogSuperOn),
            ("OnClickDialogExtra", "额外应援", g.OnClickDialogExtra),
        ];
        for (var i = 0; i < dialogs.Length; i++)
        {
            var art = i % 2 == 0 ? "btn_pill_peach.svg" : "btn_pill_pink.svg";
            // Centres run -284, -142, 0, 142, 284, and a width of 134 leaves gaps of 8. The row is
            // centred for five entries only: a sixth would sit at 426, past the canvas edge at
            // 375.
            UiBuild.Button(root, dialogs[i].Name, Art + art, -284 + (i * 142), -4, 134, 56, dialogs[i].OnClick, dialogs[i].Caption, 22);
        }
    }

    private static void BuildControls(Node root, UIGallery g)
    {
        // The Slider goes on the track, and the fill and handle ignore the pointer, so a press on
        // either of them reaches the track.
        var track = UiBuild.Image(root, "slider", Art + "slider_track.svg", -120, -60, 400, 28);
        var fill = UiBuild.Image(track.Node, "fill", Art + "slider_fill.svg", 0, 0, 400, 28);
        fill.RaycastTarget = false;
        var knob = UiBuild.Image(track.Node, "handle", Art + "slider_knob.svg", 0, 0, 52, 52);
        knob.RaycastTarget = false;
        var slider = track.Node.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Handle = knob.Node;
        // Set before OnSlider is attached, so the handler does not run here; the percentage label
        // stays empty until Start passes it this value.
        slider.Value = 0.6f;
        slider.OnValueChanged.AddListener(g.OnSlider);
        g.slider = slider;
        g.textSliderValue = UiBuild.Text(root, "textSliderValue", "", 200, -60, 200, 40, 26, Ink, HorizontalAlignment.Left);

        var toggleImage = UiBuild.Image(root, "toggle", Art + "toggle_off.svg", -265, -140, 110, 60);
        // Has the size of the off picture and lies over it, so hiding the checkmark uncovers the
        // off state.
        var check = UiBuild.Image(toggleImage.Node, "checkmark", Art + "toggle_on.svg", 0, 0, 110, 60);
        check.RaycastTarget = false;
        var toggle = toggleImage.Node.AddComponent<Toggle>();
        toggle.Checkmark = check.Node;
        toggle.OnValueChanged.AddListener(g.OnToggle);
        g.toggle = toggle;
        g.textToggleState = UiBuild.Text(root, "textToggleState", "", -80, -140, 240, 40, 26, Ink, HorizontalAlignment.Left);

        g.inputName = BuildInput(root, "inputName", "输入你的昵称", -110, -230, InputContentType.Standard);
        g.inputName.OnValueChanged.AddListener(g.OnNameChanged);
        g.textInputEcho = UiBuild.Text(root, "textInputEcho", "", 215, -230, 250, 40, 24, SoftInk, HorizontalAlignment.Left);
        // Raises the limit of 16 that BuildInput sets to 20. This field is not stored on the
        // component and gets no listener.
        BuildInput(root, "inputPassword", "密码", -110, -320, InputContentType.Password).CharacterLimit = 20;
    }

    /// <summary>
    /// Puts the hint and the typed text in the same 380-wide rectangle of a 420-wide box, leaving
    /// 20 at each side. The field is returned fully wired, and callers may still change it, such as
    /// its character limit.
    /// </summary>
    private static InputField BuildInput(Node root, string name, string placeholder, float x, float y, InputContentType type)
    {
        var box = UiBuild.Image(root, name, Art + "input_box.svg", x, y, 420, 80);
        var placeholderLabel = UiBuild.Text(box.Node, "placeholder", placeholder, 0, 0, 380, 60, 28, Color4.Hex("#C9A9BA"), HorizontalAlignment.Left);
        var textLabel = UiBuild.Text(box.Node, "text", "", 0, 0, 380, 60, 28, Ink, HorizontalAlignment.Left);
        textLabel.Wrap = false;
        var field = box.Node.AddComponent<InputField>();
        field.TextLabel = textLabel;
        field.Placeholder = placeholderLabel;
        field.ContentType = type;
        field.CaretColor = Color4.Hex("#FF5E98");
        field.CharacterLimit = 16;
        return field;
    }

    private static void BuildList(Node root)
    {
        var view = UiBuild.Group(root, "scrollList", 190, -440, 320, 220);
        var scroll = view.AddComponent<ScrollView>();
        // The rows ignore the pointer, so this half-transparent image gives the view a surface of
        // its own to be pressed and dragged on.
        var hitArea = view.AddComponent<Image>();
        hitArea.Color = Color4.Hex("#FFFFFF").WithAlpha(0.5f);
        // Twelve rows of 76 make 912, in a view 220 high. The 12 is not tied to the names: a
        // thirteenth name without a larger count would be centred at -494, below the content's
        // bottom edge at -456.
        var content = UiBuild.Group(view, "content", 0, 0, 320, 12 * 76);
        scroll.Content = content;
        string[] names = ["晚安电台", "星河歌会", "猫咪茶话", "雨夜读诗", "甜点研究所", "周末游戏", "清晨散步", "海边日落", "城市霓虹", "手作时光", "午后钢琴", "月光舞会"];
        for (var i = 0; i < names.Length; i++)
        {
            // Rows are laid from the top: 456 - 38 puts the first centre at 418, and the last
            // lands at 418 - 836 = -418. A height of 70 in steps of 76 leaves gaps of 6.
            var item = UiBuild.Image(content, "item" + i, Art + "list_item.svg", 0, (content.Size.Y / 2) - 38 - (i * 76), 300, 70);
            item.RaycastTarget = false;
            UiBuild.Text(item.Node, "text", names[i], 30, 0, 220, 60, 26, Ink, HorizontalAlignment.Left);
        }
    }

    private static void BuildEffects(Node root, UIGallery g)
    {
        var round = UiBuild.Group(root, "OnClickRound", -260, -470, 120, 120);
        var roundImage = round.AddComponent<ImageButton>();
        UiBuild.LoadSprite(roundImage, Art + "round_button.svg");
        // Limits presses to a round outline, so the corners of the 120 by 120 node do not click.
        round.AddComponent(new PolygonHitArea { Points = PolygonHitArea.Circle(52) });
        round.AddComponent<Button>().OnClick.AddListener(g.OnClickRound);

        var chip = UiBuild.Image(root, "dragChip", Art + "chip.svg", -90, -430, 150, 64);
        chip.Node.AddComponent<TouchDragHandler>();
        UiBuild.Text(chip.Node, "text", "拖我", 10, 0, 100, 50, 24, Color4.Hex("#9A5B12"));

        // The running total lives only in this label's text; OnClickJump reads it from here and
        // writes the new one back.
        g.textJump = UiBuild.Text(root, "textJump", "120", -90, -530, 150, 50, 34, Ink);
        var template = UiBuild.Group(root, "jumpTemplate", -90, -490, 150, 44);
        var templateText = template.AddComponent<Label>();
        templateText.FontSize = 28;
        templateText.Color = Color4.Hex("#FF5E98");
        var jump = template.AddComponent<NumberJumpEffect>();
        jump.numberText = templateText;
        jump.delayAfterUpdate = 1f;
        // The template itself stays hidden; OnClickJump clones it and activates the clone.
        template.SetActive(false);
        g.jumpTemplate = template;
        UiBuild.Button(root, "OnClickJump", Art + "btn_pill_violet.svg", -150, -610, 180, 70, g.OnClickJump, "+5.6", 28);

        var burstNode = UiBuild.Group(root, "burst", 60, -600, 10, 10);
        var burst = burstNode.AddComponent<ParticleBurst>();
        burst.Color = Color4.Hex("#FF7FB0");
        g.burst = burst;
        UiBuild.LoadSprite(burst, Art + "icon_heart.svg");
        UiBuild.Button(root, "OnClickBurst", Art + "btn_pill_pink.svg", 60, -610, 180, 70, g.OnClickBurst, "爱心雨", 28);

        var dim = UiBuild.Group(root, "alphaGroup", 265, -610, 150, 70);
        dim.Alpha = 0.5f;
        UiBuild.Image(dim, "plate", Art + "btn_pill_peach.svg", 0, 0, 150, 70).RaycastTarget = false;
        UiBuild.Text(dim, "text", "半透明", 0, 0, 140, 60, 26);

        var mdx = UiBuild.Image(root, "mdxTemplate", Art + "sparkle.svg", 0, 0, 64, 64);
        mdx.RaycastTarget = false;
        mdx.Node.AddComponent<ClickMdxItem>();
        mdx.Node.SetActive(false);
        // Added after the widgets and so above them; with BlocksPointer off the group leaves their
        // presses alone.
        UiBuild.Group(root, "ClickMdxPool").BlocksPointer = false;
        root.AddComponent<ClickToPlaceMdx>().Moldex = mdx.Node;
    }
}
