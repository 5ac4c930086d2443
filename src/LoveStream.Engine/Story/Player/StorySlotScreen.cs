using System.Globalization;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Story.Player;

/// <summary>
/// The save and load screen: pages of six slots ("OnClickSlot1".."OnClickSlot6") with thumbnail,
/// chapter title, last line and time; page tabs for the autosaves with the quick save, and three
/// pages of manual slots. Saving is not offered on the autosave page.
/// </summary>
public sealed partial class StorySlotScreen : StoryPanel, IReadiness
{
    /// <summary>Slots per page.</summary>
    public const int SlotsPerPage = 6;

    /// <summary>Manual slot pages.</summary>
    public const int ManualPages = 3;

    private readonly List<StorySlotCell> cells = [];
    private readonly List<Button> tabs = [];
    private readonly HashSet<string> savedSinceListing = new(StringComparer.Ordinal);
    private Dictionary<string, StorySlotInfo> filled = [];
    private int page = 1;
    private int pendingCell;
    private bool slotsRead;
    private bool busy;
    private Node? confirm;
    private Label? confirmText;
    private int refreshSerial;

    /// <summary>True to save into slots, false to load them.</summary>
    public bool Saving { get; set; }

    /// <summary>The thumbnail new saves get (captured before the screen covered the story).</summary>
    public byte[]? Thumbnail { get; set; }

    /// <summary>The page shown: 0 is the autosave page, 1 to 3 the manual ones.</summary>
    public int Page => page;

    /// <summary>The slot names of a page, in the order of its cells.</summary>
    public static IReadOnlyList<string> SlotsOf(int page) => page == 0
        ? [.. Enumerable.Range(1, 3).Select(i => StorySlotStore.AutoSlotPrefix + i), StorySlotStore.QuickSlot]
        : [.. Enumerable.Range(((page - 1) * SlotsPerPage) + 1, SlotsPerPage).Select(i => i.ToString(CultureInfo.InvariantCulture))];

    /// <summary>Shows a page.</summary>
    public void ShowPage(int number)
    {
        page = Math.Clamp(number, Saving ? 1 : 0, ManualPages);
        _ = RefreshAsync();
    }

    /// <summary>False while a slot tap would be ignored: the engine still starting, the folder not read yet for saving, a save being written.</summary>
    public bool IsReady => Player?.Engine is { IsInitialized: true } && !busy && !(Saving && !slotsRead);

    /// <summary>The slot waiting for the player to confirm that its save may be replaced, or null.</summary>
    public string? PendingOverwrite { get; private set; }

    /// <summary>
    /// Saves into, or loads, the cell's slot on the page shown. Saving over an existing save asks
    /// first, so a stray tap never replaces the player's progress.
    /// </summary>
    public async Task UseSlotAsync(int cell)
    {
        var slots = SlotsOf(page);
        if (Player?.Engine is not { IsInitialized: true } engine || cell < 0 || cell >= slots.Count)
        {
            return;
        }

        // Before the folder has first been read, or while a save is being written, a tap could
        // replace a save nobody was asked about: it is ignored. (Manual slots change only here, so
        // what an earlier read found stays true while the list is read again.)
        if (busy || (Saving && !slotsRead))
        {
            return;
        }

        var slot = slots[cell];
        if (Saving && filled.ContainsKey(slot))
        {
            AskOverwrite(slot, cell);
            return;
        }

        await UseAsync(engine, slot, cell);
    }

    /// <summary>Replaces the save the player was asked about.</summary>
    public void OnClickConfirmOverwrite()
    {
        var slot = PendingOverwrite;
        var cell = pendingCell;
        HideOverwrite();
        if (slot != null && Player?.Engine is { IsInitialized: true } engine)
        {
            _ = UseAsync(engine, slot, cell);
        }
    }

    /// <summary>Keeps the existing save.</summary>
    public void OnClickCancelOverwrite() => HideOverwrite();

    private void AskOverwrite(string slot, int cell)
    {
        PendingOverwrite = slot;
        pendingCell = cell;
        if (confirmText != null)
        {
            confirmText.Text = "覆盖「" + SlotTitle(slot) + "」吗？\n原来的进度会被替换。";
        }

        confirm?.SetActive(true);
    }

    private void HideOverwrite()
    {
        PendingOverwrite = null;
        confirm?.SetActive(false);
    }

    private async Task UseAsync(StoryEngine engine, string slot, int cell)
    {
        busy = true;
        try
        {
            if (Saving)
            {
                if (page == 0 || engine.Runner.CurrentLine == null)
                {
                    return;
                }

                var info = await engine.SaveAsync(slot, Thumbnail);
                Player!.ShowNotice("已存档到 " + SlotTitle(slot) + "。");
                filled[slot] = info;
                savedSinceListing.Add(slot);
                if (page > 0 && SlotsOf(page).Contains(slot))
                {
                    cells[cell].Show(slot, info, canSave: true);
                }
            }
            else if (filled.ContainsKey(slot))
            {
                Player!.CloseAllScreens();
                await engine.LoadAsync(slot);
            }
        }
        catch (Exception e)
        {
            Diagnostics.Log.Error("save slot " + slot + " failed", e);
            Player?.ShowNotice(Saving ? "存档失败，请稍后再试。" : "读档失败，这个存档可能已损坏。");
        }
        finally
        {
            busy = false;
        }
    }

    /// <inheritdoc />
    protected internal override void Opened()
    {
        if (Title != null)
        {
            Title.Text = Saving ? "存档" : "读档";
        }

        tabs[0].Interactable = !Saving;
        HideOverwrite();
        ShowPage(page);
    }

    private async Task RefreshAsync()
    {
        var mine = ++refreshSerial;
        var shownPage = page;
        for (var i = 0; i < tabs.Count; i++)
        {
            UiBuild.LoadSprite(tabs[i].Node.GetComponent<Image>()!, StoryPlayerStyle.Art + (i == page ? "tab_on.svg" : "tab_off.svg"));
        }

        if (Player?.Engine == null)
        {
            return;
        }

        savedSinceListing.Clear();
        var infos = await Player.Engine.Slots.ListAsync();
        if (mine != refreshSerial)
        {
            return;
        }

        slotsRead = true;
        // A save made while the folder was being read is newer than what the read found.
        var listed = infos.ToDictionary(i => i.Slot, StringComparer.Ordinal);
        foreach (var slot in savedSinceListing)
        {
            listed[slot] = filled[slot];
        }

        filled = listed;
        var slots = SlotsOf(shownPage);
        for (var i = 0; i < cells.Count; i++)
        {
            var slot = i < slots.Count ? slots[i] : null;
            cells[i].Show(slot, slot != null ? filled.GetValueOrDefault(slot) : null, Saving && shownPage > 0);
        }
    }

    /// <summary>The name a slot is shown under.</summary>
    internal static string SlotTitle(string slot) => slot switch
    {
        StorySlotStore.QuickSlot => "快速存档",
        _ when slot.StartsWith(StorySlotStore.AutoSlotPrefix, StringComparison.Ordinal) => "自动存档 " + slot[StorySlotStore.AutoSlotPrefix.Length..],
        _ => "存档 " + slot,
    };
}
