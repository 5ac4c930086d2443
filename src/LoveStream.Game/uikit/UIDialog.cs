using System.Numerics;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The reward dialog: a layout, a four-letter title code that picks the title image and a few
/// special rules, and callbacks that decide what the buttons do and whether the dialog closes.
/// </summary>
public partial class UIDialog : Component
{
    public enum DialogEnum
    {
        DoubleBtn = 0,
        MesTop = 1,
        IconTop = 2,
    }

    public Node? msgObject;
    public Node? okBtnObject;
    public Node? adBtnObject;
    public Node? iconPanelObject;
    public Sprite?[] titleImgArr = new Sprite?[4];
    public Label? msg;
    public Image? titleImg;
    public Label? OKBtnName;
    public Label? ADBtnName;
    public Label? Num;
    public Label? tips;

    public DialogEnum dialogType = DialogEnum.MesTop;
    public string dialogTitleStr = "";
    public Action<UIDialog>? clickOkBtnCallBack;
    public Action<UIDialog>? clickAdBtnCallBack;
    public Action? closeDialogCallBack;
    public float[] adBtnPosY = [-120f, -200f, -200f];

    // The words drawn on each title image, in the order of the title codes.
    private Label? titleText;

    /// <summary>The title image index of a code: "mrdl" 0, "ewzs" 1, "lqax" 2, "cjyy" 3, anything else 0.</summary>
    public static int TitleIndex(string titlestr) => titlestr switch
    {
        "ewzs" => 1,
        "lqax" => 2,
        "cjyy" => 3,
        _ => 0,
    };

    public void showDoubleBtnDialog(string titlestr, string okName, string adName, string num, Action<UIDialog>? okCallBack, Action<UIDialog>? adCallBack, Action? closeDialogCB)
    {
        dialogTitleStr = titlestr;
        dialogType = DialogEnum.DoubleBtn;
        SetText(OKBtnName, okName);
        SetText(ADBtnName, adName);
        SetText(Num, "X" + num);
        clickOkBtnCallBack = okCallBack;
        clickAdBtnCallBack = adCallBack;
        closeDialogCallBack = closeDialogCB;
        updateTitle(titlestr);
        updateLayout();
    }

    public void showMesTopDialog(string titlestr, string msgstr, string adName, string num, Action<UIDialog>? callBack, Action? closeDialogCB) =>
        ShowMessageLayout(DialogEnum.MesTop, titlestr, msgstr, adName, num, callBack, closeDialogCB);

    public void showIconTopDialog(string titlestr, string msgstr, string adName, string num, Action<UIDialog>? callBack, Action? closeDialogCB) =>
        ShowMessageLayout(DialogEnum.IconTop, titlestr, msgstr, adName, num, callBack, closeDialogCB);

    public void OnOKClick() => clickOkBtnCallBack?.Invoke(this);

    public void OnADClick() => clickAdBtnCallBack?.Invoke(this);

    /// <summary>The close button: removes the dialog, then runs the close callback. Inert for the daily login dialog.</summary>
    public void closeDialog()
    {
        if (dialogTitleStr == "mrdl")
        {
            return;
        }

        Remove();
        closeDialogCallBack?.Invoke();
    }

    /// <summary>Removes the dialog without the close callback (how the daily login dialog is closed).</summary>
    public void closeDialogUI()
    {
        Log.Info("每日登陆特殊需求调用这个");
        Remove();
    }

    public void updateTitle(string titlestr)
    {
        var index = TitleIndex(titlestr);
        if (titleText != null)
        {
            titleText.Text = TitleWords[index];
        }

        if (titleImg == null)
        {
            return;
        }

        if (titleImgArr.Length > index && titleImgArr[index] is { } sprite)
        {
            titleImg.Sprite = sprite;
            titleImg.SetNativeSize();
        }
        else
        {
            // Not loaded yet (a window loads art in the background): put it in place on arrival.
            var image = titleImg;
            UiBuild.LoadSprite(TitleAddresses[index], s =>
            {
                if (!image.IsDestroyed && TitleIndex(dialogTitleStr) == index)
                {
                    image.Sprite = s;
                    image.SetNativeSize();
                }
            });
        }
    }

    public void updateLayout()
    {
        msgObject?.SetActive(dialogType != DialogEnum.DoubleBtn);
        okBtnObject?.SetActive(dialogType == DialogEnum.DoubleBtn);
        var targetY = adBtnPosY[(int)dialogType];
        Log.Info("dialogType===" + (int)dialogType + " adBtnPosY===" + targetY);
        iconPanelObject?.SetActive(dialogTitleStr != "cjyy");
        tips?.Node.SetActive(dialogTitleStr != "mrdl");
        if (dialogTitleStr == "cjyy" && msgObject != null)
        {
            msgObject.LocalPosition = new Vector3(msgObject.LocalPosition.X, 50, 0);
        }

        if (adBtnObject != null)
        {
            adBtnObject.LocalPosition = new Vector3(adBtnObject.LocalPosition.X, targetY, 0);
            if (adBtnObject.GetComponent<Button>() is { } button)
            {
                button.Interactable = !(dialogTitleStr == "cjyy" && ADBtnName?.Text == "已开启");
            }
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private void ShowMessageLayout(DialogEnum layout, string titlestr, string msgstr, string adName, string num, Action<UIDialog>? callBack, Action? closeDialogCB)
    {
        dialogTitleStr = titlestr;
        dialogType = layout;
        SetText(msg, msgstr);
        SetText(ADBtnName, adName);
        SetText(Num, "X" + num);
        clickAdBtnCallBack = callBack;
        closeDialogCallBack = closeDialogCB;
        updateTitle(titlestr);
        updateLayout();
    }

    private void Remove()
    {
        // Gone from the screen at once; the node itself goes at the end of the frame.
        Node.SetActive(false);
        Node.Destroy();
    }
}
