using LoveStream.Engine.Input;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Ui;

/// <summary>
/// Everything that is alive: the current scene, the roots kept across scene loads, the clocks,
/// the timed sequences and the services screens reach through their nodes.
/// </summary>
public sealed partial class World
{
    /// <summary>Design canvas width in units (the same as <see cref="DesignCanvas.Width"/>).</summary>
    public const float CanvasWidth = DesignCanvas.Width;

    /// <summary>Design canvas height in units (the same as <see cref="DesignCanvas.Height"/>).</summary>
    public const float CanvasHeight = DesignCanvas.Height;

    private readonly List<Node> sceneRoots = [];
    private readonly List<Node> persistentRoots = [];
    private readonly List<Node> destroyQueue = [];
    private readonly Dictionary<string, Func<World, Node>> sceneBuilders = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, object> services = [];
    private string? pendingScene;
    private TaskCompletionSource? pendingSceneLoad;

    /// <summary>Creates a world over the given clocks.</summary>
    public World(ManualFrameClock clock, IWallClock wallClock)
    {
        Clock = clock;
        FrameClock = clock;
        WallClock = wallClock;
        Delays = new FrameDelay(clock, resumeOnNextFrame: false);
    }

    /// <summary>The frame clock (time since start, frame delta).</summary>
    public IFrameClock Clock { get; }

    /// <summary>The same clock, advanced by the loop that owns the world.</summary>
    public ManualFrameClock FrameClock { get; }

    /// <summary>The local date and time.</summary>
    public IWallClock WallClock { get; }

    /// <summary>Continuations posted from other threads, run at the start of each frame.</summary>
    public FrameSynchronizationContext Dispatcher { get; } = new();

    /// <summary>Waits in game seconds for code that awaits (a script's wait, a pause between steps); stepped every frame.</summary>
    public FrameDelay Delays { get; }

    /// <summary>Timed sequences of every component.</summary>
    public SequenceRunner Sequences { get; } = new();

    /// <summary>Pointer and keyboard state of the current frame.</summary>
    public InputState Input { get; } = new();

    /// <summary>
    /// Uniform random numbers for game code: the only random source it uses. Seeded, so a test repeats
    /// exactly; the desktop host gives each run its own seed.
    /// </summary>
    public Random Random { get; set; } = new(20261224);

    /// <summary>Screen pixels per design unit; text and vector art rasterise at it.</summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>Name of the current scene.</summary>
    public string SceneName { get; private set; } = "";

    /// <summary>The roots of the current scene, then the roots kept across loads (drawn last, on top).</summary>
    public IEnumerable<Node> Roots => sceneRoots.Concat(persistentRoots);

    /// <summary>Registers a service (a store, an asset loader) for components to find.</summary>
    public void SetService<T>(T service)
        where T : class => services[typeof(T)] = service;

    /// <summary>The registered service of type T.</summary>
    public T GetService<T>()
        where T : class => TryGetService<T>() ?? throw new InvalidOperationException("no service " + typeof(T).Name);

    /// <summary>The registered service of type T, or null.</summary>
    public T? TryGetService<T>()
        where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Registers how to build a scene by name.</summary>
    public void RegisterScene(string name, Func<World, Node> build) => sceneBuilders[name] = build;

    /// <summary>True when a scene of this name is registered.</summary>
    public bool HasScene(string name) => sceneBuilders.ContainsKey(name);

    /// <summary>Adds a root to the current scene (destroyed by the next scene load).</summary>
    public Node AddRoot(Node root)
    {
        sceneRoots.Add(root);
        root.MakeSceneRoot(this);
        return root;
    }

    /// <summary>Keeps a root alive across scene loads (toasts, overlays).</summary>
    public void DontDestroyOnLoad(Node node)
    {
        var root = node;
        while (root.Parent != null)
        {
            root = root.Parent;
        }

        sceneRoots.Remove(root);
        if (!persistentRoots.Contains(root))
        {
            persistentRoots.Add(root);
            root.MakeSceneRoot(this);
        }
    }

    /// <summary>
    /// Replaces the current scene with a registered one at the end of this frame; the task completes
    /// once the new scene is built and active.
    /// </summary>
    public Task LoadSceneAsync(string name)
    {
        if (!sceneBuilders.ContainsKey(name))
        {
            Diagnostics.Log.Error("unknown scene " + name);
            return Task.CompletedTask;
        }

        pendingScene = name;
        pendingSceneLoad ??= new TaskCompletionSource();
        return pendingSceneLoad.Task;
    }

    /// <summary>Replaces the current scene at once (start-up and tests).</summary>
    public void LoadScene(string name)
    {
        if (!sceneBuilders.TryGetValue(name, out var build))
        {
            throw new ArgumentException("unknown scene " + name);
        }

        foreach (var root in sceneRoots.ToArray())
        {
            root.Destroy();
        }

        FlushDestroyed();
        sceneRoots.Clear();
        SceneName = name;

        // As in a frame: what the scene starts while it is built resumes on the frame loop.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Dispatcher);
        try
        {
            var newRoot = build(this);
            if (!sceneRoots.Contains(newRoot) && !persistentRoots.Contains(newRoot))
            {
                AddRoot(newRoot);
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    internal bool IsRoot(Node node) => sceneRoots.Contains(node) || persistentRoots.Contains(node);

    internal void QueueDestroy(Node node) => destroyQueue.Add(node);

    private void FlushDestroyed()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var node in batch)
            {
                sceneRoots.Remove(node);
                persistentRoots.Remove(node);
                node.DestroyNow();
            }
        }
    }

    private void FinishSceneLoad()
    {
        if (pendingScene == null)
        {
            return;
        }

        var name = pendingScene;
        var done = pendingSceneLoad;
        pendingScene = null;
        pendingSceneLoad = null;
        LoadScene(name);
        done?.TrySetResult();
    }
}
