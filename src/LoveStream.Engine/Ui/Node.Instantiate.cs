/*
 * Copies a node tree in passes that share one map from each source node and component to its copy.
 * CopyTree builds the detached tree and fills the map, then Remap uses reflection to redirect the
 * copied components' fields through MapValue and MapDelegate. The map must be complete before the
 * first Remap, because a field may point to a node anywhere in the tree. Attaching comes after
 * that, and OnCloned last.
 */
using System.Collections;
using System.Reflection;

namespace LoveStream.Engine.Ui;

/// <summary>Copying a node tree (a template) with its components.</summary>
public sealed partial class Node
{
    /// <summary>
    /// Copies <paramref name="original"/> and everything below it, components included, and places
    /// the copy under <paramref name="parent"/>. Fields of the copied components that point into the
    /// original tree (nodes, components, lists of them, method-group delegates) are pointed at the
    /// matching parts of the copy; everything else is shared as in a shallow copy.
    /// </summary>
    public static Node Instantiate(Node original, Node? parent)
    {
        // Keys match by identity, so a type that overrides Equals cannot merge two entries.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        foreach (var c in map.Values.OfType<Component>())
        {
            Remap(c, map);
        }

        // Attaching can activate the copied components, so their references must already point
        // into the copy. Under an active parent this happens before OnCloned runs.
        copy.SetParent(parent);
        foreach (var c in map.Values.OfType<Component>())
        {
            c.Guard(c.OnCloned, "OnCloned");
        }

        return copy;
    }

    private static Node CopyTree(Node source, Dictionary<object, object> map)
    {
        var copy = new Node(source.Name)
        {
            activeSelf = source.activeSelf,
            LocalPosition = source.LocalPosition,
            LocalScale = source.LocalScale,
            LocalEulerAngles = source.LocalEulerAngles,
            Size = source.Size,
            Alpha = source.Alpha,
            BlocksPointer = source.BlocksPointer,
            ClipChildren = source.ClipChildren,
        };
        map[source] = copy;
        foreach (var c in source.components)
        {
            var cc = c.CloneRaw();
            cc.Node = copy;
            copy.components.Add(cc);
            map[c] = cc;
        }

        foreach (var child in source.children)
        {
            var cc = CopyTree(child, map);
            // Links are set directly instead of through SetParent, so nothing activates while the
            // tree is half built.
            cc.Parent = copy;
            copy.children.Add(cc);
        }

        return copy;
    }

    private static void Remap(Component component, Dictionary<object, object> map)
    {
        // Reflection does not return a base class's private fields from a derived type, so each
        // level is read separately. Stopping at Component leaves the Node set by CopyTree alone.
        for (var type = component.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = field.GetValue(component);
                if (value == null || field.FieldType.IsValueType || value is string)
                {
                    continue;
                }

                var mapped = MapValue(value, map);
                if (!ReferenceEquals(mapped, value))
                {
                    field.SetValue(component, mapped);
                }
            }
        }
    }

    private static object MapValue(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var direct))
        {
            return direct;
        }

        switch (value)
        {
            case Delegate d:
                return MapDelegate(d, map);
            case IRemappable r:
                return r.CloneRemapped(v => v == null ? null : MapValue(v, map));
            // The array is cloned even when no item is in the map, so the copy can replace
            // elements without changing the template's array. Items outside the tree stay as they
            // are.
            case Array array when IsNodeOrComponent(array.GetType().GetElementType()):
                var newArray = (Array)array.Clone();
                for (var i = 0; i < newArray.Length; i++)
                {
                    var item = newArray.GetValue(i);
                    if (item != null)
                    {
                        newArray.SetValue(MapValue(item, map), i);
                    }
                }

                return newArray;
            // Only an exact List<> of nodes or components is rebuilt; other collections fall
            // through and stay shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>)
                && IsNodeOrComponent(value.GetType().GetGenericArguments()[0]):
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    newList.Add(item == null ? null : MapValue(item, map));
                }

                return newList;
            default:
                return value;
        }
    }

    private static bool IsNodeOrComponent(Type? t) => t != null && (t == typeof(Node) || typeof(Component).IsAssignableFrom(t));

    private static Delegate MapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        var changed = false;
        var mapped = new Delegate[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            // Handlers are rebound one by one in their order. With one handler on a template
            // component and one on an outside object, the first moves to the copied component and
            // the second is kept. A lambda with captured locals targets its closure object, which
            // is not in the map, so it is kept too.
            if (p.Target != null && map.TryGetValue(p.Target, out var newTarget))
            {
                mapped[i] = Delegate.CreateDelegate(p.GetType(), newTarget, p.Method);
                changed = true;
            }
            else
            {
                mapped[i] = p;
            }
        }

        // Returning the same delegate when nothing changed lets Remap skip the field write.
        return changed ? Delegate.Combine(mapped)! : d;
    }
}
