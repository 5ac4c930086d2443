using System.Collections;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Net;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The sidebar-reward panel: first it sends the player to the host platform's sidebar; once they
/// have come back from it, it claims the one-time reward.
/// </summary>
public partial class UIStarkSide : Component, IBackHandler
{
    /// <summary>The button's label once the reward is known to be claimed.</summary>
    public const string ClaimedText = "已领取";

    /// <summary>What the player is told when the reward was claimed before (the login said so, or the server refused a claim for it).</summary>
    public const string AlreadyClaimedToast = "侧边栏奖励已经领取过了";

    /// <summary>What the player is told when the server turns a claim down for another reason.</summary>
    public const string RefusedToast = "领取失败，请稍后再试";

    // A claimed reward's button is muted; it only tells the player so.
    private static readonly Color4 ClaimedTint = Color4.Hex("#C9BFD3");

    // The server answers a claim of a claimed reward with this status.
    private const int ClaimedStatus = 409;

    public Button? rewardBtn;
    public Label? rewardText;

    // The claim waiting for its reply: a second tap meanwhile would only be refused.
    private Task? claim;

    /// <summary>The button's label and action: claimed, else by whether the sidebar has been visited.</summary>
    public void updateBtnText()
    {
        if (rewardBtn == null)
        {
            return;
        }

        rewardBtn.OnClick.RemoveAllListeners();
        var record = DataManager.Instance;
        var visited = record.isHaveGoScark;
        if (rewardText != null)
        {
            rewardText.Text = record.isHaveGetStarkReward ? ClaimedText : visited ? "领取奖励" : "去侧边栏";
        }

        rewardBtn.OnClick.AddListener(record.isHaveGetStarkReward ? TellClaimed : visited ? ClaimReward : OnGoStark);
        if (rewardBtn.Node.GetComponent<Image>() is { } plate)
        {
            plate.Color = record.isHaveGetStarkReward ? ClaimedTint : Color4.White;
        }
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
            },
            OnClaimFailed);
        claim = exchange;
        yield return new WaitTask(exchange);
    }

    bool IBackHandler.OnBack()
    {
        OnClose();
        return true;
    }

    protected override void OnEnable() => updateBtnText();

    private void ClaimReward()
    {
        if (claim is not { IsCompleted: false })
        {
            StartCoroutine(getReward());
        }
    }

    private static void TellClaimed() => ToastManager.Instance?.pushMessage(AlreadyClaimedToast);

    // A refusal is told; a request that got no answer stays silent, and the panel stays open for another try.
    private void OnClaimFailed(HttpReply failure)
    {
        if (failure.StatusCode == ClaimedStatus)
        {
            // The server holds the reward as claimed (on another device, or before a restart): show it so.
            DataManager.Instance.isHaveGetStarkReward = true;
            TellClaimed();
            updateBtnText();
        }
        else if (failure.StatusCode >= 400)
        {
            ToastManager.Instance?.pushMessage(RefusedToast);
        }
    }
}
