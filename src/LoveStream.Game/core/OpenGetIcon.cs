namespace LoveStream.Game;

/// <summary>Coupons are short for an upgrade; the live room opens the coupon panel.</summary>
public class OpenGetIcon : IEventData
{
    public EventType eventType => EventType.OpenGetIcon;
}
