namespace LoveStream.Engine.Ui;

/// <summary>Finding nodes by the automation's paths, and components among the loaded scenes.</summary>
public sealed partial class World
{
    /// <summary>
    /// Finds a node by an automation path: "//name" is the first active node of that name anywhere,
    /// "//A/B" the first B inside the first active A, "Root/Child" a path from a scene root.
    /// With <paramref name="includeInactive"/> hidden nodes are found too.
    /// </summary>
    public Node? FindNode(string path, bool includeInactive = false)
    {
        if (path.StartsWith("//", StringComparison.Ordinal))
        {
            var parts = path[2..].Split('/', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
            {
                return null;
            }

            Node? node = null;
            foreach (var root in Roots)
            {
                node = root.FindDeep(parts[0], activeOnly: !includeInactive);
                if (node != null)
                {
                    break;
                }
            }

            for (var i = 1; i < parts.Length && node != null; i++)
            {
                node = node.Children.Select(c => c.FindDeep(parts[i], activeOnly: !includeInactive)).FirstOrDefault(n => n != null);
            }

            return node;
        }

        var steps = path.Trim('/').Split('/', 2);
        foreach (var root in Roots)
        {
            if (root.Name == steps[0])
            {
                return steps.Length == 1 ? root : root.Find(steps[1]);
            }
        }

        return null;
    }

    /// <summary>The first active, enabled component of type T among the loaded scenes, or null.</summary>
    public T? FindFirstActive<T>()
        where T : class
    {
        foreach (var root in Roots)
        {
            var found = FindActiveIn<T>(root);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static T? FindActiveIn<T>(Node node)
        where T : class
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return null;
        }

        foreach (var c in node.Components)
        {
            if (c is T t && c.IsActiveAndEnabled)
            {
                return t;
            }
        }

        foreach (var child in node.Children)
        {
            var found = FindActiveIn<T>(child);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }
}
