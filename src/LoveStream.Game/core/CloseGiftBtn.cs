namespace LoveStream.Game;

/// <summary>The sidebar reward was paid; the hall hides its entry button.</summary>
public class CloseGiftBtn : IEventData
{
    public EventType eventType => EventType.CloseGiftBtn;
}
