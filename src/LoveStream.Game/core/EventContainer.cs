using LoveStream.Engine.Diagnostics;

namespace LoveStream.Game;

/// <summary>The subscriptions of one event kind, in registration order.</summary>
public class EventContainer
{
    /// <summary>One subscription: its id and its callback.</summary>
    public readonly record struct EventUnit(int id, Action<IEventData> callback);

    private readonly List<EventUnit> m_EventUnit = [];

    /// <summary>Number of subscriptions held.</summary>
    public int Count => m_EventUnit.Count;

    public void AddEvent(Action<IEventData> callback, int id)
    {
        ArgumentNullException.ThrowIfNull(callback);
        m_EventUnit.Add(new EventUnit(id, callback));
    }

    public void RemoveEvnet(int id)
    {
        for (var index = 0; index < m_EventUnit.Count; index++)
        {
            if (m_EventUnit[index].id == id)
            {
                m_EventUnit.RemoveAt(index);
            }
        }
    }

    /// <summary>
    /// Calls every callback in registration order; one that throws is logged and the rest still run.
    /// Callbacks added during the call are reached in the same call.
    /// </summary>
    public void Call(IEventData eventData)
    {
        var index = 0;
        while (index < m_EventUnit.Count)
        {
            var unit = m_EventUnit[index];
            try
            {
                unit.callback(eventData);
            }
            catch (Exception exception)
            {
                Log.Error(eventData.eventType + "事件报错咯-----------");
                Log.Info(exception.ToString());
            }

            index = NextIndexAfter(index, unit.id);
        }
    }

    // A callback may unregister itself or others while the call runs; carry on with the unit that
    // followed the one just called instead of skipping whichever slid into its place.
    private int NextIndexAfter(int index, int calledId)
    {
        if (index < m_EventUnit.Count && m_EventUnit[index].id == calledId)
        {
            return index + 1;
        }

        var stillThere = m_EventUnit.FindIndex(u => u.id == calledId);
        if (stillThere >= 0)
        {
            return stillThere + 1;
        }

        // The called unit is gone: ids rise in registration order, so the next is the first larger one.
        var next = m_EventUnit.FindIndex(u => u.id > calledId);
        return next >= 0 ? next : m_EventUnit.Count;
    }
}
