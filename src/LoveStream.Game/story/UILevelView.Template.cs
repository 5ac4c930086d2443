using System.Numerics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Story;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The chapter map's node tree: one role panel per heroine, eight chapters on a winding, scrolling path.</summary>
public partial class UILevelView
{
    /// <summary>The map's own art.</summary>
    public const string Art = "Assets/Backgrounds/NewHall/LevelView/";

    /// <summary>Vertical distance between two chapters on the path.</summary>
    public const float ChapterStep = 250f;

    /// <summary>Height of the part of a panel under its header.</summary>
    public const float ViewportHeight = World.CanvasHeight - HeaderHeight;

    private const float HeaderHeight = 250f;
    private const float PathTop = 190f;
    private const float PathSwing = 150f;

    private static readonly string[] RoleNames = ["林小雨", "苏晴", "夏沫"];
    private static readonly string[] RoleLines = ["雨巷书店的夜班店员，会在深夜弹琴", "毒舌的电竞解说，嘴硬心软", "海边小镇的旅行主播，笑声很大"];
    private static readonly Color4[] RoleInk = [Color4.Hex("#3E6A9E"), Color4.Hex("#A8324A"), Color4.Hex("#C06A1E")];

    /// <summary>Where chapter k sits on its panel's path (centre origin, y up, within the content).</summary>
    public static Vector2 PathPoint(int k, float contentHeight) =>
        new(k % 2 == 1 ? -PathSwing : PathSwing, (contentHeight / 2) - PathTop - ((k - 1) * ChapterStep));

    /// <summary>Height of a panel's scrolled content for a number of chapters.</summary>
    public static float ContentHeight(int chapters) => PathTop + ((chapters - 1) * ChapterStep) + 360f;

    /// <summary>
    /// Builds the hidden map under <paramref name="parent"/>. Each chapter item plays its label on
    /// <paramref name="engine"/>; titles come from the scripts' "chapter" commands once parsed.
    /// </summary>
    public static UILevelView Create(Node parent, StoryEngine? engine)
    {
        var root = UiBuild.Group(parent, nameof(UILevelView), 0, 0, World.CanvasWidth, World.CanvasHeight);
        root.SetActive(false);
        var view = root.AddComponent<UILevelView>();
        view.LevelView = root;
        for (var n = 1; n <= ChapterStates.RoleCount; n++)
        {
            BuildRolePanel(root, view, engine, n);
        }

        if (engine != null)
        {
            view.engine = engine;
            view.gotoDefault = new ScriptPlayAction(engine, engine.DefaultScript);
        }

        return view;
    }

    /// <summary>Writes each chapter's title (from its script) on the map; items of missing chapters say so.</summary>
    public void ShowTitles(StoryProgram program)
    {
        for (var n = 1; n <= ChapterStates.RoleCount; n++)
        {
            var panel = Node.FindChild("Panel_Top_" + n)?.Find("LevelSC_" + n + "/Viewport/Content/Panel");
            foreach (var item in panel?.Children ?? [])
            {
                var k = getBtnIndex(item);
                var title = ChapterStates.Title(program, n, k);
                if (item.Find("Bg/textTitle")?.GetComponent<Label>() is { } label)
                {
                    label.Text = SplitTitle(title, k);
                }
            }
        }
    }

    // "第3章 · 雨夜" shows as "雨夜" under the chapter's number.
    private static string SplitTitle(string? title, int k)
    {
        if (string.IsNullOrEmpty(title))
        {
            return "第" + k + "章";
        }

        var dot = title.IndexOf('·', StringComparison.Ordinal);
        return dot >= 0 ? title[(dot + 1)..].Trim() : title;
    }

    private static void BuildRolePanel(Node root, UILevelView view, StoryEngine? engine, int n)
    {
        var panel = UiBuild.Group(root, "Panel_Top_" + n, 0, 0, World.CanvasWidth, World.CanvasHeight);
        UiBuild.Image(panel, "bgSky", Art + "map_sky_" + n + ".png", 0, 0, World.CanvasWidth, World.CanvasHeight).RaycastTarget = true;
        var scroll = UiBuild.Group(panel, "LevelSC_" + n, 0, -HeaderHeight / 2, World.CanvasWidth, ViewportHeight);
        var viewport = UiBuild.Group(scroll, "Viewport", 0, 0, World.CanvasWidth, ViewportHeight);
        var scrollView = viewport.AddComponent<ScrollView>();
        var height = ContentHeight(ChapterStates.ChapterCount);
        var content = UiBuild.Group(viewport, "Content", 0, 0, World.CanvasWidth, height);
        // The path takes the pointer, so a drag anywhere on the map scrolls it, not only one begun on a chapter.
        UiBuild.Image(content, "bgPath", Art + "map_path_" + n + ".png", 0, 0, World.CanvasWidth, height);
        var chapters = UiBuild.Group(content, "Panel", 0, 0, World.CanvasWidth, height);
        for (var k = 1; k <= ChapterStates.ChapterCount; k++)
        {
            BuildItem(chapters, view, engine, n, k, height);
        }

        var end = PathPoint(ChapterStates.ChapterCount + 1, height);
        UiBuild.Image(content, "imgEnd", Art + "map_end.png", end.X, end.Y + 40, 150, 150).RaycastTarget = false;
        UiBuild.Text(content, "textEnd", "未完待续", end.X, end.Y - 60, 240, 50, 28, RoleInk[n - 1]);
        scrollView.Content = content;
        BuildHeader(panel, view, n);
    }

    private static void BuildHeader(Node panel, UILevelView view, int n)
    {
        var header = UiBuild.Image(panel, "imgTop", Art + "map_top_" + n + ".png", 0, (World.CanvasHeight - HeaderHeight) / 2, World.CanvasWidth, HeaderHeight);
        header.RaycastTarget = true;
        // The header holds the role's name and the back button: toasts keep off it.
        header.Node.AddComponent<ToastAvoid>();
        // The heroine from the waist up, framed by the header's circle.
        var frame = UiBuild.Group(header.Node, "headFrame", 230, -4, 200, 226);
        frame.ClipChildren = true;
        var head = UiBuild.Image(frame, "imgHead", "Assets/Backgrounds/Story/role/" + ChapterRoles.Who(n) + ".png", 0, -150, 300, 520);
        head.PreserveAspect = true;
        head.RaycastTarget = false;
        var name = UiBuild.Text(header.Node, "textName", RoleNames[n - 1], -70, 30, 360, 70, 50, RoleInk[n - 1], HorizontalAlignment.Left);
        name.Bold = true;
        UiBuild.Text(header.Node, "textLine", RoleLines[n - 1], -40, -34, 420, 44, 24, RoleInk[n - 1], HorizontalAlignment.Left);
        UiBuild.Button(header.Node, nameof(ClickBackHomeBtn), Art + "btn_back.png", -310, 40, 96, 96, view.ClickBackHomeBtn);
    }

    private static void BuildItem(Node chapters, UILevelView view, StoryEngine? engine, int n, int k, float height)
    {
        var at = PathPoint(k, height);
        var item = UiBuild.Group(chapters, "Level_" + k, at.X, at.Y, 300, 170);
        var next = PathPoint(k + 1, height) - at;
        var line = UiBuild.Image(item, "Img_line", null, next.X / 2, next.Y / 2, next.Length(), 28);
        line.RaycastTarget = false;
        line.Node.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(next.Y, next.X) * 180f / MathF.PI);
        var bg = UiBuild.Image(item, "Bg", Art + "item_bg_" + n + ".png", 0, 0, 300, 170);
        var number = UiBuild.Text(bg.Node, "textNumber", "第" + k + "章", 0, 42, 260, 44, 30, RoleInk[n - 1]);
        number.Bold = true;
        UiBuild.Text(bg.Node, "textTitle", "第" + k + "章", 0, -6, 270, 44, 28, Color4.Hex("#6E3559"));
        var badge = UiBuild.Image(bg.Node, "Img_type", null, 0, -56, 120, 46);
        badge.RaycastTarget = false;
        UiBuild.Text(badge.Node, "textWatch", "观看", 12, 0, 80, 40, 24, Color4.White);
        UiBuild.Image(bg.Node, "Img_w_mask", Art + "item_mask.png", 0, 0, 300, 170).RaycastTarget = false;
        UiBuild.Image(bg.Node, "Img_lock", Art + "item_lock.png", 112, -44, 52, 62).RaycastTarget = false;
        var resume = UiBuild.Button(item, nameof(OnClickContinue), "Assets/Ui/Common/btn_pill_violet.svg", 118, 74, 120, 50, () => view.OnClickContinue(item), "继续", 24);
        resume.Node.SetActive(false);
        var button = item.AddComponent<Button>();
        button.OnClick.AddListener(() => view.OnClick(item));
        var levelItem = item.AddComponent<LevelItem>();
        if (engine != null)
        {
            levelItem.playScript = new ScriptPlayAction(engine, ChapterStates.Label(n, k));
        }
    }
}
