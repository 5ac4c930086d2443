namespace LoveStream.Game;

/// <summary>The chosen gift kind changed; the live room refreshes its gift button.</summary>
public class RefreshGift : IEventData
{
    public EventType eventType => EventType.RefreshGift;
}
