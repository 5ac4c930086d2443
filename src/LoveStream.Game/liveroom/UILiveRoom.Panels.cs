using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

// The panel buttons and closing the room.
public partial class UILiveRoom
{
    public void OnClickImprove()
    {
        Log.Info("OnClickImprove");
        ShowPanel(ref UIImprove, UIImprove.Create);
    }

    public void OnClickGift()
    {
        Log.Info("OnClickGift");
        ShowPanel(ref UIGift, UIGift.Create);
    }

    public void OnClickMyFollowed()
    {
        Log.Info("OnClickMyFollowed");
        ShowPanel(ref UIMyFollowed, UIMyFollowed.Create);
    }

    public void OnClickAutoSend()
    {
        Log.Info("OnClickAutoSend");
        ShowPanel(ref UIAutoSend, UIAutoSend.Create);
    }

    /// <summary>Clears the barrages and counters, hands back to the hall and hides the room.</summary>
    public void OnClose()
    {
        Log.Info("关闭");
        barrageManager?.RemoveAllBarrages();
        giftBarrageManager?.RemoveAllBarrages();
        addManager?.RemoveAllItem();
        GameManager.Instance?.showUIPanel(true);
        Node.SetActive(false);
        PlayScript(GotoScript, "Default");
    }

    // A panel is made from its template the first time and only shown again afterwards.
    private void ShowPanel<T>(ref T? panel, Func<Node, T> create)
        where T : Component
    {
        if (panel != null && !panel.IsDestroyed)
        {
            panel.Node.SetActive(true);
            return;
        }

        panel = create(Node);
    }
}
