/*
 * Hands the photo at index to the share sheet, then waits for the ShareFriend event, which is
 * listened for only between OnEnable and OnDisable. That event, not the tap, leads to the reward:
 * OnShareFriend either just confirms the share or calls PostShare, whose reply refreshes the
 * counters and the hall.
 */
using LoveStream.Engine.Diagnostics;

namespace LoveStream.Game;

/// <summary>Sharing the photo shown, and claiming the share reward when the share sheet reports it done.</summary>
public partial class UIPhotos
{
    public const string ShareTitle = "快来和我一起谈恋爱";

    public void shareGame()
    {
        Log.Info("分享");
        var data = new WxShareManager.ShareData
        {
            imageUrl = AlbumAssets.SharedPhoto(DataManager.Instance.cdnUrl, index),
            imageUrlId = "",
            path = "",
            query = "",
            title = ShareTitle,
            toCurrentGroup = false,
        };
        ShareManager.Instance?.shareAppMessage(ShareManager.ShareType.firend, data);
    }

    public void updateShareTimes()
    {
        // The viewer shows no share count.
    }

    public async Task PostShare()
    {
        Log.Info(DataManager.Instance.postUrl + "DataManager.postUrl====");
        await BackendRequest.Exchange(
            "api/share",
            () => BackendRequest.Body(("userId", BackendRequest.UserId())),
            reply =>
            {
                var data = reply["data"];
                // The backend's remaining limit replaces the local one and decides the next share:
                // once it is 0, OnShareFriend shows only the success message and posts nothing.
                DataManager.Instance.shareLimitCount = data["limit"].ToIntFromText();
                DataManager.Instance.kouhongNum = data["scalar"].ToIntFromText();
                GlobalEventSystem.Instance.Dispatch(EventType.RefreshHall, new RefreshHall());
                ToastManager.Instance?.pushIconMessage("获得爱心", "500个！");
            });
    }

    /// <inheritdoc />
    protected override void OnEnable() => this.RegisterEvent(EventType.ShareFriend, OnShareFriend);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // Forgets an entrance still waiting for its skeleton; otherwise a late skeleton could play
        // it, even the introduction, in the viewer's next opening.
        pendingEntrance = null;
        GlobalEventSystem.Instance.UnRegist(EventType.ShareFriend);
    }

    private void OnShareFriend(IEventData eventData)
    {
        Log.Info("监听相册分享刷新事件");
        if (DataManager.Instance.shareLimitCount <= 0)
        {
            ToastManager.Instance?.pushMessage("分享成功！");
            return;
        }

        _ = PostShare();
    }
}
