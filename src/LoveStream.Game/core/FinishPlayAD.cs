namespace LoveStream.Game;

/// <summary>A rewarded video of a story command ended.</summary>
public class FinishPlayAD : IEventData
{
    /// <summary>True when the video was watched to the end, false when it failed.</summary>
    public bool isFinish;

    public EventType eventType => EventType.FinishAD;
}
