using System.Runtime;
using System.Runtime.InteropServices;
using LoveStream.Engine.Assets;
using LoveStream.Engine.Diagnostics;

namespace LoveStream.Desktop;

/// <summary>
/// Gives memory back once a burst of loading has settled. Renderers drop the CPU copies of art they
/// have uploaded and the asset cache lets go of a left screen's art, but a game that allocates
/// little rarely runs a full collection on its own, so those pixels would stay committed: after
/// the loads of a screen have been quiet for half a second, one compacting collection runs, and on
/// Linux the C heap returns its free pages (rasterising leaves large ones behind).
/// </summary>
internal sealed partial class MemoryHousekeeping(AssetLoader assets)
{
    private const int QuietFrames = 30;

    // A screen's worth of new art; single pictures that come and go (a gift card) wait for the next screen.
    private const int DeliveriesWorthCollecting = 12;
    private long collectedAt = -DeliveriesWorthCollecting;
    private int quiet;

    /// <summary>Called once a frame, after drawing.</summary>
    public void AfterFrame()
    {
        var delivered = assets.DeliveredCount;
        if (assets.PendingCount > 0 || delivered - collectedAt < DeliveriesWorthCollecting)
        {
            quiet = 0;
            return;
        }

        if (++quiet < QuietFrames)
        {
            return;
        }

        quiet = 0;
        collectedAt = delivered;
        Collect();
        Log.Info("memory after loading settled: managed heap " + (GC.GetTotalMemory(false) >> 20) + " MB, process " + (Environment.WorkingSet >> 20) + " MB");
    }

    /// <summary>One full, compacting collection and a trim of the C heap.</summary>
    public static void Collect()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        // Collected textures queue their GPU copies for release in their finalizers.
        GC.WaitForPendingFinalizers();
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _ = MallocTrim(0);
            }
            catch (EntryPointNotFoundException)
            {
                // Not glibc: its heap keeps its pages.
            }
            catch (DllNotFoundException)
            {
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
