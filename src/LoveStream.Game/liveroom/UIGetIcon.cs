using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The coupon panel: one rewarded video pays coupons by the higher upgrade grade. One panel per opening.</summary>
public class UIGetIcon : Component, IClosablePanel
{
    public Label? textNum;
    public Label? textMes;

    /// <summary>Builds a new panel as a child of the live room and shows it.</summary>
    public static UIGetIcon Create(Node liveRoom)
    {
        var root = UiBuild.Group(liveRoom, nameof(UIGetIcon), 0, 0, World.CanvasWidth, World.CanvasHeight);
        // Built hidden, so the refresh of its first showing finds its widgets in place.
        root.SetActive(false);
        var panel = root.AddComponent<UIGetIcon>();
        var plate = LiveRoomPanelBuild.Panel(root, "心动券", false, -60, panel.OnClose);
        UiBuild.Image(plate, "icon", LiveRoomPanelBuild.UiArt + "icon_coupon.svg", -75, 100, 120, 120).RaycastTarget = false;
        panel.textNum = LiveRoomPanelBuild.Line(plate, "textNum", "", 100, 95, 200, 44, LiveRoomPanelBuild.Gold, Engine.Text.HorizontalAlignment.Left);
        panel.textNum.Bold = true;
        panel.textMes = UiBuild.Text(plate, "textMes", "", 0, -40, 520, 90, 28, Color4.White);
        var get = LiveRoomPanelBuild.Pill(plate, "OnClickGet", true, 0, -190, "", panel.OnClickGet, 300);
        UiBuild.Image(get.Node, "video", LiveRoomPanelBuild.UiArt + "icon_video.svg", -96, 0, 44, 44).RaycastTarget = false;
        LiveRoomPanelBuild.Line(get.Node, "caption", "看视频领取", 24, 0, 200, 28, Color4.White).Bold = true;
        root.SetActive(true);
        return panel;
    }

    /// <summary>The amount one video pays, at the higher of the two upgrade grades.</summary>
    public static int RewardAmount()
    {
        var record = LiveRoomDataManager.Instance;
        return record.IconDatas[Math.Max(record.curAddIconCountGrade, record.curAddHeatCountGrade)].adGetIcon;
    }

    public void UpdateView()
    {
        var amount = ToolsManager.FormatNumberWithWan(RewardAmount());
        if (textNum != null)
        {
            textNum.Text = "x" + amount;
        }

        if (textMes != null)
        {
            textMes.Text = "看一次广告可以获得" + amount + "张心动券哦！";
        }
    }

    /// <summary>A rewarded video; when watched to the end the coupons are paid and the panel goes.</summary>
    public void OnClickGet()
    {
        Log.Info("获取心动券");
        VideoAdManager.Instance.ShowRewardVideoAd(
            () =>
            {
                Log.Info("获取心动券");
                var record = LiveRoomDataManager.Instance;
                var amount = RewardAmount();
                record.curIconCount += amount;
                record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_ICON_COUNT, record.curIconCount);
                ToastManager.Instance?.pushLiveRoomMessage("获得心动券", ToolsManager.FormatNumberWithWan(amount) + "张");
                GlobalEventSystem.Instance.Dispatch(EventType.RefreshImproveText, new RefreshImproveText());
                OnClose();
            },
            () => { },
            DataManager.Instance.androidADCode["liveGetCoin"]);
    }

    public void OnClose()
    {
        Log.Info("关闭");
        Node.Destroy();
    }

    protected override void OnEnable() => UpdateView();
}
