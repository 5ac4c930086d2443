using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Host;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The front of the host platform's share sheet; a completed share becomes <see cref="EventType.ShareFriend"/>.</summary>
public class ShareManager : MonoSingleton<ShareManager>
{
    public int shareLimitCount = 3;
    private Subscription? shareReports;

    /// <summary>Who a share goes to.</summary>
    public enum ShareType
    {
        none = 0,
        firend = 1,
        firendcircle = 2,
    }

    /// <summary>Turns the host platform's report of a completed share into <see cref="EventType.ShareFriend"/>; once per manager.</summary>
    public void initShareEvent()
    {
        if (shareReports != null || World?.TryGetService<IShareSheet>() is not { } sheet)
        {
            return;
        }

        Action<ShareContent> completed = _ => GlobalEventSystem.Instance.Dispatch(EventType.ShareFriend, new ShareFriend());
        sheet.ShareCompleted += completed;
        shareReports = Own(new Subscription(() => sheet.ShareCompleted -= completed));
    }

    /// <summary>Opens the host platform's share sheet; returns at once.</summary>
    public void shareAppMessage(ShareType sharetype, WxShareManager.ShareData data)
    {
        if (World?.TryGetService<IShareSheet>() is not { } sheet)
        {
            Log.Error("no share sheet to share to " + sharetype);
            return;
        }

        sheet.Share(new ShareContent(data.title ?? "", data.imageUrl ?? "", data.path ?? "", data.query ?? ""));
    }

    /// <summary>A second value type of the same six members; nothing takes it.</summary>
    public struct ShareData
    {
        public string imageUrl;
        public string imageUrlId;
        public string path;
        public string query;
        public string title;
        public bool? toCurrentGroup;
    }
}
