using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Registrations on the event bus that belong to a component and end when it is destroyed.</summary>
public static class EventSubscriptions
{
    /// <summary>
    /// Registers <paramref name="callback"/> for the kind on the bus, owned by <paramref name="owner"/>:
    /// it stays registered while the owner is hidden and is unregistered when the owner is destroyed.
    /// Returns the subscription key, as <see cref="GlobalEventSystem.Register"/> does.
    /// </summary>
    public static long RegisterEvent(this Component owner, EventType eventType, Action<IEventData> callback)
    {
        var bus = GlobalEventSystem.Instance;
        var key = bus.Register(eventType, callback);
        owner.Own(new Subscription(() => bus.UnRegist(key)));
        return key;
    }
}
