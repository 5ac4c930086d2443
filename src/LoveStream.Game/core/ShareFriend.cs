namespace LoveStream.Game;

/// <summary>A share completed; the share panel and photo viewer react while shown.</summary>
public class ShareFriend : IEventData
{
    public EventType eventType => EventType.ShareFriend;
}
