using System.Collections;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Ui;

/// <summary>
/// Behaviour attached to a node. Lifecycle: <see cref="Awake"/> once, when the node is first active
/// in a world; <see cref="OnEnable"/> every time it becomes active; <see cref="Start"/> once, before
/// its first frame step; <see cref="Update"/> every frame while active; <see cref="OnDisable"/> when
/// hidden; <see cref="OnDestroy"/> when destroyed (at the end of the frame). A step that throws is
/// logged and the frame loop goes on.
/// </summary>
public abstract class Component
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> Overrides = new();
    private bool enabled = true;
    private int stepsEveryFrame = -1;
    private List<IDisposable>? owned;

    /// <summary>The node this component is on.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The world of the node (null while detached).</summary>
    public World? World => Node?.World;

    /// <summary>True after the created step ran.</summary>
    public bool IsAwake { get; private set; }

    /// <summary>True after the first-start step ran.</summary>
    public bool IsStarted { get; internal set; }

    /// <summary>True while the shown step has run and the hidden step has not.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>A disabled component gets no frame steps; toggling runs the shown/hidden steps.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (Node == null || !Node.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                RunActivate();
            }
            else
            {
                RunDeactivate();
            }
        }
    }

    /// <summary>True when the type overrides <see cref="Update"/>; others are not called every frame.</summary>
    internal bool StepsEveryFrame
    {
        get
        {
            if (stepsEveryFrame < 0)
            {
                stepsEveryFrame = Overrides.GetOrAdd(GetType(), t =>
                    t.GetMethod(nameof(Update), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.DeclaringType != typeof(Component)) ? 1 : 0;
            }

            return stepsEveryFrame == 1;
        }
    }

    /// <summary>The frame clock of the world.</summary>
    protected IFrameClock Time => World!.Clock;

    /// <summary>Runs once when the node is first active.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Runs every time the node becomes active (and after <see cref="Awake"/>).</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first frame step.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Runs every frame while the node is active.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Runs when the node is hidden or destroyed while active.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs when the node is destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs on the copy after <see cref="Node.Instantiate"/> duplicated this component; drop caches here.</summary>
    protected internal virtual void OnCloned()
    {
    }

    /// <summary>Starts a timed sequence owned by this component; it stops when the node is hidden.</summary>
    public Sequence StartCoroutine(IEnumerator routine)
    {
        if (World == null || !IsActiveAndEnabled)
        {
            throw new InvalidOperationException("a sequence can only start on an active component: " + Node?.Path);
        }

        return World.Sequences.Start(routine, World.Clock.Time, this);
    }

    /// <summary>
    /// Ties a subscription (or any resource) to this component: it is disposed when the component is
    /// destroyed, after <see cref="OnDestroy"/>, so a destroyed screen never stays registered on a
    /// bus that outlives it. Hiding the component keeps it. Owning after destruction disposes at once.
    /// </summary>
    public T Own<T>(T resource)
        where T : IDisposable
    {
        ArgumentNullException.ThrowIfNull(resource);
        if (IsDestroyed)
        {
            resource.Dispose();
            return resource;
        }

        (owned ??= []).Add(resource);
        return resource;
    }

    /// <summary>Stops every sequence this component started.</summary>
    public void StopAllCoroutines() => World?.Sequences.StopAll(this);

    /// <summary>Destroys this component (not its node) at once.</summary>
    public void DestroySelf()
    {
        if (IsActiveAndEnabled)
        {
            RunDeactivate();
        }

        RunDestroyed();
        Node.RemoveComponent(this);
    }

    internal Component CloneRaw()
    {
        var copy = (Component)MemberwiseClone();
        copy.Node = null!;
        copy.IsAwake = false;
        copy.IsStarted = false;
        copy.IsActiveAndEnabled = false;
        copy.IsDestroyed = false;
        copy.owned = null;
        return copy;
    }

    internal void RunActivate()
    {
        if (!enabled || IsDestroyed || IsActiveAndEnabled)
        {
            return;
        }

        if (!IsAwake)
        {
            IsAwake = true;
            Guard(Awake, "Awake");
            if (!Node.ActiveInHierarchy || !enabled)
            {
                return;
            }
        }

        IsActiveAndEnabled = true;
        Guard(OnEnable, "OnEnable");
    }

    internal void RunDeactivate()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = false;
        World?.Sequences.StopAll(this);
        Guard(OnDisable, "OnDisable");
    }

    internal void RunDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (IsActiveAndEnabled)
        {
            RunDeactivate();
        }

        IsDestroyed = true;
        if (IsAwake)
        {
            Guard(OnDestroy, "OnDestroy");
        }

        ReleaseOwned();
    }

    private void ReleaseOwned()
    {
        if (owned == null)
        {
            return;
        }

        var list = owned;
        owned = null;
        foreach (var resource in list)
        {
            Guard(resource.Dispose, "releasing " + resource.GetType().Name);
        }
    }

    internal void Guard(Action step, string what)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            Log.Error(GetType().Name + "." + what + " failed on " + Node?.Path + ":", ex);
        }
    }
}
