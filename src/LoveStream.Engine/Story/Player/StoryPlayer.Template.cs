/*
 * Builds the node tree the story player draws with and keeps the nodes and components needed later
 * in the player's fields. Create makes the root, adds the player component to it, then hands both
 * to static helpers for the stage, text box, quick menu and notice banner. Sibling order is the
 * layering: what is added later lies above what came before, so moving a call in Create changes
 * what covers what. Positions are offsets from the parent's centre, with y upward.
 */
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;
using static LoveStream.Engine.Story.Player.StoryPlayerStyle;

namespace LoveStream.Engine.Story.Player;

/// <summary>The player's node tree.</summary>
public sealed partial class StoryPlayer
{
    /// <summary>
    /// Left-to-right order of the buttons. Handler is both the button's node name and its key into
    /// the dictionary in BuildQuickMenu, so a new row needs an entry there too, or the lookup
    /// throws while the tree is built.
    /// </summary>
    private static readonly (string Handler, string Icon, string Caption)[] QuickMenu =
    [
        (nameof(OnClickSave), "quick_save", "存档"),
        (nameof(OnClickLoad), "quick_load", "读档"),
        (nameof(OnClickQuickSave), "quick_qsave", "快存"),
        (nameof(OnClickQuickLoad), "quick_qload", "快读"),
        (nameof(OnClickAuto), "quick_auto", "自动"),
        (nameof(OnClickSkip), "quick_skip", "快进"),
        (nameof(OnClickBacklog), "quick_log", "回顾"),
        (nameof(OnClickPrefs), "quick_prefs", "设置"),
        (nameof(OnClickHide), "quick_hide", "隐藏"),
    ];

    /// <summary>
    /// These fields stay null until Create reaches the matching step, which is after the component
    /// itself exists, so code such as ApplyPreferences tests them for null first.
    /// </summary>
    private StoryBackgroundLayer? background;
    private Node? characters;
    private Node? titleScreen;
    private Node? ui;
    private Node? namePlate;
    private Label? textName;
    private Label? textDialogue;
    private StoryTypewriter? typewriter;
    private Node? nextIndicator;
    private StoryChoiceMenu? choiceMenu;
    private StoryNoticeBanner? notice;
    private Node? modeBadge;
    private Label? textMode;
    private Label? autoCaption;
    private Label? skipCaption;
    private StoryGameMenu? gameMenu;
    private StorySlotScreen? slotScreen;
    private StoryBacklogScreen? backlogScreen;
    private StoryPreferencesScreen? prefsScreen;

    /// <summary>Builds the player's node tree under <paramref name="parent"/> (a node in a world) and returns it.</summary>
    public static StoryPlayer Create(Node parent)
    {
        var root = UiBuild.Group(parent, nameof(StoryPlayer), 0, 0, World.CanvasWidth, World.CanvasHeight);
        var player = root.AddComponent<StoryPlayer>();
        // Invisible yet a tap target, so a tap on the bare stage still hits something; as the
        // first child it lies beneath later siblings that take taps themselves.
        UiBuild.Fill(root, "tapArea", 0, 0, World.CanvasWidth, World.CanvasHeight, Color4.Clear, takesTaps: true);
        BuildStage(root, player);
        // The ui group is stored before the call runs, because the choice menu and quick menu
        // below hang on player.ui. CaptureThumbnail sets the alpha of this one node to 0 to keep
        // them all out of a save picture.
        BuildTextBox(player.ui = UiBuild.Group(root, "ui", 0, 0, World.CanvasWidth, World.CanvasHeight), player);
        // Under the quick menu, so saving or the backlog stay at hand while a choice waits.
        var menu = UiBuild.Group(player.ui, "choiceMenu", 0, 200, World.CanvasWidth, World.CanvasHeight);
        player.choiceMenu = menu.AddComponent<StoryChoiceMenu>();
        // The menu group sits 200 up, so -200 brings the shade back to the canvas centre (200 -
        // 200 = 0).
        UiBuild.Fill(menu, "dim", 0, -200, World.CanvasWidth, World.CanvasHeight, Dim.WithAlpha(0.25f));
        player.choiceMenu.Options = UiBuild.Group(menu, "options");
        menu.SetActive(false);
        BuildQuickMenu(player.ui, player);
        BuildCards(root, player);
        BuildNotice(root, player);
        // Added last, to cover the stage, ui and notice. CaptureThumbnail finds this group as
        // slotScreen.Node.Parent, so the slot screen must stay its direct child.
        var screens = UiBuild.Group(root, "screens", 0, 0, World.CanvasWidth, World.CanvasHeight);
        player.gameMenu = StoryGameMenu.Build(screens, player);
        // This screen and the two after it get their Player from OpenScreen, not here.
        player.slotScreen = StorySlotScreen.Build(screens);
        player.backlogScreen = StoryBacklogScreen.Build(screens);
        player.prefsScreen = StoryPreferencesScreen.Build(screens);
        return player;
    }

    private static void BuildStage(Node root, StoryPlayer player)
    {
        var stage = UiBuild.Group(root, "stage", 0, 0, World.CanvasWidth, World.CanvasHeight);
        var layer = UiBuild.Group(stage, "background", 0, 0, World.CanvasWidth, World.CanvasHeight);
        // Shows wherever no background image is active, as at the start, when both are switched
        // off below.
        UiBuild.Fill(layer, "blank", 0, 0, World.CanvasWidth, World.CanvasHeight, StageBlank);
        player.background = layer.AddComponent<StoryBackgroundLayer>();
        player.background.Back = UiBuild.Image(layer, "bgBack", null, 0, 0, World.CanvasWidth, World.CanvasHeight, takesTaps: false);
        player.background.Front = UiBuild.Image(layer, "bgFront", null, 0, 0, World.CanvasWidth, World.CanvasHeight, takesTaps: false);
        player.background.Back.Node.SetActive(false);
        player.background.Front.Node.SetActive(false);
        player.characters = UiBuild.Group(stage, "characters", 0, 0, World.CanvasWidth, World.CanvasHeight);
        // A child of root rather than of stage: it covers background and characters, yet stays
        // below the ui group, which Create adds afterwards.
        var title = player.titleScreen = UiBuild.Group(root, "titleScreen", 0, 0, World.CanvasWidth, World.CanvasHeight);
        UiBuild.Fill(title, "cover", 0, 0, World.CanvasWidth, World.CanvasHeight, TitleCover);
        title.SetActive(false);
    }

    private static void BuildTextBox(Node ui, StoryPlayer player)
    {
        var box = UiBuild.Image(ui, "textBox", Art + "text_box.svg", 0, -440, 720, 300, takesTaps: true).Node;
        // Size 30 is a starting value; ApplyPreferences replaces it with the preferred text size,
        // 28 to 34.
        var dialogue = player.textDialogue = UiBuild.Text(box, "textDialogue", "", 0, -14, 636, 214, 30, Ink, HorizontalAlignment.Left);
        dialogue.VerticalAlignment = VerticalAlignment.Top;
        dialogue.LineSpacing = 1.25f;
        player.typewriter = dialogue.Node.AddComponent<StoryTypewriter>();
        player.typewriter.Target = dialogue;
        player.typewriter.Completed += player.OnLineTyped;
        var plate = player.namePlate = UiBuild.Image(box, "namePlate", Art + "name_plate.svg", -215, 150, 250, 68, takesTaps: false).Node;
        player.textName = UiBuild.Text(plate, "textName", "", -6, 2, 210, 56, 30, Color4.White);
        player.textName.Bold = true;
        player.textName.Wrap = false;
        plate.SetActive(false);
        player.nextIndicator = UiBuild.Image(box, "nextIndicator", Art + "next_indicator.svg", 318, -112, 34, 34, takesTaps: false).Node;
        player.nextIndicator.SetActive(false);
        var badge = player.modeBadge = UiBuild.Image(ui, "modeBadge", Art + "mode_badge.svg", 270, 610, 160, 56, takesTaps: false).Node;
        player.textMode = UiBuild.Text(badge, "textMode", "", 16, 2, 110, 44, 24, Color4.White);
        player.textMode.Bold = true;
        badge.SetActive(false);
    }

    private static void BuildQuickMenu(Node ui, StoryPlayer player)
    {
        var bar = UiBuild.Group(ui, "quickMenu", 0, -628, 736, 80);
        UiBuild.Image(bar, "plate", Art + "quick_bar.svg", 0, 0, 736, 80, takesTaps: false);
        var handlers = new Dictionary<string, Action>
        {
            [nameof(OnClickSave)] = player.OnClickSave,
            [nameof(OnClickLoad)] = player.OnClickLoad,
            [nameof(OnClickQuickSave)] = player.OnClickQuickSave,
            [nameof(OnClickQuickLoad)] = player.OnClickQuickLoad,
            [nameof(OnClickAuto)] = player.OnClickAuto,
            [nameof(OnClickSkip)] = player.OnClickSkip,
            [nameof(OnClickBacklog)] = player.OnClickBacklog,
            [nameof(OnClickPrefs)] = player.OnClickPrefs,
            [nameof(OnClickHide)] = player.OnClickHide,
        };
        for (var i = 0; i < QuickMenu.Length; i++)
        {
            var (handler, icon, caption) = QuickMenu[i];
            // Centres run from -320 (i = 0) through 0 (i = 4) to 320 (i = 8); a width of 78 in
            // steps of 80 leaves a gap of 2.
            var button = UiBuild.Button(bar, handler, null, -320 + (i * 80), 0, 78, 76, handlers[handler]);
            UiBuild.Image(button.Node, "icon", Art + icon + ".svg", 0, 11, 44, 44, takesTaps: false);
            var label = UiBuild.Text(button.Node, "text", caption, 0, -24, 78, 26, 20, Ink);
            label.Bold = true;
            label.Wrap = false;
            if (handler == nameof(OnClickAuto))
            {
                player.autoCaption = label;
            }
            else if (handler == nameof(OnClickSkip))
            {
                player.skipCaption = label;
            }
        }
    }

    private static void BuildNotice(Node root, StoryPlayer player)
    {
        // Hung on root, so a notice does not depend on the ui group being visible;
        // CaptureThumbnail therefore has to hide the banner separately.
        var banner = UiBuild.Image(root, "noticeBanner", Art + "notice_banner.svg", 0, 560, 640, 84, takesTaps: false).Node;
        player.notice = banner.AddComponent<StoryNoticeBanner>();
        player.notice.Message = UiBuild.Text(banner, "textNotice", "", 0, 3, 590, 64, 24, Color4.White);
        banner.SetActive(false);
    }
}
