using LoveStream.Engine.Diagnostics;

namespace LoveStream.Engine.Puppets;

/// <summary>Tracks: playing, advancing, completing and posing.</summary>
public sealed partial class PuppetView
{
    // A frame far longer than a loop (a stall) raises at most this many completions, not thousands.
    private const int MaxCompletionsPerFrame = 8;

    /// <summary>
    /// Plays a named animation on a track from its start, looping or once, replacing what the track
    /// played (its handlers are dropped with it). Returns the new play, or null (with an error line)
    /// when there is no data or no such animation.
    /// </summary>
    public PuppetTrackEntry? SetAnimation(int track, string name, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        if (Data == null || pose == null)
        {
            Log.Error("PuppetView on " + Node?.Path + " has no puppet to play \"" + name + "\"");
            return null;
        }

        var animation = Data.FindAnimation(name);
        if (animation == null)
        {
            Log.Error("puppet " + Data.Source + " has no animation \"" + name + "\"");
            return null;
        }

        while (tracks.Count <= track)
        {
            tracks.Add(null);
        }

        if (track == 0 && tracks[0] != null && MixDuration > 0 && mixFrom != null)
        {
            mixFrom.CopyFrom(pose);
            mixTime = 0;
            mixing = true;
        }

        var entry = new PuppetTrackEntry(track, animation, loop);
        tracks[track] = entry;
        Evaluate();
        return entry;
    }

    /// <summary>The play on a track, or null.</summary>
    public PuppetTrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>The name of the animation on a track, or null.</summary>
    public string? GetAnimationName(int track) => GetCurrent(track)?.Name;

    /// <summary>Stops a track; the puppet goes on with the tracks below it.</summary>
    public void ClearTrack(int track)
    {
        if (track >= 0 && track < tracks.Count)
        {
            tracks[track] = null;
            Evaluate();
        }
    }

    /// <summary>Moves every track on by <paramref name="seconds"/> (scaled), raises the completions due and poses the puppet. The frame step calls it.</summary>
    public void Advance(float seconds)
    {
        if (Data == null)
        {
            return;
        }

        var step = seconds * TimeScale;
        mixTime += step;
        var g = generation;
        for (var i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry == null)
            {
                continue;
            }

            entry.Time += step * entry.TimeScale;
            RaiseCompletions(entry);
            if (g != generation)
            {
                return;
            }
        }

        Evaluate();
    }

    private void RaiseCompletions(PuppetTrackEntry entry)
    {
        var duration = entry.Animation.Duration;
        if (!entry.Loop)
        {
            if (entry.CompletedCount == 0 && entry.Time >= duration)
            {
                Raise(entry);
            }

            return;
        }

        // A looping play of no length completes once a frame; otherwise once per finished loop.
        var due = duration > 0 ? (long)Math.Floor(entry.Time / duration) : entry.CompletedCount + 1L;
        if (due - entry.CompletedCount > MaxCompletionsPerFrame)
        {
            entry.CompletedCount = (int)(due - MaxCompletionsPerFrame);
        }

        var g = generation;
        while (entry.CompletedCount < due && tracks[entry.Track] == entry && g == generation)
        {
            Raise(entry);
        }
    }

    private void Raise(PuppetTrackEntry entry)
    {
        try
        {
            entry.RaiseComplete();
            Completed?.Invoke(entry);
        }
        catch (Exception ex)
        {
            Log.Error("a completion handler of \"" + entry.Name + "\" failed on " + Node?.Path + ":", ex);
        }
    }

    private void Evaluate()
    {
        if (pose == null)
        {
            return;
        }

        pose.SetToSetup();
        for (var i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry == null)
            {
                continue;
            }

            var weight = i == 0 || MixDuration <= 0 ? 1f : (float)Math.Min(1.0, entry.Time / MixDuration);
            pose.Apply(entry.Animation, entry.LocalTime, weight);
            if (i == 0 && mixing && mixFrom != null)
            {
                if (mixTime >= MixDuration)
                {
                    mixing = false;
                }
                else
                {
                    pose.BlendFrom(mixFrom, Curve.EaseInOutCurve.Apply(mixTime / MixDuration));
                }
            }
        }

        pose.UpdateWorld();
    }
}
