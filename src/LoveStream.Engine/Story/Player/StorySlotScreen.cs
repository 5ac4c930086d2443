using System.Globalization;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Story.Player;

/// <summary>
/// The save and load screen: pages of six slots ("OnClickSlot1".."OnClickSlot6") with thumbnail,
/// chapter title, last line and time; page tabs for the autosaves with the quick save, and three
/// pages of manual slots. Saving is not offered on the autosave page.
/// </summary>
public sealed partial class StorySlotScreen : StoryPanel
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

    /// <summary>Saves into, or loads, the cell's slot on the page shown.</summary>
    public async Task UseSlotAsync(int cell)
    {
        var slots = SlotsOf(page);
        if (Player?.Engine is not { IsInitialized: true } engine || cell < 0 || cell >= slots.Count)
        {
            return;
        }

        var slot = slots[cell];
        try
        {
            if (Saving)
            {
                if (page == 0 || engine.Runner.CurrentLine == null)
                {
                    return;
                }

                var info = await engine.SaveAsync(slot, Thumbnail);
                Player.ShowNotice("已存档到 " + SlotTitle(slot) + "。");
                filled[slot] = info;
                savedSinceListing.Add(slot);
                if (page > 0 && SlotsOf(page).Contains(slot))
                {
                    cells[cell].Show(slot, info, canSave: true);
                }
            }
            else if (filled.ContainsKey(slot))
            {
                Player.CloseAllScreens();
                await engine.LoadAsync(slot);
            }
        }
        catch (Exception e)
        {
            Diagnostics.Log.Error("save slot " + slot + " failed", e);
            Player.ShowNotice(Saving ? "存档失败，请稍后再试。" : "读档失败，这个存档可能已损坏。");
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
        ShowPage(page);
    }

    private async Task RefreshAsync()
    {
        var mine = ++refreshSerial;
        var shownPage = page;
        for (var i = 0; i < tabs.Count; i++)
        {
            StoryPlayerBuild.LoadSprite(Node, tabs[i].Node.GetComponent<Image>()!, StoryPlayerStyle.Art + (i == page ? "tab_on.svg" : "tab_off.svg"));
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
