using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

// Coupons, gifts, heat and the follow-new-streamer check: the rules are the economy's, the room shows them.
public partial class UILiveRoom
{
    /// <summary>The live room's rules over the record.</summary>
    public LiveRoomEconomy Economy => new(Record);

    /// <summary>One second of coupon income at the coupon grade.</summary>
    public void AddIconNum() => addManager?.ShowAddCount(Economy.AddIncome(), addIconPanel);

    /// <summary>
    /// An ordinary gift (through the tap cooldown, paid in coupons) or a rewarded rocket (free, heat
    /// from the rocket column of the dan ladder).
    /// </summary>
    public void SendGift(bool isSendRocket) => LiveRoomEconomy.Together(() => SendGiftNow(isSendRocket));

    /// <summary>Adds the heat of one gift to the shown streamer and stores it under her own key.</summary>
    public void AddHeatNum(bool isSendRocket) => addManager?.ShowAddCount(Economy.AddHeat(isSendRocket), addHeatPanel);

    /// <summary>Pays the price of the gift kind in use.</summary>
    public void MinusIconNum() => Economy.PayGift();

    // The gift's record changes and whatever they raise (a dan, a toast) are one transaction: a process
    // killed in the middle keeps the gift whole or not at all.
    private void SendGiftNow(bool isSendRocket)
    {
        var record = Record;
        if (isSendRocket)
        {
            CountGift();
            AddHeatNum(true);
            CreateGiftSkel(true);
            UpdateAllRewardsNum();
            UpdateHeatProgress();
            PlayRoleFeedback("idle_03");
            return;
        }

        if (!CooldownHelper.isNotCooldown())
        {
            return;
        }

        if (Economy.CanPayGift)
        {
            CountGift();
            AddHeatNum(false);
            MinusIconNum();
            CreateGiftSkel(false);
            UpdateAllRewardsNum();
            UpdateHeatProgress();
        }
        else if (!record.autoSendState)
        {
            OnOpenGetIcon();
        }

        UpdateRedNode();
    }

    /// <summary>Starts one gift animation: the rocket at the record's origin, others at a random spot.</summary>
    public void CreateGiftSkel(bool isRocket)
    {
        if (giftItemMoldex == null || giftPanel == null)
        {
            return;
        }

        var item = Node.Instantiate(giftItemMoldex, giftPanel);
        item.SetActive(true);
        item.GetComponent<UIGiftItem>()?.UpdateSkelData(isRocket);
        item.LocalPosition = isRocket ? Record.oriPos : ToolsManager.GenerateRandomPosition();
    }

    /// <summary>
    /// Heat text and bar; when the heat reaches the next dan the dan rises (toast, new line, reaction) and
    /// the bar is measured again from the new dan.
    /// </summary>
    public void UpdateHeatProgress()
    {
        var record = Record;
        if (textHeat != null)
        {
            textHeat.Text = ToolsManager.FormatNumberWithWan(record.curHeat);
        }

        if (CheckIsFullGrade())
        {
            SetHeatBar(1f);
            UpdateDanUIShow();
            return;
        }

        var fraction = Economy.HeatFraction;
        if (fraction >= 1f)
        {
            Log.Info("升段");
            ToastManager.Instance?.pushMessage("您距离榜一又更近一步啦");
            UpdateGradeDan();
            UpdateRoleDialogues();
            PlayRoleFeedback("talk_01");
            if (!CheckIsFullGrade())
            {
                UpdateHeatProgress();
                UpdateDanUIShow();
                return;
            }

            Log.Info("满级了");
            fraction = 1f;
        }

        SetHeatBar(fraction);
        UpdateDanUIShow();
    }

    /// <summary>Raises the shown streamer's dan by one and stores it under her own key.</summary>
    public void UpdateGradeDan() => Economy.RaiseDan();

    /// <summary>True at the top dan.</summary>
    public bool CheckIsFullGrade() => Economy.IsFullDan;

    /// <summary>True when a further streamer can be followed now.</summary>
    public bool CheckIsHaveUnlock() => Economy.CanFollowNewRole;

    /// <summary>The follow button's red dot shows exactly when a further streamer can be followed.</summary>
    public void UpdateRedNode() => redNote?.SetActive(CheckIsHaveUnlock());

    public void UpdateIconNum()
    {
        if (texIconNum != null)
        {
            texIconNum.Text = ToolsManager.FormatNumberWithWan(Record.curIconCount);
        }
    }

    public void UpdateAllRewardsNum()
    {
        if (textAllRewardsNum != null)
        {
            textAllRewardsNum.Text = Record.allSendGiftCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Opens a new coupon panel; every call makes another one.</summary>
    public void OnOpenGetIcon()
    {
        Log.Info("OnClickGetIcon");
        UIGetIcon.Create(Node);
    }

    /// <summary>The follow-new-streamer button: the offer when allowed, otherwise the toast saying why not.</summary>
    public void OnClickSeekingAttention()
    {
        if (Economy.FollowRefusal() is { } why)
        {
            ToastManager.Instance?.pushMessage(why);
            return;
        }

        ShowPanel(ref UISeekingAttention, UISeekingAttention.Create);
    }

    private void CountGift()
    {
        Economy.CountGift();
        addManager?.ShowAddCount(1, addAllsendPanel);
    }

    private void SetHeatBar(float value)
    {
        if (heatSlider != null)
        {
            heatSlider.Value = value;
        }
    }
}
