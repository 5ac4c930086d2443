namespace LoveStream.Engine.Ui;

/// <summary>A list of listeners taking one argument (a slider's value, a toggle's state).</summary>
public sealed class UiEvent<T> : IRemappable
{
    private readonly List<Action<T>> listeners = [];

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action<T> listener) => listeners.Add(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in order; one that throws is logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        foreach (var l in listeners.ToArray())
        {
            try
            {
                l(value);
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
        var copy = new UiEvent<T>();
        foreach (var l in listeners)
        {
            copy.listeners.Add((Action<T>)remap(l)!);
        }

        return copy;
    }
}
