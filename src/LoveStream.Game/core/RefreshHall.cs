namespace LoveStream.Game;

/// <summary>The player's hearts changed; the hall and the ranking board redraw them.</summary>
public class RefreshHall : IEventData
{
    public EventType eventType => EventType.RefreshHall;
}
