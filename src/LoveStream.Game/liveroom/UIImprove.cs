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
    public bool CheckIsFullGrade(string checktype) => Economy.IsFullGrade(checktype);

    public void OnClickIconUpGrade()
    {
        Log.Info("升级爱心");
        Upgrade("icon");
    }

    public void OnClickHeatUpGrade()
    {
        Log.Info("升级热度");
        Upgrade("heat");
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

    private static LiveRoomEconomy Economy => new(LiveRoomDataManager.Instance);

    // The shared steps of both upgrades: refuse at the top grade, ask for coupons when short, else pay and redraw.
    private void Upgrade(string checktype)
    {
        var record = LiveRoomDataManager.Instance;
        switch (Economy.TryUpgrade(checktype))
        {
            case LiveRoomEconomy.UpgradeOutcome.FullGrade:
                Log.Info("满级了");
                ToastManager.Instance?.pushMessage("等级已达到最大值");
                break;
            case LiveRoomEconomy.UpgradeOutcome.Short:
                Log.Info("货币不足" + record.curIconCount + "需要" + Economy.UpgradeCost(checktype));
                GlobalEventSystem.Instance.Dispatch(EventType.OpenGetIcon, new OpenGetIcon());
                break;
            default:
                ToastManager.Instance?.pushMessage("等级提升");
                UpdateView();
                break;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
