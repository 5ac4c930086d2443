using System.Globalization;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The share panel: each completed share pays hearts through the server while today's allowance
/// lasts. Listens for completed shares exactly while shown.
/// </summary>
public partial class UIShare : Component, IBackHandler
{
    public Label? top_times;
    public Label? bottom_times;
    private readonly int maxShareTimes = 3;

    /// <summary>Shows the daily maximum and the shares still paid today.</summary>
    public void updateShareTimes()
    {
        if (top_times != null)
        {
            top_times.Text = maxShareTimes.ToString(CultureInfo.InvariantCulture);
        }

        if (bottom_times != null)
        {
            bottom_times.Text = DataManager.Instance.shareLimitCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Hands the share message to the host platform.</summary>
    public void shareGame()
    {
        Log.Info("分享");
        ShareManager.Instance?.shareAppMessage(ShareManager.ShareType.firend, WxShareManager.getShareData());
    }

    public void closeDialog() => Node.SetActive(false);

    /// <summary>Asks the server to pay for a completed share.</summary>
    public Task PostShare()
    {
        Log.Info(DataManager.Instance.postUrl + "DataManager.postUrl====");
        return BackendRequest.Exchange(
            "api/share",
            () => BackendRequest.Body(("userId", BackendRequest.UserId())),
            reply =>
            {
                var data = reply["data"];
                var record = DataManager.Instance;
                record.shareLimitCount = data["limit"].ToIntFromText();
                record.kouhongNum = data["scalar"].ToIntFromText();
                GlobalEventSystem.Instance.Dispatch(EventType.RefreshHall, new RefreshHall());
                updateShareTimes();
                ToastManager.Instance?.pushIconMessage("获得爱心", "500个！");
            });
    }

    bool IBackHandler.OnBack()
    {
        closeDialog();
        return true;
    }

    protected override void OnEnable()
    {
        this.RegisterEvent(EventType.ShareFriend, OnShareCompleted);
        updateShareTimes();
    }

    // Removes every ShareFriend subscription, the photo viewer's too: a share is answered by the panel in front.
    protected override void OnDisable() => GlobalEventSystem.Instance.UnRegist(EventType.ShareFriend);

    private void OnShareCompleted(IEventData eventData)
    {
        Log.Info("监听分享刷新事件");
        if (DataManager.Instance.shareLimitCount <= 0)
        {
            ToastManager.Instance?.pushMessage("分享成功！");
            return;
        }

        _ = PostShare();
    }
}
