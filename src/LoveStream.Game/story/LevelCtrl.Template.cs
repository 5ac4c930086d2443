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
        ("林小雨", "雨巷书店\n深夜琴声", "#3E6A9E"),
        ("苏晴", "电竞解说\n毒舌心软", "#A8324A"),
        ("夏沫", "海边小镇\n旅行主播", "#B85E16"),
        ("敬请期待", "新的心动\n正在路上", "#8E84A0"),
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

        UiBuild.Text(root, "textChoose", "选择你想靠近的她", 0, (Height / 2) - 20, 500, 56, 34, Color4.Hex("#7A3E65")).Bold = true;
        Action[] handlers = [ctrl.ClickPlayerBtn1, ctrl.ClickPlayerBtn2, ctrl.ClickPlayerBtn3, ctrl.ClickPlayerBtn4];
        for (var i = 0; i < 4; i++)
        {
            var cx = i % 2 == 0 ? -172f : 172f;
            var cy = i < 2 ? 120f : -160f;
            var button = UiBuild.Button(root, "ClickPlayerBtn" + (i + 1), Art + "role_card_" + (i + 1) + ".png", cx, cy, 320, 260, handlers[i]);
            if (i < 3)
            {
                // Waist up, inside the card's rounded body.
                var frame = UiBuild.Group(button.Node, "roleFrame", 75, 0, 160, 234);
                frame.ClipChildren = true;
                var head = UiBuild.Image(frame, "imgRole", "Assets/Backgrounds/Story/role/" + ChapterRoles.Who(i + 1) + ".png", 0, -170, 280, 580);
                head.RaycastTarget = false;
                head.PreserveAspect = true;
            }

            var (name, line, ink) = Cards[i];
            UiBuild.Text(button.Node, "textName", name, -72, 62, 170, 56, i < 3 ? 40 : 32, Color4.Hex(ink)).Bold = true;
            UiBuild.Text(button.Node, "textLine", line, -72, -4, 170, 80, 26, Color4.Hex(ink));
        }

        return ctrl;
    }
}
