using System.Runtime;
using System.Runtime.InteropServices;
using LoveStream.Engine.Assets;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Desktop;

/// <summary>
/// Gives memory back once a burst of loading has settled. Renderers drop the CPU copies of art they
/// have uploaded and the asset cache lets go of a left screen's art, but a game that allocates
/// little rarely runs a full collection on its own, so those pixels would stay committed: after
/// the loads of a screen (or a change of scene) have been quiet for half a second, the art nobody
/// has drawn yet drops its pixels (a hidden panel's; drawn again when it shows), one compacting
/// collection runs, and on Linux the C heap returns its free pages (rasterising leaves large ones
/// behind).
/// </summary>
internal sealed partial class MemoryHousekeeping(AssetLoader assets, World world, Func<long>? releaseGpuCopies = null)
{
    private const int QuietFrames = 30;

    // A screen's worth of new art; single pictures that come and go (a gift card) wait for the next screen.
    private const int DeliveriesWorthCollecting = 12;
    private long collectedAt = -DeliveriesWorthCollecting;
    private long collectedScreens;
    private const int TrimAfterFrames = 5;
    private int quiet;
    private int trimIn;

    /// <summary>Collections run so far.</summary>
    public int Collections { get; private set; }

    /// <summary>Called once a frame, after drawing.</summary>
    public void AfterFrame()
    {
        if (trimIn > 0 && --trimIn == 0)
        {
            // The GL driver frees the memory of deleted textures when it next flushes, after the collection's trim.
            TrimNativeHeap();
        }

        var delivered = assets.DeliveredCount;
        // Going back to a screen whose art is alive (the hall after a chapter, the gallery again)
        // loads little but lets a lot go.
        var screens = Screens();
        if (assets.PendingCount > 0 || (delivered - collectedAt < DeliveriesWorthCollecting && screens == collectedScreens))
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
        collectedScreens = screens;
        Collections++;
        var undrawn = Texture.ReleaseAllRedrawable();
        var gpu = releaseGpuCopies?.Invoke() ?? 0;
        Collect();
        trimIn = gpu > 0 ? TrimAfterFrames : 0;
        Log.Info("memory after loading settled: undrawn art released " + (undrawn >> 20) + " MB, hidden art's GPU copies " + (gpu >> 20) + " MB, managed heap " + (GC.GetTotalMemory(false) >> 20) + " MB, process " + (Environment.WorkingSet >> 20) + " MB");
    }

    // Which screens show: the scene and which of its roots' children are active (the hall, the
    // live room, the board, the album, the map and the story are children of the main canvas).
    private long Screens()
    {
        var hash = new HashCode();
        hash.Add(world.SceneName);
        foreach (var root in world.Roots)
        {
            hash.Add(root);
            foreach (var child in root.Children)
            {
                hash.Add(child.ActiveSelf);
            }
        }

        return hash.ToHashCode();
    }

    /// <summary>One full, compacting collection and a trim of the C heap.</summary>
    public static void Collect()
    {
        // Collected textures queue their GPU copies for release in their finalizers; what those
        // finalizers held goes in the second collection. An aggressive one also hands the GC's
        // free regions back to the system: after a burst of rasterising they are most of its heap.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    /// <summary>
    /// Large C allocations (rasterised art, the GL driver's texture copies) each get their own
    /// mapping, returned to the system when freed. Left to itself glibc raises that limit after the
    /// first large block is freed, and from then on such blocks are carved from the heap, where
    /// freed art leaves holes a trim cannot give back: the heap grew with every screen visited.
    /// </summary>
    public static void KeepLargeBlocksApart() => OnGlibc(() => MallOpt(MmapThreshold, 128 * 1024));

    private static void TrimNativeHeap() => OnGlibc(() => MallocTrim(0));

    // The C heap's controls exist only on Linux with glibc; elsewhere the heap keeps its own rules.
    private static void OnGlibc(Func<int> call)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _ = call();
            }
            catch (EntryPointNotFoundException)
            {
            }
            catch (DllNotFoundException)
            {
            }
        }
    }

    // glibc's M_MMAP_THRESHOLD; setting it also stops the threshold from moving.
    private const int MmapThreshold = -3;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
