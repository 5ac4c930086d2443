namespace LoveStream.Game;

/// <summary>
/// The process-wide event bus: screens register callbacks per event kind and others dispatch to
/// them synchronously; every callback has run when <see cref="Dispatch"/> returns.
/// </summary>
public class GlobalEventSystem : Singleton<GlobalEventSystem>
{
    private readonly Dictionary<ushort, EventContainer> m_TypeEventDict;
    private int m_CurEventID;

    public GlobalEventSystem()
    {
        m_TypeEventDict = [];
    }

    /// <summary>Subscribes the callback to the kind; returns the key that removes this one subscription.</summary>
    public long Register(EventType eventType, Action<IEventData> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var kind = (ushort)eventType;
        if (!m_TypeEventDict.TryGetValue(kind, out var container))
        {
            container = new EventContainer();
        }

        var id = m_CurEventID;
        container.AddEvent(callback, id);
        m_TypeEventDict[kind] = container;
        m_CurEventID++;
        return EventUtility.CalLongKey(id, kind);
    }

    /// <summary>Removes the one subscription of the key; an unknown key does nothing.</summary>
    public void UnRegist(long key)
    {
        EventUtility.ResolveLongKey(key, out var id, out var kind);
        if (m_TypeEventDict.TryGetValue(kind, out var container))
        {
            container.RemoveEvnet(id);
        }
    }

    /// <summary>Removes every subscription of the kind.</summary>
    public void UnRegist(EventType eventType)
    {
        m_TypeEventDict.Remove((ushort)eventType);
    }

    /// <summary>Calls every callback registered for the kind, in registration order.</summary>
    public void Dispatch(EventType eventType, IEventData eventData)
    {
        if (m_TypeEventDict.TryGetValue((ushort)eventType, out var container))
        {
            container.Call(eventData);
        }
    }

    /// <summary>Hands out the next subscription id (the counter <see cref="Register"/> uses too).</summary>
    public int GetNewEventID()
    {
        return m_CurEventID++;
    }
}
