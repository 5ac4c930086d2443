namespace LoveStream.Game;

/// <summary>The payload of one dispatch; names the kind it belongs to.</summary>
public interface IEventData
{
    EventType eventType { get; }
}
