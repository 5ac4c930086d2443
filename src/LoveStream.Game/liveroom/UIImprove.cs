using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The upgrade panel: raises the coupon-income grade and the heat-gain grade, each step paid in coupons.</summary>
public partial class UIImprove : Component, IClosablePanel
{
    private static readonly Color4 Short = new(1f, 0f, 0f, 1f);

    public Label? textAixinGrade;
    public Label? textAixinCount;
    public Label? textReduGrade;
    public Label? textReduCount;
    public Label? textImproveIcon;
    public Label? textImproveHeat;

    /// <summary>Redraws both grades, what they give, and the cost of the next step.</summary>
    public void UpdateView()
    {
        var record = LiveRoomDataManager.Instance;
        var isIconFull = CheckIsFullGrade("icon");
        var isHeatFull = CheckIsFullGrade("heat");
        var gi = record.curAddIconCountGrade;
        var gh = record.curAddHeatCountGrade;
        SetText(textAixinGrade, gi.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(textAixinCount, record.IconDatas[gi].iconCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(textReduGrade, gh.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(textReduCount, record.GiftDatas[gh].iconCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(textImproveIcon, isIconFull ? "已满级" : ToolsManager.FormatNumberWithWan(record.IconDatas[gi].upGradeExpand));
        SetText(textImproveHeat, isHeatFull ? "已满级" : ToolsManager.FormatNumberWithWan(record.GiftDatas[gh].upGradeExpand));
        UpdateTextColor();
    }

    /// <summary>True when the grade ("icon" for coupon income, anything else for heat gain) is at the top of its table.</summary>
    public bool CheckIsFullGrade(string checktype)
    {
        var record = LiveRoomDataManager.Instance;
        return checktype == "icon"
            ? record.curAddIconCountGrade >= record.IconDatas.Count
            : record.curAddHeatCountGrade >= record.GiftDatas.Count;
    }

    public void OnClickIconUpGrade()
    {
        Log.Info("升级爱心");
        var record = LiveRoomDataManager.Instance;
        if (TryPay("icon", record.IconDatas[record.curAddIconCountGrade].upGradeExpand))
        {
            record.curAddIconCountGrade += 1;
            record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_ADDICONCOUNT_GRADE, record.curAddIconCountGrade);
            UpdateView();
        }
    }

    public void OnClickHeatUpGrade()
    {
        Log.Info("升级热度");
        var record = LiveRoomDataManager.Instance;
        if (TryPay("heat", record.GiftDatas[record.curAddHeatCountGrade].upGradeExpand))
        {
            record.curAddHeatCountGrade += 1;
            record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_ADDHEATCOUNT_GRADE, record.curAddHeatCountGrade);
            UpdateView();
        }
    }

    /// <summary>Each cost is red while the coupons held are fewer than it, white otherwise.</summary>
    public void UpdateTextColor()
    {
        var record = LiveRoomDataManager.Instance;
        var held = record.curIconCount;
        if (textImproveIcon != null)
        {
            textImproveIcon.Color = held < record.IconDatas[record.curAddIconCountGrade].upGradeExpand ? Short : Color4.White;
        }

        if (textImproveHeat != null)
        {
            textImproveHeat.Color = held < record.GiftDatas[record.curAddHeatCountGrade].upGradeExpand ? Short : Color4.White;
        }
    }

    public void OnClose()
    {
        Log.Info("关闭");
        Node.SetActive(false);
    }

    protected override void OnEnable() => UpdateView();

    protected override void Start() =>
        this.RegisterEvent(EventType.RefreshImproveText, _ => UpdateTextColor());

    // The shared steps of both upgrades: refuse at the top grade, ask for coupons when short, else pay.
    private bool TryPay(string checktype, int cost)
    {
        if (CheckIsFullGrade(checktype))
        {
            Log.Info("满级了");
            ToastManager.Instance?.pushMessage("等级已达到最大值");
            return false;
        }

        var record = LiveRoomDataManager.Instance;
        if (record.curIconCount < cost)
        {
            Log.Info("货币不足" + record.curIconCount + "需要" + cost);
            GlobalEventSystem.Instance.Dispatch(EventType.OpenGetIcon, new OpenGetIcon());
            return false;
        }

        ToastManager.Instance?.pushMessage("等级提升");
        record.curIconCount -= cost;
        record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_ICON_COUNT, record.curIconCount);
        return true;
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
