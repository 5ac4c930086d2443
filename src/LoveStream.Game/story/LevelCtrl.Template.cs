using LoveStream.Engine.Rendering;
using LoveStream.Engine.Story;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The role selection's node tree: three heroine cards and a "coming soon" card.</summary>
public partial class LevelCtrl
{
    /// <summary>The label that hides the story engine's title screen.</summary>
    public const string HideTitleLabel = "hideTitleUI";

    /// <summary>Width of the role selection.</summary>
    public const float Width = 700f;

    /// <summary>Height of the role selection.</summary>
    public const float Height = 620f;

    private const string Art = "Assets/Backgrounds/NewHall/LevelView/";

    private static readonly (string Name, string Line, string Ink)[] Cards =
    [
        ("林小雨", "雨巷书店 · 深夜琴声", "#3E6A9E"),
        ("苏晴", "电竞解说 · 毒舌心软", "#A8324A"),
        ("夏沫", "海边小镇 · 旅行主播", "#B85E16"),
        ("敬请期待", "新的心动正在路上", "#8E84A0"),
    ];

    /// <summary>
    /// Builds the role selection (its own node is <see cref="PlayersView"/>) at (x, y) under
    /// <paramref name="parent"/>; a role opens <paramref name="levelView"/>.
    /// </summary>
    public static LevelCtrl Create(Node parent, float x, float y, Node? levelView, StoryEngine? engine)
    {
        var root = UiBuild.Group(parent, nameof(LevelCtrl), x, y, Width, Height);
        var ctrl = root.AddComponent<LevelCtrl>();
        ctrl.PlayersView = root;
        ctrl.LevelView = levelView;
        if (engine != null)
        {
            ctrl.hideTitleUI = new ScriptPlayAction(engine, HideTitleLabel);
        }

        UiBuild.Text(root, "textChoose", "选择你想靠近的她", 0, (Height / 2) - 30, 500, 56, 34, Color4.Hex("#7A3E65")).Bold = true;
        Action[] handlers = [ctrl.ClickPlayerBtn1, ctrl.ClickPlayerBtn2, ctrl.ClickPlayerBtn3, ctrl.ClickPlayerBtn4];
        for (var i = 0; i < 4; i++)
        {
            var cx = i % 2 == 0 ? -172f : 172f;
            var cy = i < 2 ? 90f : -190f;
            var button = UiBuild.Button(root, "ClickPlayerBtn" + (i + 1), Art + "role_card_" + (i + 1) + ".png", cx, cy, 320, 260, handlers[i]);
            if (i < 3)
            {
                var head = UiBuild.Image(button.Node, "imgRole", "Assets/Backgrounds/Story/role/" + ChapterRoles.Who(i + 1) + ".png", 70, 20, 170, 210);
                head.RaycastTarget = false;
                head.PreserveAspect = true;
            }

            var (name, line, ink) = Cards[i];
            UiBuild.Text(button.Node, "textName", name, -60, 60, 170, 50, 34, Color4.Hex(ink)).Bold = true;
            var sub = UiBuild.Text(button.Node, "textLine", line, -60, 10, 170, 80, 20, Color4.Hex(ink));
            sub.Wrap = true;
        }

        return ctrl;
    }
}
