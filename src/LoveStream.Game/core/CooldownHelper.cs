using LoveStream.Engine.Timing;

namespace LoveStream.Game;

/// <summary>
/// The global gate against repeated gift taps, measured on the wall clock; its duration is also
/// the live room's auto-send period.
/// </summary>
public static class CooldownHelper
{
    /// <summary>Minimum wall-clock gap, in seconds, between two accepted gift taps.</summary>
    public static float CooldownDuration = 0.3f;

    private static readonly IWallClock Unattached = new SystemWallClock();
    private static DateTime lastCallTime = DateTime.MinValue;
    private static IWallClock? lastCallClock;
    private static IWallClock? clock;

    /// <summary>
    /// The wall clock the gate reads: the running world's unless one is set (tests; null goes back to
    /// the world's). A last accepted call read from another clock is forgotten.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static IWallClock Clock
    {
        get => clock ?? GameContext.World?.WallClock ?? Unattached;
        set => clock = value;
    }

    /// <summary>True (and the gate closes again) when the cooldown has passed since the last accepted call.</summary>
    public static bool isNotCooldown()
    {
        var current = Clock;
        if (!ReferenceEquals(current, lastCallClock))
        {
            lastCallClock = current;
            lastCallTime = DateTime.MinValue;
        }

        var now = current.Now;
        var elapsed = (now - lastCallTime).TotalSeconds;

        // Compared in float so a gap of exactly 0.3 s passes a 0.3f gate. A negative gap means the
        // clock was set back: accept, or the gift button would stay locked until it caught up.
        if (lastCallTime == DateTime.MinValue || (float)elapsed >= CooldownDuration || elapsed < 0)
        {
            lastCallTime = now;
            return true;
        }

        return false;
    }
}
