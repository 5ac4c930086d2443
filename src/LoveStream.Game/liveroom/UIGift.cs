/*
 * Shows the three gift kinds and stores which one is in use, working from the shared
 * LiveRoomDataManager record. Create fills the row list and the rocket label while the node is
 * hidden, so the UpdateView that OnEnable runs on activation finds them in place. A tap on a row
 * goes through OnClickUse, which checks the record, changes it, redraws and then raises
 * RefreshGift. Sending is not done here: the rocket offer only raises an event once its video has
 * paid out.
 */
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The gift panel: chooses the gift kind the send button sends and offers a rocket for a rewarded video.</summary>
public partial class UIGift : Component, IClosablePanel
{
    /// <summary>
    /// Order matters: the row at index 0 stands for kind 1, and UpdateView uses index plus one as
    /// the key into UPropDatas.
    /// </summary>
    public List<Node> giftItemList = [];
    public Label? textRocketHeat;

    /// <summary>Redraws each row: heat, price, and whether the kind is locked, in use or free to choose.</summary>
    public void UpdateView()
    {
        var record = LiveRoomDataManager.Instance;
        for (var k = 1; k <= giftItemList.Count; k++)
        {
            var row = giftItemList[k - 1];
            var prop = record.UPropDatas[k];
            var inUse = k == record.curPropGrade;
            SetText(row, "textRedu", prop.addHeatCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
            SetText(row, "textAixin", prop.expandCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var use = row.FindDeep("textUse")?.GetComponent<Label>();
            if (use != null)
            {
                // The lock is tested first, so it wins over the in-use text. With a threshold of
                // 100, a total of 99 reads "解锁" and 100 reads "使用".
                use.Text = record.allSendGiftCount < prop.unLockGrade ? "解锁" : inUse ? "使用中" : "使用";
                use.Color = inUse ? Color4.White : LiveRoomPanelBuild.Grey;
            }

            LoadInto(row, "imgBtn", LiveRoomPanelBuild.RoomArt + "common/" + (inUse ? "btn_zi.png" : "btn_normal.png"));
            LoadInto(row, "imgItemBg", LiveRoomPanelBuild.RoomArt + "gift/" + (inUse ? "kuang_press.png" : "kuang_normal.png"));
        }

        if (textRocketHeat != null)
        {
            textRocketHeat.Text = record.rockectAddHeatList[record.curDan].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Chooses a gift kind, unless it is still locked or already in use.</summary>
    public void OnClickUse(int sendGrade)
    {
        var record = LiveRoomDataManager.Instance;
        var threshold = record.UPropDatas[sendGrade].unLockGrade;
        // Same comparison as in UpdateView, so a row labelled "解锁" is also refused here.
        if (record.allSendGiftCount < threshold)
        {
            ToastManager.Instance?.pushMessage("累计打赏次数达到" + threshold + "解锁");
            return;
        }

        if (sendGrade == record.curPropGrade)
        {
            ToastManager.Instance?.pushMessage("道具已使用");
            return;
        }

        // The record must change before UpdateView, which reads curPropGrade to pick the
        // highlighted row.
        record.curPropGrade = sendGrade;
        record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_PROP_GRADE, sendGrade);
        UpdateView();
        GlobalEventSystem.Instance.Dispatch(EventType.RefreshGift, new RefreshGift());
    }

    /// <summary>A rewarded video; when watched to the end the room sends a free rocket and the panel closes.</summary>
    public void SendRocket()
    {
        VideoAdManager.Instance.ShowRewardVideoAd(
            () =>
            {
                // Runs from the first callback only; the second is empty, so the panel then stays
                // open.
                GlobalEventSystem.Instance.Dispatch(EventType.SendRocket, new SendRocket());
                OnClose();
            },
            () => { },
            DataManager.Instance.androidADCode["liveRocket"]);
    }

    public void OnClose()
    {
        Log.Info("关闭");
        // The node is hidden, not destroyed, so showing it again runs OnEnable and redraws from
        // the current record.
        Node.SetActive(false);
    }

    protected override void OnEnable() => UpdateView();

    private void OnClickUse1() => OnClickUse(1);

    private void OnClickUse2() => OnClickUse(2);

    private void OnClickUse3() => OnClickUse(3);

    private static void SetText(Node row, string name, string text)
    {
        // Names must match the nodes built in BuildRow; a missing one is skipped silently.
        if (row.FindDeep(name)?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
    }

    private static void LoadInto(Node row, string name, string address)
    {
        if (row.FindDeep(name)?.GetComponent<Image>() is { } image)
        {
            UiBuild.LoadSprite(image, address);
        }
    }
}
