namespace LoveStream.Engine.Ui;

/// <summary>
/// A list of listeners a widget calls (a button's click). Bind method groups of components in
/// templates so copies call their own components.
/// </summary>
public sealed class UiEvent : IRemappable
{
    private readonly List<Action> listeners = [];

    /// <summary>Number of listeners.</summary>
    public int Count => listeners.Count;

    /// <summary>Names of the bound methods, for naming nodes and diagnostics.</summary>
    public IEnumerable<string> MethodNames => listeners.Select(l => l.Method.Name);

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes a listener.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in order; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var l in listeners.ToArray())
        {
            try
            {
                l();
            }
            catch (Exception ex)
            {
                Diagnostics.Log.Error("listener " + l.Method.Name + " failed:", ex);
            }
        }
    }

    /// <inheritdoc />
    public object CloneRemapped(Func<object?, object?> remap)
    {
        var copy = new UiEvent();
        foreach (var l in listeners)
        {
            copy.listeners.Add((Action)remap(l)!);
        }

        return copy;
    }
}
