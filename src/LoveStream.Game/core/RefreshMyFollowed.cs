namespace LoveStream.Game;

/// <summary>An item of the my-followed panel was chosen.</summary>
public class RefreshMyFollowed : IEventData
{
    /// <summary>The chosen streamer's id.</summary>
    public int roleId = 1001;

    public EventType eventType => EventType.RefreshMyFollowed;
}
