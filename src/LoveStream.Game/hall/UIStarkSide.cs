using System.Collections;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The sidebar-reward panel: first it sends the player to the host platform's sidebar; once they
/// have come back from it, it claims the one-time reward.
/// </summary>
public partial class UIStarkSide : Component, IBackHandler
{
    public Button? rewardBtn;
    public Label? rewardText;

    /// <summary>The button's label and action by whether the sidebar has been visited.</summary>
    public void updateBtnText()
    {
        if (rewardBtn == null)
        {
            return;
        }

        rewardBtn.OnClick.RemoveAllListeners();
        var visited = DataManager.Instance.isHaveGoScark;
        if (rewardText != null)
        {
            rewardText.Text = visited ? "领取奖励" : "去侧边栏";
        }

        rewardBtn.OnClick.AddListener(visited ? ClaimReward : OnGoStark);
    }

    public void OnGoStark()
    {
        Log.Info("去侧边栏");
        StarkSDKTest.Instance?.OnNavigateToScene();
        Node.SetActive(false);
    }

    public void OnClose()
    {
        Log.Info("关闭");
        Node.SetActive(false);
    }

    /// <summary>Claims the sidebar reward from the server, as a sequence on the panel.</summary>
    public IEnumerator getReward()
    {
        Log.Info("领取奖励");
        Log.Info("发送协议");
        var exchange = BackendRequest.Exchange(
            "api/sidebar-reward",
            () => BackendRequest.Body(("userId", BackendRequest.UserId()), ("itemId", 1)),
            reply =>
            {
                Log.Info("收到爱心");
                Log.Info(reply.ToJson());
                var record = DataManager.Instance;
                record.kouhongNum = reply["data"].ToIntFromText();
                ToastManager.Instance?.pushMessage("成功领取侧边栏奖励");
                record.isHaveGetStarkReward = true;
                Node.SetActive(false);
                GlobalEventSystem.Instance.Dispatch(EventType.RefreshHall, new RefreshHall());
                GlobalEventSystem.Instance.Dispatch(EventType.CloseGiftBtn, new CloseGiftBtn());
            });
        yield return new WaitTask(exchange);
    }

    bool IBackHandler.OnBack()
    {
        OnClose();
        return true;
    }

    protected override void OnEnable() => updateBtnText();

    private void ClaimReward() => StartCoroutine(getReward());
}
