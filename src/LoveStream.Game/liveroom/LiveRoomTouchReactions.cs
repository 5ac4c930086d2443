namespace LoveStream.Game;

/// <summary>The reactions the touch areas on a streamer's figure play (animations of both figures).</summary>
public static class LiveRoomTouchReactions
{
    public const string Head = "touch_head";
    public const string Body = "touch_shy";
    public const string Hand = "touch_happy";
}
