using LoveStream.Engine.Timing;
namespace LoveStream.Engine.Assets;

/// <summary>
/// Loads by address, shared while in use: a load in flight is shared by everyone who asks, a
/// finished asset only for as long as someone still holds it, so the art of a screen that has been
/// left can be collected. Loads that can never complete are kept for good (they are cheap and
/// their addresses are logged once).
/// </summary>
internal sealed class WeakAssetCache<T>
    where T : class
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly Func<Task, bool> isNever;

    /// <summary>A cache that keeps the loads <paramref name="isNever"/> names (never completing) for good.</summary>
    public WeakAssetCache(Func<Task, bool> isNever) => this.isNever = isNever;

    /// <summary>The shared load of <paramref name="key"/>, started by <paramref name="start"/> when none is alive.</summary>
    public Task<T> GetOrAdd(string key, Func<string, Task<T>> start)
    {
        lock (entries)
        {
            if (entries.TryGetValue(key, out var entry))
            {
                if (entry.Pending != null)
                {
                    return entry.Pending;
                }

                if (entry.Done != null && entry.Done.TryGetTarget(out var alive))
                {
                    return Task.FromResult(alive);
                }
            }

            var task = start(key);
            var fresh = new Entry { Pending = task };
            entries[key] = fresh;
            if (!isNever(task))
            {
                task.ContinueWith(
                    t =>
                    {
                        lock (entries)
                        {
                            fresh.Done = t.IsCompletedSuccessfully ? new WeakReference<T>(t.CompletedResult()) : null;
                            fresh.Pending = null;
                        }
                    },
                    CancellationToken.None,
                    TaskContinuationOptions.ExecuteSynchronously,
                    TaskScheduler.Default);
            }

            return task;
        }
    }

    private sealed class Entry
    {
        public Task<T>? Pending { get; set; }

        public WeakReference<T>? Done { get; set; }
    }
}
