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

    private static DateTime lastCallTime = DateTime.MinValue;
    private static IWallClock clock = new SystemWallClock();

    /// <summary>
    /// The wall clock the gate reads. Setting it forgets the last accepted call, whose time was
    /// read from the clock being replaced.
    /// </summary>
    public static IWallClock Clock
    {
        get => clock;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            clock = value;
            lastCallTime = DateTime.MinValue;
        }
    }

    /// <summary>True (and the gate closes again) when the cooldown has passed since the last accepted call.</summary>
    public static bool isNotCooldown()
    {
        var now = clock.Now;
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
