/*
 * Checks the list of streamers still open to follow: the catalogue, here 1001 and 1002, minus
 * followedList. Despite its name, GetRandomNewRoleList is expected to return catalogue order,
 * worked out from the current follow list on each call.
 */
namespace LoveStream.Game.Tests;

public sealed class FollowCandidatesTests : LiveRoomRecordFixture
{
    [Theory]
    [InlineData(new[] { 1002 }, new[] { 1001 })]
    [InlineData(new[] { 1002, 1001 }, new int[0])]
    [InlineData(new[] { 1001 }, new[] { 1002 })]
    [InlineData(new int[0], new[] { 1001, 1002 })]
    public void CandidatesAreTheUnfollowedStreamersInCatalogueOrder(int[] followed, int[] expected)
    {
        Record.followedList = [.. followed];

        var candidates = Record.GetRandomNewRoleList();

        Assert.Equal(expected, candidates);
        // One info line is logged per candidate, in the same order, so an empty result logs
        // nothing.
        Assert.Equal(expected.Select(id => "Key with different value: " + id), Log.Infos);
    }

    [Fact]
    public void EachCallGivesANewListThatTheCallerMayKeep()
    {
        var first = Record.GetRandomNewRoleList();
        // Emptying the returned list must not reach into the record, or the next call would lose
        // 1001.
        first.Clear();

        Assert.Equal([1001], Record.GetRandomNewRoleList());
    }

    [Fact]
    public void FollowingTheOnlyCandidateLeavesNone()
    {
        var candidates = Record.GetRandomNewRoleList();
        Record.AddNewRole(candidates[0]);

        Assert.Empty(Record.GetRandomNewRoleList());
        Assert.Equal([1002, 1001], Record.followedList);
    }
}
