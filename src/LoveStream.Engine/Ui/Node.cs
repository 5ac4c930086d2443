namespace LoveStream.Engine.Ui;

/// <summary>
/// An element of the retained scene graph: a name, an active flag, children, a local transform,
/// a size and an alpha group, carrying components that give it behaviour and looks.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Creates a detached node; attach it with <see cref="SetParent"/> or <see cref="AddChild"/>.</summary>
    public Node(string name = "Node") => Name = name;

    /// <summary>The node's name; automation and lookups find nodes by it.</summary>
    public string Name { get; set; }

    /// <summary>The parent, or null for a scene root or a detached node.</summary>
    public Node? Parent { get; private set; }

    /// <summary>The world this node is part of, or null while detached.</summary>
    public World? World { get; private set; }

    /// <summary>The children in drawing order (later ones draw on top).</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    // The frame loop walks these directly: a List's enumerator does not allocate.
    internal List<Node> ChildList => children;

    internal List<Component> ComponentList => components;

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this node and all its ancestors are active and it belongs to a world.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once the node was destroyed (or is about to be, at the end of this frame).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Multiplies the alpha of everything this node and its children draw.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, pointer hits on this node and its children pass through.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>When true, children draw and receive pointers only inside this node's rectangle.</summary>
    public bool ClipChildren { get; set; }

    /// <summary>The node's index among its parent's children.</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>Shows or hides the node; components run their shown/hidden steps accordingly.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Adds a child at the end (drawn on top); returns the child.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Creates, adds and returns a new named child.</summary>
    public Node AddChild(string name) => AddChild(new Node(name));

    /// <summary>Moves the node under another parent (or detaches it with null), at the end of its children.</summary>
    public void SetParent(Node? parent)
    {
        if (parent == this || (parent != null && parent.IsDescendantOf(this)))
        {
            throw new InvalidOperationException("a node cannot become its own descendant");
        }

        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        SetWorld(parent?.World);
        RefreshActive();
    }

    /// <summary>Moves the node to a position among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            return;
        }

        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    /// <summary>Moves the node to the end of its siblings, drawing it on top of them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>True when <paramref name="ancestor"/> is this node or above it.</summary>
    public bool IsDescendantOf(Node ancestor)
    {
        for (var n = this; n != null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Adds a new component of type T.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component instance; it runs its created step when the node is first active.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.Node != null)
        {
            throw new InvalidOperationException("component already belongs to a node");
        }

        component.Node = this;
        components.Add(component);
        if (ActiveInHierarchy)
        {
            component.RunActivate();
        }

        return component;
    }

    /// <summary>The first component of type T on this node, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The first component of type T on this node or below it (depth first), or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && World != null)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys the node and its children at the end of the current frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (World == null)
        {
            DestroyNow();
            return;
        }

        World.QueueDestroy(this);
        MarkDestroyed();
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void DestroyNow()
    {
        MarkDestroyed();

        // Components go while the node is still in its world, so what they leave running there (their
        // sequences) is stopped with them instead of outliving them.
        RunDestroyed();
        SetParent(null);
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
        {
            child.MarkDestroyed();
        }
    }

    private void RunDestroyed()
    {
        foreach (var c in components.ToArray())
        {
            c.RunDestroyed();
        }

        foreach (var child in children.ToArray())
        {
            child.RunDestroyed();
        }
    }

    internal void SetWorld(World? world)
    {
        if (World == world)
        {
            return;
        }

        World = world;
        foreach (var child in children)
        {
            child.SetWorld(world);
        }
    }

    internal void MakeSceneRoot(World world)
    {
        World = world;
        foreach (var child in children)
        {
            child.SetWorld(world);
        }

        RefreshActive();
    }

    internal void RefreshActive()
    {
        var parentActive = Parent == null ? World != null && World.IsRoot(this) : Parent.ActiveInHierarchy;
        var now = activeSelf && parentActive && World != null;
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        if (now)
        {
            foreach (var c in components.ToArray())
            {
                c.RunActivate();
            }
        }
        else
        {
            foreach (var c in components.ToArray())
            {
                c.RunDeactivate();
            }
        }

        foreach (var child in children.ToArray())
        {
            child.RefreshActive();
        }
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
