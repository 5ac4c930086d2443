/*
 * Builds the slot screen's nodes: four page tabs, a grid of slot buttons and a hidden overwrite
 * question. Taps lead to ShowPage and UseSlotAsync, which work by index, so tab i must stand for
 * page i and cell i for the i-th name in SlotsOf. The cells stay blank until RefreshAsync fills
 * them.
 */
using LoveStream.Engine.Ui;
using static LoveStream.Engine.Story.Player.StoryPlayerStyle;

namespace LoveStream.Engine.Story.Player;

/// <summary>The slot screen's node tree.</summary>
public sealed partial class StorySlotScreen
{
    internal static StorySlotScreen Build(Node parent)
    {
        var screen = BuildFrame<StorySlotScreen>(parent, "存档");
        string[] tabNames = ["OnClickPageAuto", "OnClickPage1", "OnClickPage2", "OnClickPage3"];
        string[] tabCaptions = ["自动", "1", "2", "3"];
        for (var i = 0; i < tabNames.Length; i++)
        {
            // The lambda needs its own copy: a for loop shares one i, so every tab would call
            // ShowPage(4), clamped to page 3.
            var number = i;
            var tab = UiBuild.Button(screen.Node, tabNames[i], Art + "tab_off.svg", -225 + (i * 150), 440, 120, 64, () => screen.ShowPage(number), tabCaptions[i], 28, Ink, boldCaption: true);
            screen.tabs.Add(tab);
        }

        for (var i = 0; i < SlotsPerPage; i++)
        {
            // Copied for the same reason; a shared i would end at 6, an index UseSlotAsync
            // ignores.
            var cell = i;
            var x = i % 2 == 0 ? -167f : 167f;
            // Integer division gives the row: cells 0 and 1 sit at 250, 2 and 3 at -68, 4 and 5 at
            // -386.
            var y = 250f - (i / 2 * 318f);
            var button = UiBuild.Button(screen.Node, "OnClickSlot" + (i + 1), Art + "slot_frame.svg", x, y, 326, 300, () => _ = screen.UseSlotAsync(cell));
            screen.cells.Add(StorySlotCell.Build(button));
        }

        BuildOverwriteConfirm(screen);
        return screen;
    }

    // A question over the grid: its dimmer takes the taps meant for the slots until it is answered.
    private static void BuildOverwriteConfirm(StorySlotScreen screen)
    {
        var root = UiBuild.Group(screen.Node, "confirmOverwrite", 0, 0, 700, 1180);
        UiBuild.Fill(root, "dim", 0, 0, 700, 1180, Dim, takesTaps: true);
        UiBuild.Image(root, "plate", Art + "text_box.svg", 0, 40, 620, 340, takesTaps: true);
        screen.confirmText = UiBuild.Text(root, "textConfirm", "", 0, 100, 540, 140, 32, Ink);
        UiBuild.Button(root, "OnClickConfirmOverwrite", Art + "menu_button.svg", -130, -40, 220, 84, screen.OnClickConfirmOverwrite, "覆盖", 30, boldCaption: true);
        UiBuild.Button(root, "OnClickCancelOverwrite", Art + "menu_button.svg", 130, -40, 220, 84, screen.OnClickCancelOverwrite, "取消", 30, boldCaption: true);
        // Stays hidden until AskOverwrite sets the text and shows it; Opened hides it again,
        // dropping an unanswered question.
        root.SetActive(false);
        screen.confirm = root;
    }
}
