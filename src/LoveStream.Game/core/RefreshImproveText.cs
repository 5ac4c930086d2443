namespace LoveStream.Game;

/// <summary>The coupon panel paid its reward; the upgrade panel recolours its costs.</summary>
public class RefreshImproveText : IEventData
{
    public EventType eventType => EventType.RefreshImproveText;
}
