/*
 * Runs auto-send for ten simulated minutes and samples the node and sequence counts every five
 * seconds, so that gifts which are not cleaned up show as growth. The first 30 seconds are left
 * out while the room settles.
 */
namespace LoveStream.Game.Tests;

public sealed class LiveRoomSoakTests : IDisposable
{
    private readonly LiveRoomScenario game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Ten_minutes_of_auto_send_keep_the_number_of_live_nodes_and_sequences_bounded()
    {
        // 700 seconds outlast the 630 played. Even if each of 2100 gifts costs 1000, the 2.1
        // million is covered by these coupons plus the income.
        game.Store.SetInt("autoSendLeftTime", 700);
        game.Store.SetInt("curIconCount", 2_000_000);
        game.Open();
        game.Harness.Wait(30);
        var nodes = new List<int>();
        var sequences = new List<int>();
        for (var second = 0; second < 600; second += 5)
        {
            game.Harness.Wait(5);
            nodes.Add(game.NodeCount);
            sequences.Add(game.Harness.World.Sequences.Count);
        }

        // About 3 gifts a second for ten minutes: every one of them came and went.
        Assert.InRange(game.Record.allSendGiftCount, 1500, 2100);
        Assert.True(game.Record.autoSendState);
        var settled = nodes[0];
        Assert.True(nodes.Max() - nodes.Min() < 60, "live nodes ranged from " + nodes.Min() + " to " + nodes.Max());
        Assert.True(nodes[^1] < settled + 60, "live nodes grew from " + settled + " to " + nodes[^1]);
        Assert.True(sequences.Max() < 60, "at most " + sequences.Max() + " sequences at once");
    }
}
