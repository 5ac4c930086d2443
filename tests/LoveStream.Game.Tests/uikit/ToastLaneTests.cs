/*
 * Checks the height ToastLane.Place picks so that a rising toast keeps clear of nodes marked with
 * ToastAvoid. The expected values are offsets from the usual place: at offset 0 the toast's path
 * covers heights 55 to 345, and a moved path keeps 12 units from the plate it avoids.
 */
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.uikit;

public sealed class ToastLaneTests : GameTestWorld
{
    // Marks in drawing order (later ones on top): centre x, centre y, width, height.
    public static TheoryData<string, float[][], float> Cases() => new()
    {
        { "nothing marked: the usual place", [], 0 },
        { "a title far above the path: the usual place", [[0, 600, 400, 90]], 0 },
        { "a close button beside the path: the usual place", [[318, 200, 72, 72]], 0 },
        { "a plate across the path: just above it, the nearer side", [[0, 0, 700, 400]], 200 + 12 - 55 },
        { "a plate too high to clear above: just below it", [[0, 300, 700, 640]], -20 - 12 - 345 },
        { "a full board under a dialog: the board gives way, the toast clears the dialog", [[0, 0, 750, 1334], [0, 0, 620, 600]], 300 + 12 - 55 },
        { "a full board over a dialog: nothing clears the board, the usual place", [[0, 0, 620, 600], [0, 0, 750, 1334]], 0 },
        { "two plates with room between them: in the gap, under the upper one", [[0, 500, 700, 400], [0, -300, 700, 300]], 300 - 12 - 345 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_lane_is_the_free_height_nearest_the_usual_one(string layout, float[][] marks, float lane)
    {
        // For the plate 400 high at the centre, the top edge is 200, so the lane is 200 + 12 - 55
        // = 157 and the path starts at 212. Going below would need -200 - 12 - 345 = -557, which
        // is further from 0.
        var root = AddScreen();
        for (var i = 0; i < marks.Length; i++)
        {
            var m = marks[i];
            UiBuild.Group(root, "mark" + i, m[0], m[1], m[2], m[3]).AddComponent<ToastAvoid>();
        }

        Assert.True(Math.Abs(ToastLane.Place(World).Y - lane) < 0.01f, layout + ": " + ToastLane.Place(World).Y);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_hidden_panel_or_a_disabled_mark_is_not_avoided(bool shown, bool marked)
    {
        var root = AddScreen();
        var plate = UiBuild.Group(root, "plate", 0, 0, 700, 400);
        // The same plate, shown and marked, moves the lane to 157 in the cases above, so 0 here
        // means it was left out.
        plate.AddComponent<ToastAvoid>().Enabled = marked;
        plate.SetActive(shown);
        Assert.Equal(0, ToastLane.Place(World).Y);
    }
}
