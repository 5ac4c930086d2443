using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The chapter map's showing, drawing and taps.</summary>
public partial class UILevelView
{
    /// <summary>The line joining a chapter to the next.</summary>
    public const string LineAddress = "Assets/Backgrounds/NewHall/LevelView/bottomView/lint_list.png";

    /// <summary>The watch badge of an unlocked chapter.</summary>
    public const string BadgeAddress = "Assets/Backgrounds/NewHall/guankan.png";

    /// <summary>The purpose key of the unlock video.</summary>
    public const string UnlockPurpose = "unlock";

    /// <summary>How many times the map has been drawn (for tests and benchmarks).</summary>
    public int DrawCount { get; private set; }

    /// <summary>Taps a chapter item: plays it, or offers the unlock video when it is locked.</summary>
    public void OnClick(Node btnObj)
    {
        cancelHomeBtn = true;
        var k = getBtnIndex(btnObj);
        playScript = btnObj.GetComponent<LevelItem>()?.playScript;
        Log.Info("btnindex = " + k + " , 已解锁关卡index = " + unlockLevelIndex);
        if (ChapterStates.StateOf(curRoleChapStateArray, k) == ChapterStates.Locked)
        {
            unLockArchive(k);
        }
        else
        {
            joinGame();
        }
    }

    /// <summary>The chapter number of an item, from its name.</summary>
    public int getBtnIndex(Node btnObj) => ChapterStates.ChapterNumber(btnObj.Name);

    /// <summary>Offers the unlock video; once watched, the chapter unlocks and the whole list is saved.</summary>
    public void unLockArchive(int index)
    {
        // A locked chapter is only unlocked over the backend's own list, never over the defaults.
        if (!archiveLoaded)
        {
            pendingTap = index;
            if (fetch == null || fetch.IsDone)
            {
                // The last fetch failed: ask again, the tap goes on with its reply.
                fetch = StartCoroutine(getArchive(curPlayerIndex));
            }

            return;
        }

        DataManager.Instance.androidADCode.TryGetValue(UnlockPurpose, out var code);
        VideoAdManager.Instance.ShowRewardVideoAd(() => OnUnlockWatched(index), null, code ?? "");
    }

    /// <summary>After an unlock: start the chapter at once, or redraw the map.</summary>
    public void unLockComplete()
    {
        if (unlockInGameView)
        {
            joinGame();
        }
        else
        {
            getArchiveDataComplete();
        }
    }

    /// <summary>Hides the map and plays the chapter tapped last.</summary>
    public void joinGame()
    {
        Node.SetActive(false);
        Play(playScript);
        GameManager.Instance?.showChapBackBtn(true);
        Log.Info("joinGame");
    }

    /// <summary>Draws the map, then shows the chapter lists.</summary>
    public void getArchiveDataComplete()
    {
        updateLevelSC();
        ShowContinues();
        LevelView?.SetActive(true);
    }

    /// <summary>Shows the current role's panel and draws its chapter items.</summary>
    public void updateLevelSC()
    {
        DrawCount++;
        var current = "Panel_Top_" + curPlayerIndex;
        if (LevelView != null)
        {
            foreach (var child in LevelView.Children)
            {
                child.SetActive(child.Name == current);
            }
        }

        var panel = Node.FindChild(current)?.Find("LevelSC_" + curPlayerIndex + "/Viewport/Content/Panel");
        if (panel != null)
        {
            updateItems(panel.Children);
        }
    }

    /// <summary>Draws every chapter item of a panel.</summary>
    public void updateItems(IReadOnlyList<Node> children)
    {
        foreach (var child in children)
        {
            updateItemImg(child, children.Count);
        }
    }

    /// <summary>Draws one chapter item: its line, its badge, its lock.</summary>
    public void updateItemImg(Node item, int count)
    {
        var k = getBtnIndex(item);
        var s = ChapterStates.StateOf(curRoleChapStateArray, k);
        var line = item.FindChild("Img_line");
        var bg = item.FindChild("Bg");
        var badge = bg?.FindChild("Img_type");
        line?.SetActive(k <= count);
        LoadCopy(line, LineAddress);
        LoadCopy(badge, BadgeAddress);
        badge?.SetActive(s == ChapterStates.Unlocked);
        bg?.FindChild("Img_lock")?.SetActive(s == ChapterStates.Locked);
        bg?.FindChild("Img_w_mask")?.SetActive(s == ChapterStates.Locked);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        curRoleChapStateArray = ChapterStates.Defaults();
        archiveLoaded = false;
        pendingTap = 0;
        GameManager.Instance?.uipanel?.GetComponent<UIPanel>()?.btnRukou?.SetActive(false);
        GameManager.Instance?.showChapBackBtn(false);
        Log.Info("点击的index" + DataManager.Instance.curBtnIndex);
        curPlayerIndex = DataManager.Instance.curBtnIndex;
        getArchiveDataComplete();
        fetch = StartCoroutine(getArchive(curPlayerIndex));
        _ = RefreshContinues(curPlayerIndex);
    }

    private void OnUnlockWatched(int index)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!archiveLoaded || !Node.ActiveInHierarchy)
        {
            // The map was left or shown again meanwhile: the unlock waits for that role's next archive reply.
            pendingUnlock = (curPlayerIndex, index);
            return;
        }

        ApplyUnlock(index);
    }

    private void ApplyUnlock(int index)
    {
        if (ChapterStates.StateOf(curRoleChapStateArray, index) == null)
        {
            Log.Error("unlock of chapter " + index + " outside the archive's " + curRoleChapStateArray.Count + " chapters");
            return;
        }

        curRoleChapStateArray[index - 1] = ChapterStates.Unlocked;
        StartCoroutine(saveArchive(curPlayerIndex, index));
        unLockComplete();
    }

    // Every draw hands each image its own copy of the sprite as it arrives.
    private static void LoadCopy(Node? node, string address)
    {
        if (node?.GetComponent<Image>() is { } image)
        {
            Pictures.Load(node, address, sprite => image.Sprite = sprite);
        }
    }
}
