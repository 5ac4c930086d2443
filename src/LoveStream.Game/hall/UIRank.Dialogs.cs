/*
 * Shows the board's dialogs and ties their rewards to watching a video. Each offer passes its
 * backend request as the video's reward callback, so confirming the dialog alone grants nothing.
 * The dialog is closed straight after the video is requested, without waiting for the reward.
 */
using LoveStream.Engine.Diagnostics;

namespace LoveStream.Game;

/// <summary>The board's offers: hearts for a video, super support, extra support, thanks.</summary>
public partial class UIRank
{
    public void OnAddKouhong()
    {
        DialogManager.Instance?.showIconTopDialog(
            "lqax",
            "点击下方按钮可领取爱心，为你喜爱的角色助力！",
            "",
            "获取爱心",
            "200",
            dialog =>
            {
                // The amount granted comes from defaultAddScalar; the dialog's "200" is separate
                // literal text.
                VideoAdManager.Instance.ShowRewardVideoAd(() => _ = PostAddKh(defaultAddScalar), null, AdCode("getCoin"));
                dialog.closeDialog();
            },
            () => Log.Info("关闭事件"));
    }

    public void onClickSuperBtn()
    {
        Log.Info("超级应援");
        const string Message = "开启超级应援，每赠送100爱心，对应角色增加双倍爱心";
        // Status 1 offers the video, whose reward runs PostAssistance and moves the status to 2;
        // status 2 only reports that support is open. Any other value shows nothing.
        switch (DataManager.Instance.superSstatus)
        {
            case 1:
                Log.Info("点击开启");
                DialogManager.Instance?.showMesTopDialog(
                    "cjyy",
                    Message,
                    "",
                    "前往开启",
                    "500",
                    dialog =>
                    {
                        VideoAdManager.Instance.ShowRewardVideoAd(() => _ = PostAssistance(), null, AdCode("doubleBuff"));
                        dialog.closeDialog();
                    },
                    () => Log.Info("关闭事件"));
                break;
            case 2:
                Log.Info("已经开启了");
                DialogManager.Instance?.showMesTopDialog("cjyy", Message, "", "已开启", "0", _ => { }, () => Log.Info("关闭事件"));
                break;
        }
    }

    /// <summary>After a vote reply: the extra-support offer and the character's thanks.</summary>
    public void checkExtraReward(bool isPopExtra, bool isPopThanks)
    {
        Log.Info("检测是否当日增加满足额外赠送");
        if (isPopExtra)
        {
            DialogManager.Instance?.showMesTopDialog(
                "ewzs",
                "恭喜您！获得了1次应援的机会，可额外赠送500颗爱心哦~",
                "",
                "为她应援",
                "500",
                dialog =>
                {
                    // The rank and code are read when the reward runs, so they are those of the
                    // latest PostVote. That vote's reply passes through checkExtraReward again.
                    VideoAdManager.Instance.ShowRewardVideoAd(() => _ = PostVote(curRankNum, curCode, 500, true), null, AdCode("giveAway"));
                    dialog.closeDialog();
                },
                () =>
                {
                    // When both flags are set, the thanks wait for the offer's close callback
                    // instead of appearing together with it. The parameter hides the field of the
                    // same name, so this reply's flag is used even if a later vote changes the
                    // field.
                    if (isPopThanks)
                    {
                        PopNpcThanks();
                    }

                    Log.Info("关闭事件");
                });
        }
        else if (isPopThanks)
        {
            PopNpcThanks();
        }
    }

    public void PopNpcThanks()
    {
        Log.Info("检测是否显示npc感谢");
        ToastManager.Instance?.pushMessage("感谢大哥的投票！");
    }
}
