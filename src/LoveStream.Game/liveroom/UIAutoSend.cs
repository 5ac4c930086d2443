using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The auto-send panel: the time left, and a rewarded video that adds 300 seconds.</summary>
public class UIAutoSend : Component, IClosablePanel
{
    public Label? textTime;
    private float lastUpdateTime;

    /// <summary>Builds the panel as a child of the live room and shows it.</summary>
    public static UIAutoSend Create(Node liveRoom)
    {
        var root = UiBuild.Group(liveRoom, nameof(UIAutoSend), 0, 0, World.CanvasWidth, World.CanvasHeight);
        // Built hidden, so the refresh of its first showing finds its widgets in place.
        root.SetActive(false);
        var panel = root.AddComponent<UIAutoSend>();
        var plate = LiveRoomPanelBuild.Panel(root, "自动赠送", false, -60, panel.OnClose);
        UiBuild.Image(plate, "icon", LiveRoomPanelBuild.UiArt + "icon_gift.svg", 0, 110, 110, 110).RaycastTarget = false;
        var info = UiBuild.Text(plate, "textInfo", "开启后，主播会自动收到你赠送的礼物，\n心动券不足时暂停赠送。", 0, 10, 520, 90, 24, LiveRoomPanelBuild.Lilac);
        info.LineSpacing = 1.2f;
        panel.textTime = LiveRoomPanelBuild.Line(plate, "textTime", "", 0, -70, 500, 32, LiveRoomPanelBuild.Gold);
        panel.textTime.Bold = true;
        var open = LiveRoomPanelBuild.Pill(plate, "OnClickOpen", true, 0, -190, "", panel.OnClickOpen, 300);
        UiBuild.Image(open.Node, "video", LiveRoomPanelBuild.UiArt + "icon_video.svg", -108, 0, 44, 44).RaycastTarget = false;
        LiveRoomPanelBuild.Line(open.Node, "caption", "看视频 +300秒", 24, 0, 200, 28, Color4.White, HorizontalAlignment.Center).Bold = true;
        root.SetActive(true);
        return panel;
    }

    /// <summary>"剩余时间：" and the time left as mm:ss.</summary>
    public void UpdateView()
    {
        if (textTime != null)
        {
            textTime.Text = "剩余时间：" + ToolsManager.SecondsToMmSs(LiveRoomDataManager.Instance.autoSendLeftTime);
        }
    }

    /// <summary>A rewarded video; when watched to the end auto-send gets 300 more seconds and the panel closes.</summary>
    public void OnClickOpen()
    {
        Log.Info("开启自动赠送");
        VideoAdManager.Instance.ShowRewardVideoAd(
            () =>
            {
                Log.Info("已开启");
                var record = LiveRoomDataManager.Instance;
                ToastManager.Instance?.pushMessage("自动赠送时间增加" + record.addAutoSendTime + "秒");
                record.autoSendLeftTime += record.addAutoSendTime;
                record.SetLocalDataForKey(LiveRoomLocalKeyData.AUTOSEND_LEFTTIME, record.autoSendLeftTime);
                OnClose();
            },
            () => { },
            DataManager.Instance.androidADCode["autoSend"]);
    }

    public void OnClose()
    {
        Log.Info("关闭");
        Node.SetActive(false);
    }

    // Refreshes on the first frame a second has passed since the last refresh, then once a second.
    protected override void Update()
    {
        var now = (float)Time.Time;
        if (now - lastUpdateTime >= 1f)
        {
            lastUpdateTime = now;
            UpdateView();
        }
    }
}
