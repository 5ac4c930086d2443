using System.Diagnostics;
using LoveStream.Engine.Diagnostics;

namespace LoveStream.Desktop;

/// <summary>
/// Logs how long the first frame took from process start, the memory in use once settled, and
/// then the memory again every ten minutes of play, so a slow leak shows in the log.
/// </summary>
internal static class StartupReport
{
    private const int FramesPerReport = 60 * 60 * 10;

    /// <summary>Time since the process started.</summary>
    public static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }

    public static void AfterFrame(int frame)
    {
        if (frame == 1)
        {
            var ms = SinceProcessStart().TotalMilliseconds;
            Log.Info("first frame drawn " + (int)ms + " ms after process start");
        }
        else if (frame == 120 || frame % FramesPerReport == 0)
        {
            using var self = Process.GetCurrentProcess();
            Log.Info("resident memory " + (self.WorkingSet64 / (1024 * 1024)) + " MB after " + frame + " frames (managed heap " + (GC.GetTotalMemory(false) / (1024 * 1024)) + " MB)");
        }
    }
}
