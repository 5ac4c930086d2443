using System.Numerics;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Assets;

/// <summary>
/// Loads sprites and other assets by address ("Assets/Backgrounds/..."), off the main thread, and
/// completes on the frame loop. Addresses map to files under the content folder: "Assets/X/Y.png"
/// is content/art/X/Y.svg (or .png/.jpg); other kinds register their own resolver and reader.
/// An address that resolves to no file logs an error and its load never completes. Loaded assets
/// are held only while something uses them: once a scene that showed them is gone they can be
/// collected, and a later load reads them again.
/// </summary>
public sealed class AssetLoader
{
    private readonly WeakAssetCache<Sprite> sprites;
    private readonly WeakAssetCache<object> others;
    private readonly Dictionary<Type, (Func<string, string?> Resolve, Func<string, object> Read)> kinds = [];
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Task, object> missing = new();
    private readonly FrameSynchronizationContext dispatcher;
    private readonly List<(Func<bool> Alive, Action<float> Redraw)> redraws = [];
    private int redrawsAfterPrune;
    private float rasterScale = 1f;
    private int pending;
    private long delivered;

    /// <summary>Creates a loader over a content folder, completing loads through the dispatcher.</summary>
    public AssetLoader(string contentRoot, FrameSynchronizationContext dispatcher)
    {
        ContentRoot = contentRoot;
        this.dispatcher = dispatcher;
        sprites = new WeakAssetCache<Sprite>(IsNever);
        others = new WeakAssetCache<object>(IsNever);
    }

    /// <summary>The content folder (holding art/, puppets/, fonts/ ...).</summary>
    public string ContentRoot { get; }

    /// <summary>
    /// Pixels per design unit at which vector art is rasterised. Changing it redraws every vector
    /// sprite already loaded at the new scale, in place, so art stays crisp when the window grows.
    /// </summary>
    public float RasterScale
    {
        get => rasterScale;
        set
        {
            var q = Quantise(value);
            if (q == rasterScale)
            {
                return;
            }

            rasterScale = q;
            RedrawAll(q);
        }
    }

    /// <summary>
    /// Remembers (weakly) something drawn at the raster scale: when the scale changes, a fresh one is
    /// made off the frame loop by <paramref name="produce"/> and handed to <paramref name="apply"/> on it.
    /// </summary>
    public void RedrawOnRescale<T>(T target, Func<float, T> produce, Action<T, T> apply)
        where T : class
    {
        var weak = new WeakReference<T>(target);
        lock (redraws)
        {
            // Every screen visited loads its art again, so forgotten art is dropped from the list as it
            // grows: after doubling since the last prune, which keeps adding cheap on average.
            if (redraws.Count >= Math.Max(64, 2 * redrawsAfterPrune))
            {
                redraws.RemoveAll(r => !r.Alive());
                redrawsAfterPrune = redraws.Count;
            }

            redraws.Add((() => weak.TryGetTarget(out _), scale =>
            {
                if (weak.TryGetTarget(out var current))
                {
                    Deliver(() => produce(scale)).ContinueWith(
                        t => apply(current, t.CompletedResult()),
                        CancellationToken.None,
                        TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
                        TaskScheduler.Default);
                }
            }));
        }
    }

    /// <summary>Art remembered for a redraw at a new scale, alive or not yet pruned.</summary>
    internal int RedrawCount
    {
        get
        {
            lock (redraws)
            {
                return redraws.Count;
            }
        }
    }

    /// <summary>Loads on the calling thread (still completing on the next frame); deterministic tests use it.</summary>
    public bool Synchronous { get; set; }

    /// <summary>Loads started and not yet delivered.</summary>
    public int PendingCount => Volatile.Read(ref pending);

    /// <summary>Loads read so far; a change tells that new art came in (and perhaps old art went out of use).</summary>
    public long DeliveredCount => Interlocked.Read(ref delivered);

    /// <summary>The content file an art address maps to, or null.</summary>
    public string? ResolveArt(string address)
    {
        var relative = address.StartsWith("Assets/", StringComparison.Ordinal) ? address["Assets/".Length..] : address;
        if (relative.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(relative))
        {
            return null;
        }

        var basePath = Path.Combine(ContentRoot, "art", relative);
        var stem = Path.ChangeExtension(basePath, null);
        foreach (var candidate in new[] { basePath, stem + ".svg", stem + ".png", stem + ".jpg" })
        {
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>Registers how to find and read assets of type T (puppets, scripts).</summary>
    public void RegisterKind<T>(Func<string, string?> resolve, Func<string, T> read)
        where T : class => kinds[typeof(T)] = (resolve, path => read(path));

    /// <summary>Loads a sprite; the task completes on the frame loop, or never if the address does not resolve.</summary>
    public Task<Sprite> LoadSpriteAsync(string address)
    {
        var scale = rasterScale;
        return sprites.GetOrAdd(address, _ =>
        {
            var path = ResolveArt(address);
            if (path == null)
            {
                Log.Error("asset not found: " + address);
                return Never<Sprite>();
            }

            return Deliver(() =>
            {
                var sprite = Rasteriser.LoadSprite(path, address, scale);
                if (path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
                {
                    RedrawOnRescale(sprite, s => Rasteriser.LoadSprite(path, address, s), (old, fresh) => old.Replace(fresh.Texture, fresh.SourcePixels));
                }

                return sprite;
            });
        });
    }

    /// <summary>Loads a sprite and hands it to <paramref name="onLoaded"/> on the frame loop.</summary>
    public void LoadSprite(string address, Action<Sprite> onLoaded) => Then(LoadSpriteAsync(address), onLoaded);

    /// <summary>Loads an asset of a registered kind; completes on the frame loop, or never if it does not resolve.</summary>
    public Task<T> LoadAsync<T>(string address)
        where T : class
    {
        if (!kinds.TryGetValue(typeof(T), out var kind))
        {
            throw new InvalidOperationException("no asset kind registered for " + typeof(T).Name);
        }

        var task = others.GetOrAdd(typeof(T).Name + ":" + address, _ =>
        {
            var path = kind.Resolve(address);
            if (path == null || !File.Exists(path))
            {
                Log.Error("asset not found: " + address);
                return Never<object>();
            }

            return Deliver(() => kind.Read(path));
        });
        if (missing.TryGetValue(task, out _))
        {
            return Never<T>();
        }

        return task.ContinueWith(t => (T)t.CompletedResult(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Loads an asset of a registered kind and hands it over on the frame loop.</summary>
    public void Load<T>(string address, Action<T> onLoaded)
        where T : class => Then(LoadAsync<T>(address), onLoaded);

    private bool IsNever(Task task) => missing.TryGetValue(task, out _);

    private Task<T> Never<T>()
    {
        var task = new TaskCompletionSource<T>().Task;
        missing.AddOrUpdate(task, this);
        return task;
    }

    private void RedrawAll(float scale)
    {
        (Func<bool> Alive, Action<float> Redraw)[] all;
        lock (redraws)
        {
            redraws.RemoveAll(r => !r.Alive());
            redrawsAfterPrune = redraws.Count;
            all = redraws.ToArray();
        }

        foreach (var (_, redraw) in all)
        {
            redraw(scale);
        }
    }

    private static float Quantise(float scale) => MathF.Max(0.5f, MathF.Round(scale * 4f) / 4f);

    // Hands the result over on the frame loop; a load that is already done is still delivered on
    // the next frame, so callers never see their handler run inside the call that asked for it.
    private void Then<T>(Task<T> task, Action<T> onLoaded)
    {
        if (missing.TryGetValue(task, out _))
        {
            return;
        }

        Interlocked.Increment(ref pending);
        task.ContinueWith(
            t =>
            {
                if (!t.IsCompletedSuccessfully)
                {
                    Interlocked.Decrement(ref pending);
                    return;
                }

                dispatcher.Post(_ =>
                {
                    Interlocked.Decrement(ref pending);
                    onLoaded(t.CompletedResult());
                }, null);
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private Task<T> Deliver<T>(Func<T> read)
    {
        Interlocked.Increment(ref pending);
        var done = new TaskCompletionSource<T>();
        void Work()
        {
            try
            {
                var value = read();
                dispatcher.Post(_ =>
                {
                    Interlocked.Decrement(ref pending);
                    Interlocked.Increment(ref delivered);
                    done.TrySetResult(value);
                }, null);
            }
            catch (Exception ex)
            {
                Log.Error("asset failed to load:", ex);
                dispatcher.Post(_ => Interlocked.Decrement(ref pending), null);
            }
        }

        if (Synchronous)
        {
            Work();
        }
        else
        {
            AssetWorkers.Run(Work);
        }

        return done.Task;
    }

    /// <summary>A sprite of one solid colour, for widgets that need a plain fill.</summary>
    public static Sprite SolidSprite(Color4 color, Vector2 size)
    {
        var t = new Texture(1, 1);
        t.Pixels[0] = (byte)(color.R * color.A * 255);
        t.Pixels[1] = (byte)(color.G * color.A * 255);
        t.Pixels[2] = (byte)(color.B * color.A * 255);
        t.Pixels[3] = (byte)(color.A * 255);
        return Sprite.FromTexture(t, size, "solid");
    }
}
