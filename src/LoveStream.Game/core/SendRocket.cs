namespace LoveStream.Game;

/// <summary>The gift panel's rewarded video was watched; the live room sends a rocket.</summary>
public class SendRocket : IEventData
{
    public EventType eventType => EventType.SendRocket;
}
