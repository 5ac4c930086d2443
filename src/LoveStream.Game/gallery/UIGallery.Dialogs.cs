/*
 * Each handler opens its dialog through DialogManager.Instance, doing nothing when that is null,
 * and the callbacks it passes meet in Claimed, which closes the dialog and then toasts.
 */
namespace LoveStream.Game;

// The reward dialog in the five ways the game's screens open it; the buttons only close it and toast.
public partial class UIGallery
{
    private const string SuperSupportMessage = "开启超级应援，每赠送100爱心，对应角色增加双倍爱心";

    /// <summary>
    /// The toast amounts are literals separate from the "500" given to the dialog, so change them
    /// together: 500 plain, 1000 doubled.
    /// </summary>
    public void OnClickDialogDaily() =>
        DialogManager.Instance?.showDoubleBtnDialog(
            "mrdl",
            "普通领取",
            "双倍领取",
            "500",
            d => Claimed(d, "500个！", daily: true),
            d => Claimed(d, "1000个！", daily: true),
            null);

    public void OnClickDialogClaim() =>
        DialogManager.Instance?.showIconTopDialog("lqax", "点击下方按钮可领取爱心，为你喜爱的角色助力！", "", "获取爱心", "200", d => Claimed(d, "200个！", daily: false), null);

    public void OnClickDialogSuper() =>
        DialogManager.Instance?.showMesTopDialog("cjyy", SuperSupportMessage, "", "前往开启", "500", d => Claimed(d, "超级应援", daily: false), null);

    /// <summary>
    /// With both callbacks null, this variant never reaches Claimed, so no toast follows.
    /// </summary>
    public void OnClickDialogSuperOn() =>
        DialogManager.Instance?.showMesTopDialog("cjyy", SuperSupportMessage, "", "已开启", "0", null, null);

    public void OnClickDialogExtra() =>
        DialogManager.Instance?.showMesTopDialog("ewzs", "恭喜您！获得了1次应援的机会，可额外赠送500颗爱心哦~", "", "为她应援", "500", d => Claimed(d, "500个！", daily: false), null);

    private static void Claimed(UIDialog dialog, string amount, bool daily)
    {
        // True comes only from the showDoubleBtnDialog callbacks; the icon-top and message-top
        // dialogs pass false.
        if (daily)
        {
            dialog.closeDialogUI();
        }
        else
        {
            dialog.closeDialog();
        }

        // The amount is shown as given, so it can be a label such as "超级应援" instead of a count.
        ToastManager.Instance?.pushIconMessage("获得爱心", amount);
    }
}
