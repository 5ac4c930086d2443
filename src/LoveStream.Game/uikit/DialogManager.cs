using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// Makes a fresh copy of the dialog template for every request and places it under
/// <see cref="parent"/>; nothing is shared or de-duplicated between open dialogs.
/// </summary>
public class DialogManager : MonoSingleton<DialogManager>
{
    public Node? parent;
    public Node? dialogPre;

    /// <summary>
    /// Puts a dialog manager in a scene: its layer is the last child of <paramref name="canvas"/>
    /// (so dialogs cover the screen), its template built hidden beside it.
    /// </summary>
    public static DialogManager Create(Node canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var layer = UiBuild.Group(canvas, "DialogLayer", 0, 0, World.CanvasWidth, World.CanvasHeight);
        var manager = layer.AddComponent<DialogManager>();
        var templates = UiBuild.Group(layer, "DialogTemplates");
        manager.dialogPre = UIDialog.BuildTemplate(templates);
        manager.parent = layer;
        return manager;
    }

    public void showDoubleBtnDialog(string titlestr, string okName, string adName, string num, Action<UIDialog>? okCallBack, Action<UIDialog>? adCallBack, Action? closeCallBack)
    {
        Log.Info("parent = " + parent?.Name);
        Log.Info("dialogPre = " + dialogPre?.Path);
        NewDialog()?.showDoubleBtnDialog(titlestr, okName, adName, num, okCallBack, adCallBack, closeCallBack);
    }

    public void showMesTopDialog(string titlestr, string msgstr, string okName, string adName, string num, Action<UIDialog>? callBack, Action? closeCallBack) =>
        NewDialog()?.showMesTopDialog(titlestr, msgstr, adName, num, callBack, closeCallBack);

    public void showIconTopDialog(string titlestr, string msgstr, string okName, string adName, string num, Action<UIDialog>? callBack, Action? closeCallBack) =>
        NewDialog()?.showIconTopDialog(titlestr, msgstr, adName, num, callBack, closeCallBack);

    private UIDialog? NewDialog()
    {
        if (dialogPre == null || parent == null)
        {
            Log.Error("DialogManager has no template or parent");
            return null;
        }

        var copy = Node.Instantiate(dialogPre, parent);
        copy.SetActive(true);
        return copy.GetComponent<UIDialog>();
    }
}
