/*
 * Presses Esc while a dialog is open and checks which panel reacts and what is sent to the server.
 * HallScenario runs the hall and stands in for the server: Answer supplies a JSON reply and
 * RequestsTo lists the requests made to a path. Two tests start from OpenBoard and open their
 * dialog over the six-entry board; the daily login test builds a second scenario, where the dialog
 * comes up by itself.
 */
using LoveStream.Engine.Input;

namespace LoveStream.Game.Tests.hall;

/// <summary>Esc with a dialog open over the ranking board: the dialog is the top panel, not the board.</summary>
public sealed class DialogOverBoardTests : IDisposable
{
    private const string Board = """[{"code":"b001","scalar":1300},{"code":"b002","scalar":1200},{"code":"b003","scalar":1100},{"code":"b004","scalar":900},{"code":"b005","scalar":800},{"code":"b006","scalar":700}]""";
    private readonly HallScenario game = new(hearts: 1000);

    public void Dispose() => game.Dispose();

    private void OpenBoard()
    {
        game.Harness.Tap("//OnClickRank");
        // The board is spliced in between raw strings, so the final braces close data and the
        // reply by hand.
        game.Answer("""{"data":{"rank":""" + Board + "}}");
        game.Harness.Step();
    }

    [Fact]
    public void Esc_on_the_extra_chance_dialog_closes_it_like_its_close_button_and_keeps_the_board()
    {
        OpenBoard();
        game.Harness.Tap("//OnClickScalar0");
        game.Answer("""{"data":{"rank":""" + Board + ""","scalar":"900","status":1,"additional":true,"thinks":true}}""");
        Assert.True(game.Harness.IsVisible("//UIDialog"));

        game.Harness.PressKey(Key.Escape);

        Assert.False(game.Harness.IsVisible("//UIDialog"));
        Assert.True(game.Harness.IsVisible("//UIRank"));
        Assert.Contains("感谢大哥的投票！", game.Toasts());
        // One vote in all: closing with Esc shows the thanks but must not send a second vote.
        Assert.Single(game.RequestsTo("api/vote"));

        // With the dialog gone the board is on top, so the same key now closes it.
        game.Harness.PressKey(Key.Escape);
        Assert.False(game.Harness.IsVisible("//UIRank"));
    }

    [Fact]
    public void Esc_on_the_super_support_dialog_closes_only_the_dialog()
    {
        OpenBoard();
        game.Harness.Tap("//onClickSuperBtn");
        Assert.True(game.Harness.IsVisible("//UIDialog"));

        game.Harness.PressKey(Key.Escape);

        Assert.False(game.Harness.IsVisible("//UIDialog"));
        Assert.True(game.Harness.IsVisible("//UIRank"));
        // Esc must not count as accepting the offer, so no assistance request may go out.
        Assert.Empty(game.RequestsTo("api/assistance"));
    }

    [Fact]
    public void Esc_leaves_the_daily_login_dialog_open_as_its_close_button_does()
    {
        using var daily = new HallScenario(firstLogin: true);
        daily.Harness.WaitUntil(() => daily.Harness.IsVisible("//UIDialog"), 2, "the daily dialog");

        daily.Harness.PressKey(Key.Escape);
        // Gives a wrongly handled Esc time to close the dialog or claim the reward before the
        // checks.
        daily.Harness.Wait(0.2);

        Assert.True(daily.Harness.IsVisible("//UIDialog"));
        Assert.Empty(daily.RequestsTo("api/add-item"));
    }
}
