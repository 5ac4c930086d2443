/*
 * Builds the ending screen once, hidden, and fills the node fields that the other half of the
 * class switches and loads pictures into. The root holds a dim layer, one decoration for each of
 * the results "bad" and "happy", a separate role picture and two buttons. ShowUIEnding activates
 * the root and picks the decoration; either button hides the root again.
 */
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The ending screen's node tree.</summary>
public partial class UIEnding
{
    private const string Art = "Assets/Ui/Chapters/";

    /// <summary>Builds the hidden ending screen under <paramref name="parent"/>.</summary>
    public static UIEnding Create(Node parent)
    {
        var root = UiBuild.Group(parent, nameof(UIEnding), 0, 0, World.CanvasWidth, World.CanvasHeight);
        var ending = root.AddComponent<UIEnding>();
        // The decorations and pictures above let taps through, so this layer catches those that
        // miss the buttons and keeps them from the story below.
        UiBuild.Fill(root, "dim", 0, 0, World.CanvasWidth, World.CanvasHeight, Color4.Hex("#2B1730"), takesTaps: true);

        var bad = UiBuild.Image(root, "badEnd", Art + "ending_bad.png", 0, 0, World.CanvasWidth, World.CanvasHeight).Node;
        bad.GetComponent<Image>()!.RaycastTarget = false;
        var badTitle = UiBuild.Text(bad, "textResult", "遗憾结局", 0, 520, 500, 90, 60, Color4.Hex("#E8EEF8"));
        badTitle.Bold = true;
        badTitle.Node.AddComponent<ToastAvoid>();
        UiBuild.Text(bad, "textHint", "也许换一个选择，故事会不一样。", 0, -405, 600, 50, 28, Color4.Hex("#C8D2E4"));
        // Both decorations start hidden; updateResult shows the one whose result matches exactly,
        // so any other result leaves just the dim layer, the role picture and the buttons.
        bad.SetActive(false);

        var happy = UiBuild.Image(root, "happyEnd", Art + "ending_happy.png", 0, 0, World.CanvasWidth, World.CanvasHeight).Node;
        happy.GetComponent<Image>()!.RaycastTarget = false;

        // Inside the happy decoration: over its backdrop, under the keepsakes and the title.
        ending.happy_Role = Picture(happy, "happy_Role", 0, 20);
        ending.jiaojuan = Picture(happy, "jiaojuan", 0, -330);
        ending.zhaopian = Picture(happy, "zhaopian", 190, -110);
        var happyTitle = UiBuild.Text(happy, "textResult", "幸福结局", 0, 540, 500, 90, 60, Color4.Hex("#B0336A"));
        happyTitle.Bold = true;
        happyTitle.Node.AddComponent<ToastAvoid>();
        happy.SetActive(false);

        // Every ending that is not "happy" shows its picture here, over whichever decoration (or none).
        ending.bad_role = Picture(root, "bad_role", 0, 60);
        ending.badEnd = bad;
        ending.happyEnd = happy;

        UiBuild.Button(root, nameof(OnRestChap), "Assets/Ui/Common/btn_pill_peach.svg", -170, -560, 280, 96, ending.OnRestChap, "重新来过", 34, Color4.Hex("#8A4B2E"));
        UiBuild.Button(root, nameof(OnBack), "Assets/Ui/Common/btn_pill_pink.svg", 170, -560, 280, 96, ending.OnBack, "返回章节", 34);
        // Toasts keep off the titles and the two buttons.
        root.Find("OnRestChap")!.AddComponent<ToastAvoid>();
        // These literals must equal the nameof names given to the buttons above: after renaming a
        // handler alone, Find would miss its node and Create would fail.
        root.Find("OnBack")!.AddComponent<ToastAvoid>();
        foreach (var caption in new[] { root.Find("OnRestChap/text"), root.Find("OnBack/text") })
        {
            if (caption?.GetComponent<Label>() is { } label)
            {
                label.Bold = true;
            }
        }

        // Hidden only as a whole: the dim layer and buttons stay active inside, so activating the
        // root is enough to bring them back.
        root.SetActive(false);
        return ending;
    }

    /// <summary>
    /// Makes an empty, hidden picture of size 0 by 0. LoadInto later sets the sprite, takes its
    /// native size and shows the node, so only the position is decided here.
    /// </summary>
    private static Node Picture(Node parent, string name, float x, float y)
    {
        var image = UiBuild.Image(parent, name, null, x, y, 0, 0);
        image.RaycastTarget = false;
        image.Node.SetActive(false);
        return image.Node;
    }
}
