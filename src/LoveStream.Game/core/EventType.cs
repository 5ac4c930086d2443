namespace LoveStream.Game;

/// <summary>The kinds of event on the global bus; each is dispatched with its own payload class.</summary>
public enum EventType
{
    RefreshHall = 0,
    CloseGiftBtn = 1,
    FinishAD = 2,
    ShareFriend = 3,
    RefreshLiveRoom = 4,
    RefreshMyFollowed = 5,
    RefreshGift = 6,
    OpenGetIcon = 7,
    SendRocket = 8,
    RefreshImproveText = 9,
}
