namespace LoveStream.Engine.Ui;

/// <summary>Finding nodes by name and by path.</summary>
public sealed partial class Node
{
    /// <summary>
    /// Finds a descendant by a path of child names joined by '/', e.g. "Panel/OnClose"; inactive
    /// nodes are found too. Null when any step is missing.
    /// </summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.FindChild(part);
            if (node == null)
            {
                return null;
            }
        }

        return node;
    }

    /// <summary>The first direct child with this name, or null.</summary>
    public Node? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.IsDestroyed)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The first node with this name at or below this one, depth first; optionally active ones only.</summary>
    public Node? FindDeep(string name, bool activeOnly = false)
    {
        if (IsDestroyed || (activeOnly && !ActiveInHierarchy))
        {
            return null;
        }

        if (Name == name)
        {
            return this;
        }

        foreach (var child in children)
        {
            var found = child.FindDeep(name, activeOnly);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The path of names from the scene root down to this node.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>Visits this node and every descendant, depth first, parents before children.</summary>
    public void Walk(Action<Node> visit)
    {
        visit(this);
        foreach (var child in children.ToArray())
        {
            child.Walk(visit);
        }
    }
}
