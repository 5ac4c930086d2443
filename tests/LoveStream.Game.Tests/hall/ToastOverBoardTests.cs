/*
 * Opens a hall board, lets its reply fill it, and asks ToastPath which of the listed nodes a toast
 * would cross; the answer must be none. Screens pairs a screen name with the node paths to keep
 * clear, and the test picks its taps from that name.
 */
using LoveStream.Game.Tests.uikit;

namespace LoveStream.Game.Tests.hall;

/// <summary>A toast over the hall's full-screen boards keeps off their titles and key controls.</summary>
public sealed class ToastOverBoardTests : IDisposable
{
    /// <summary>
    /// Six entries, because the rank case checks rows 0 to 5 and their nodes need data behind them.
    /// </summary>
    private const string Board = """[{"code":"b001","scalar":1300},{"code":"b002","scalar":1200},{"code":"b003","scalar":1100},{"code":"b004","scalar":900},{"code":"b005","scalar":800},{"code":"b006","scalar":700}]""";
    private readonly HallScenario game = new(hearts: 1000);

    public void Dispose() => game.Dispose();

    private static readonly string[] RankTop = ["//UIRank/title", "//UIRank/heartPlate", "//UIRank/onClickSuperBtn"];

    public static TheoryData<string, string[]> Screens() => new()
    {
        { "rank", [.. RankTop, .. Enumerable.Range(0, 6).Select(i => "//UIRank/RankItem" + i + "/OnClickScalar" + i), .. Enumerable.Range(0, 6).Select(i => "//UIRank/RankItem" + i + "/npcname")] },
        { "rank under a dialog", [.. RankTop, "//UIDialog/frame", "//UIDialog/titleImg"] },
        { "album", ["//UIAlbum/textTitle", "//UIAlbum/textHint", "//UIAlbum/onClose"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_toast_over_the_board_crosses_none_of_its_titles_and_controls(string screen, string[] kept)
    {
        // The prefix matches both rank cases, so they share the opening steps; the dialog case
        // then adds one more tap.
        if (screen.StartsWith("rank", StringComparison.Ordinal))
        {
            game.Harness.Tap("//OnClickRank");
            game.Answer("""{"data":{"rank":""" + Board + "}}");
            // Steps a frame after the reply, before the dialog is opened or positions are
            // measured.
            game.Harness.Step();
            if (screen == "rank under a dialog")
            {
                game.Harness.Tap("//onClickSuperBtn");
            }
        }
        else
        {
            game.Harness.Tap("//OnClickAlbum");
            game.Answer("""{"data":{"status":[1,1,0,0,0,0],"scalar":"1200"}}""");
        }

        Assert.Empty(ToastPath.Crossed(game.Harness, kept));
    }
}
