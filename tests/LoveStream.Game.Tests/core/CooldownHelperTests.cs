/*
 * Pins down the timing of CooldownHelper, a static gate that refuses calls made too soon after the
 * last accepted one. The constructor sets a cooldown of 0.3 s and a clock moved by hand, so the
 * tests advance time exactly and then ask the gate. Duration and clock are static and outlive a
 * test, so each test sets both anew and Dispose takes the clock out again.
 */
using LoveStream.Engine.Timing;
using LoveStream.Game;

namespace LoveStream.Game.Tests.core;

public sealed class CooldownHelperTests : IDisposable
{
    private readonly ManualWallClock clock = new(new DateTime(2025, 3, 1, 20, 0, 0));

    public CooldownHelperTests()
    {
        CooldownHelper.CooldownDuration = 0.3f;
        CooldownHelper.Clock = clock;
    }

    public void Dispose() => CooldownHelper.Clock = null;

    [Fact]
    public void FirstCallPassesACallSoonAfterIsRefusedAndOneAfterTheCooldownPasses()
    {
        Assert.True(CooldownHelper.isNotCooldown());
        clock.Advance(0.1);
        Assert.False(CooldownHelper.isNotCooldown());
        clock.Advance(0.2);
        Assert.True(CooldownHelper.isNotCooldown());
        clock.Advance(5);
        Assert.True(CooldownHelper.isNotCooldown());
    }

    /// <summary>
    /// Six waits of 0.05 s make 0.3 s since the accepted call. If a refusal restarted the cooldown,
    /// the last call would come only 0.05 s after one and fail.
    /// </summary>
    [Fact]
    public void RefusedCallsDoNotPushTheGateBack()
    {
        Assert.True(CooldownHelper.isNotCooldown());
        for (var i = 0; i < 5; i++)
        {
            clock.Advance(0.05);
            Assert.False(CooldownHelper.isNotCooldown());
        }

        clock.Advance(0.05);
        Assert.True(CooldownHelper.isNotCooldown());
    }

    /// <summary>
    /// The outer gaps lie one DateTime tick (0.0000001 s) on either side of 0.3. The duration is a
    /// float, and 0.3f widened to double is about 0.300000012, so a plain comparison of doubles
    /// would refuse the middle case.
    /// </summary>
    [Theory]
    [InlineData(0.2999999, false)]
    [InlineData(0.3, true)]
    [InlineData(0.3000001, true)]
    public void GateOpensAtExactlyTheCooldown(double gap, bool accepted)
    {
        Assert.True(CooldownHelper.isNotCooldown());
        clock.Advance(gap);
        Assert.Equal(accepted, CooldownHelper.isNotCooldown());
    }

    [Fact]
    public void ClockSetBackwardsDoesNotLockTheGate()
    {
        Assert.True(CooldownHelper.isNotCooldown());
        // An hour back makes the elapsed time negative; the gate must open rather than stay shut
        // until the old time is reached again.
        clock.Advance(-3600);
        Assert.True(CooldownHelper.isNotCooldown());

        // Measured from the new time on.
        clock.Advance(0.1);
        Assert.False(CooldownHelper.isNotCooldown());
        clock.Advance(0.2);
        Assert.True(CooldownHelper.isNotCooldown());
    }

    [Fact]
    public void ChangedDurationIsHonoured()
    {
        CooldownHelper.CooldownDuration = 1f;
        Assert.True(CooldownHelper.isNotCooldown());
        clock.Advance(0.5);
        Assert.False(CooldownHelper.isNotCooldown());
        clock.Advance(0.5);
        Assert.True(CooldownHelper.isNotCooldown());
    }
}
