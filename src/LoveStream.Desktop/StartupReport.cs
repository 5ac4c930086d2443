using System.Diagnostics;
using LoveStream.Engine.Diagnostics;

namespace LoveStream.Desktop;

/// <summary>Logs how long the first frame took from process start, and the memory in use once settled.</summary>
internal static class StartupReport
{
    public static void AfterFrame(int frame)
    {
        if (frame == 1)
        {
            var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            Log.Info("first frame drawn " + (int)ms + " ms after process start");
        }
        else if (frame == 120)
        {
            using var self = Process.GetCurrentProcess();
            Log.Info("resident memory " + (self.WorkingSet64 / (1024 * 1024)) + " MB after 120 frames (managed heap " + (GC.GetTotalMemory(false) / (1024 * 1024)) + " MB)");
        }
    }
}
