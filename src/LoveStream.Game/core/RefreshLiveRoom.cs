namespace LoveStream.Game;

/// <summary>The shown streamer changed; the live room and the hall reload.</summary>
public class RefreshLiveRoom : IEventData
{
    public EventType eventType => EventType.RefreshLiveRoom;
}
