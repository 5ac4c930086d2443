namespace LoveStream.Game;

/// <summary>
/// The live room's rules over the record, without nodes: coupon income, what a gift costs and gives,
/// heat and the dan it reaches, the two upgrades, and when a further streamer may be followed. Every
/// change is stored at once; the changes of one action go in one transaction of the store. The screens
/// call it and show what it returns.
/// </summary>
public sealed class LiveRoomEconomy(LiveRoomDataManager record)
{
    /// <summary>What an upgrade tap came to.</summary>
    public enum UpgradeOutcome
    {
        /// <summary>Paid and one grade up.</summary>
        Upgraded,

        /// <summary>Already at the top of its table.</summary>
        FullGrade,

        /// <summary>Fewer coupons held than it costs.</summary>
        Short,
    }

    /// <summary>The record the rules change.</summary>
    public LiveRoomDataManager Record { get; } = record;

    /// <summary>Coupons one gift of the kind in use costs.</summary>
    public int GiftPrice => Record.UPropDatas[Record.curPropGrade].expandCount;

    /// <summary>True when the coupons held pay for one gift.</summary>
    public bool CanPayGift => Record.curIconCount >= GiftPrice;

    /// <summary>True at the top dan.</summary>
    public bool IsFullDan => Record.curDan >= Record.upGradeExpandDan.Count - 1;

    /// <summary>How far the heat is from the current dan to the next (1 or more when the next is reached).</summary>
    public float HeatFraction
    {
        get
        {
            var lo = Record.upGradeExpandDan[Record.curDan];
            var hi = Record.upGradeExpandDan[Record.curDan + 1];
            return (float)(Record.curHeat - lo) / (hi - lo);
        }
    }

    /// <summary>True when a further streamer can be followed now.</summary>
    public bool CanFollowNewRole =>
        Record.allSendGiftCount >= Record.firstUnlockNewRoleCount
        && (Record.allSendGiftCount >= Record.secondUnlockNewRoleCount || Record.followedList.Count != 2)
        && Record.GetRandomNewRoleList().Count > 0;

    /// <summary>
    /// Why a further streamer cannot be followed now (the toast that says so), or null when she can:
    /// 500 gifts for the first, 1,000 for the one after, and someone left to follow.
    /// </summary>
    public string? FollowRefusal()
    {
        if (Record.allSendGiftCount < Record.firstUnlockNewRoleCount)
        {
            return "累计打赏次数达到500解锁";
        }

        if (Record.allSendGiftCount < Record.secondUnlockNewRoleCount && Record.followedList.Count == 2)
        {
            return "累计打赏次数达到1000解锁";
        }

        return Record.GetRandomNewRoleList().Count > 0 ? null : "下一位主播还在赶来的路上哦";
    }

    /// <summary>Runs the changes of one action in one transaction of the record's store.</summary>
    public static void Together(Action changes) => LiveRoomDataManager.Store.Batch(changes);

    /// <summary>One second of coupon income at the coupon grade; returns the coupons paid.</summary>
    public int AddIncome()
    {
        var amount = Record.IconDatas[Record.curAddIconCountGrade].iconCount;
        Record.curIconCount += amount;
        Record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_ICON_COUNT, Record.curIconCount);
        return amount;
    }

    /// <summary>Counts one more gift sent, in all rooms.</summary>
    public void CountGift()
    {
        Record.allSendGiftCount += 1;
        Record.SetLocalDataForKey(LiveRoomLocalKeyData.ALL_SENDGIFT_COUNT, Record.allSendGiftCount);
    }

    /// <summary>
    /// Adds the heat of one gift to the shown streamer (a rocket's from the rocket column of the dan
    /// ladder, others from the gift kind and the heat grade), stored under her own key; returns the gain.
    /// </summary>
    public int AddHeat(bool isRocket)
    {
        var gain = isRocket
            ? Record.rockectAddHeatList[Record.curDan]
            : Record.UPropDatas[Record.curPropGrade].addHeatCount + Record.GiftDatas[Record.curAddHeatCountGrade].iconCount;
        Record.curHeat += gain;
        Record.SetLocalDataForKey(LiveRoomLocalKeyData.ForRole(Record.curRoleId, LiveRoomLocalKeyData.CUR_HEAT), Record.curHeat);
        return gain;
    }

    /// <summary>Pays the price of the gift kind in use.</summary>
    public void PayGift()
    {
        Record.curIconCount -= GiftPrice;
        Record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_ICON_COUNT, Record.curIconCount);
    }

    /// <summary>Raises the shown streamer's dan by one, stored under her own key.</summary>
    public void RaiseDan()
    {
        Record.curDan += 1;
        Record.SetLocalDataForKey(LiveRoomLocalKeyData.ForRole(Record.curRoleId, LiveRoomLocalKeyData.CUR_DAN), Record.curDan);
    }

    /// <summary>True when the grade ("icon" for coupon income, anything else for heat gain) is at the top of its table.</summary>
    public bool IsFullGrade(string checktype) =>
        checktype == "icon"
            ? Record.curAddIconCountGrade >= Record.IconDatas.Count
            : Record.curAddHeatCountGrade >= Record.GiftDatas.Count;

    /// <summary>The coupons the next grade of the kind costs.</summary>
    public int UpgradeCost(string checktype) =>
        checktype == "icon"
            ? Record.IconDatas[Record.curAddIconCountGrade].upGradeExpand
            : Record.GiftDatas[Record.curAddHeatCountGrade].upGradeExpand;

    /// <summary>Pays for one grade of the kind and raises it, both in one transaction, unless it is full or too dear.</summary>
    public UpgradeOutcome TryUpgrade(string checktype)
    {
        if (IsFullGrade(checktype))
        {
            return UpgradeOutcome.FullGrade;
        }

        var cost = UpgradeCost(checktype);
        if (Record.curIconCount < cost)
        {
            return UpgradeOutcome.Short;
        }

        Together(() =>
        {
            Record.curIconCount -= cost;
            Record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_ICON_COUNT, Record.curIconCount);
            if (checktype == "icon")
            {
                Record.curAddIconCountGrade += 1;
                Record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_ADDICONCOUNT_GRADE, Record.curAddIconCountGrade);
            }
            else
            {
                Record.curAddHeatCountGrade += 1;
                Record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_ADDHEATCOUNT_GRADE, Record.curAddHeatCountGrade);
            }
        });
        return UpgradeOutcome.Upgraded;
    }
}
