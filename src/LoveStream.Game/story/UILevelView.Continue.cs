using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// Leaving a chapter by the home or the back button autosaves it; the map then offers "continue" on every
/// chapter of the role that has an autosave not older than its last finish, which loads the newest one.
/// </summary>
public partial class UILevelView
{
    private readonly Dictionary<int, string> continueSlots = [];
    private StoryEngine? engine;
    private CancellationTokenSource chapterVisit = new();
    private int continuesRead;

    /// <summary>
    /// Cancelled when the player leaves the chapter being played by the home or the back button: what
    /// the chapter still waits for (a choice's video) is dropped then, so it cannot carry the chapter on.
    /// </summary>
    public CancellationToken ChapterVisit => chapterVisit.Token;

    /// <summary>The chapters of the shown role that offer "continue", with the autosave slot each loads.</summary>
    public IReadOnlyDictionary<int, string> ContinueSlots => continueSlots;

    /// <summary>Loads the newest autosave of an item's chapter and plays on from it.</summary>
    public void OnClickContinue(Node btnObj)
    {
        var k = getBtnIndex(btnObj);
        if (engine == null || !continueSlots.TryGetValue(k, out var slot))
        {
            return;
        }

        cancelHomeBtn = true;
        playScript = btnObj.GetComponent<LevelItem>()?.playScript;
        Log.Info("continue " + slot);
        Node.SetActive(false);
        GameManager.Instance?.showChapBackBtn(true);
        _ = LoadSlot(engine, slot);
    }

    /// <summary>
    /// The newest autosave slot of each chapter script, from the engine's slots; with a store, a chapter
    /// played to its end after its newest autosave has none (there is nothing left to continue).
    /// </summary>
    public static async Task<Dictionary<string, string>> NewestAutosaves(StorySlotStore slots, IKeyValueStore? finished = null)
    {
        var newest = new Dictionary<string, (string Slot, DateTime At)>(StringComparer.Ordinal);
        foreach (var info in await slots.ListAsync())
        {
            if (!info.Slot.StartsWith(StorySlotStore.AutoSlotPrefix, StringComparison.Ordinal) || await slots.ReadAsync(info.Slot) is not { } file)
            {
                continue;
            }

            var script = file.Save.Position.Script;
            if (!newest.TryGetValue(script, out var known) || info.SavedAt > known.At)
            {
                newest[script] = (info.Slot, info.SavedAt);
            }
        }

        return newest.Where(e => finished == null || !FinishedChapters.FinishedSince(finished, e.Key, e.Value.At))
            .ToDictionary(e => e.Key, e => e.Value.Slot, StringComparer.Ordinal);
    }

    /// <summary>
    /// The in-story back button: autosaves where the player is, as the home button does, then opens
    /// the chapter map, which offers "continue" on the chapter once the save is written.
    /// </summary>
    public void ClickChapBack()
    {
        var saving = AutosaveChapter();
        LeaveChapter();
        ClickBackArchiveView();
        _ = RefreshContinuesAfter(saving, curPlayerIndex);
    }

    // The leaving autosave: only a chapter of the map is saved, not the idle default script.
    private Task AutosaveChapter()
    {
        if (engine is { IsInitialized: true } && engine.Runner.CurrentLine != null && IsChapterScript(engine.Runner.CurrentLine.LineId))
        {
            return Guard(engine.AutosaveAsync(StoryAutosaveReason.GameClosing), "autosave before leaving the chapter");
        }

        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => chapterVisit.Cancel();

    private void LeaveChapter()
    {
        var left = chapterVisit;
        chapterVisit = new CancellationTokenSource();
        left.Cancel();
        left.Dispose();
    }

    // The map's own showing reads the slots while the save may still be under way: read them again after it.
    private async Task RefreshContinuesAfter(Task saving, int role)
    {
        await saving;
        if (!IsDestroyed && Node.ActiveInHierarchy)
        {
            await RefreshContinues(role);
        }
    }

    private bool IsChapterScript(string lineId) =>
        engine!.Runner.Program.FindStep(lineId)?.Script.Name is { } script && script.StartsWith("role", StringComparison.Ordinal);

    private async Task RefreshContinues(int role)
    {
        if (engine == null)
        {
            return;
        }

        // Reads may overlap (the map's showing, then the one after a leaving save): only the latest applies.
        var read = ++continuesRead;
        try
        {
            var newest = await NewestAutosaves(engine.Slots, World?.TryGetService<IKeyValueStore>());
            if (IsDestroyed || curPlayerIndex != role || read != continuesRead)
            {
                return;
            }

            continueSlots.Clear();
            for (var k = 1; k <= curRoleChapStateArray.Count; k++)
            {
                if (newest.TryGetValue(ChapterStates.Label(role, k), out var slot))
                {
                    continueSlots[k] = slot;
                }
            }

            ShowContinues();
        }
        catch (Exception e)
        {
            Log.Error("reading the autosaves failed", e);
        }
    }

    private void ShowContinues()
    {
        var panel = Node.FindChild("Panel_Top_" + curPlayerIndex)?.Find("LevelSC_" + curPlayerIndex + "/Viewport/Content/Panel");
        foreach (var item in panel?.Children ?? [])
        {
            var k = getBtnIndex(item);
            var offered = continueSlots.ContainsKey(k) && ChapterStates.StateOf(curRoleChapStateArray, k) != ChapterStates.Locked;
            item.FindChild(nameof(OnClickContinue))?.SetActive(offered);
        }
    }

    private static async Task LoadSlot(StoryEngine engine, string slot) => await Guard(engine.LoadAsync(slot), "loading " + slot);

    private static async Task Guard(Task task, string what)
    {
        try
        {
            await task;
        }
        catch (Exception e)
        {
            Log.Error(what + " failed", e);
        }
    }
}
