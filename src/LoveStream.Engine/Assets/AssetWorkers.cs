using System.Collections.Concurrent;

namespace LoveStream.Engine.Assets;

/// <summary>
/// The threads that read and rasterise assets. A screen asks for dozens of pictures at once, each
/// some milliseconds of CPU; queued on the shared thread pool they would stand in front of
/// everything else that needs a pool thread for a moment (replies from the backend, the embedded
/// server's requests, the handler of a quit signal). A few threads of their own keep that work in
/// its own queue.
/// </summary>
internal static class AssetWorkers
{
    private static readonly BlockingCollection<Action> Queue = new(new ConcurrentQueue<Action>());
    private static readonly object Gate = new();
    private static int started;

    /// <summary>How many loads run at once.</summary>
    public static int Count { get; } = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>Runs <paramref name="work"/> on one of the loader threads.</summary>
    public static void Run(Action work)
    {
        EnsureStarted();
        Queue.Add(work);
    }

    private static void EnsureStarted()
    {
        if (Volatile.Read(ref started) == Count)
        {
            return;
        }

        lock (Gate)
        {
            while (started < Count)
            {
                var thread = new Thread(Loop) { IsBackground = true, Name = "asset loader " + (started + 1) };
                thread.Start();
                started++;
            }
        }
    }

    // Each work item catches its own failures; the loop only hands them out.
    private static void Loop()
    {
        foreach (var work in Queue.GetConsumingEnumerable())
        {
            work();
        }
    }
}
