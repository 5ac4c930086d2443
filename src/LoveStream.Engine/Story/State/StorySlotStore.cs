using System.Text.Json;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Story;

/// <summary>
/// Save slots as JSON files in one folder, written atomically (a temporary file renamed over the
/// old one, so a crash mid-write never leaves a broken slot). Slot names are restricted to
/// letters, digits, '-' and '_' so they can never point outside the folder.
/// </summary>
public sealed class StorySlotStore(string folder, IWallClock clock)
{
    // One write at a time: two saves of one slot in quick succession (a double tap, an autosave
    // beside a manual save) would otherwise fight over the same temporary file.
    private readonly SemaphoreSlim writeGate = new(1, 1);
    private static Task? warmUp;

    /// <summary>The quick-save slot.</summary>
    public const string QuickSlot = "quick";

    /// <summary>The prefix of the rotating autosave slots.</summary>
    public const string AutoSlotPrefix = "auto-";

    /// <summary>How many autosave slots rotate.</summary>
    public int AutosaveSlots { get; set; } = 3;

    /// <summary>The folder holding the slot files.</summary>
    public string Folder { get; } = folder;

    /// <summary>Writes a save into a slot; returns what the slot now shows.</summary>
    public async Task<StorySlotInfo> WriteAsync(string slot, StorySave save, byte[]? thumbnailPng, CancellationToken cancellationToken = default)
    {
        var path = PathOf(slot);
        var info = new StorySlotInfo
        {
            Slot = slot,
            ChapterTitle = save.ChapterTitle,
            LastSpeaker = save.LastSpeaker,
            LastLine = save.LastLine,
            SavedAt = clock.Now,
            Thumbnail = thumbnailPng ?? [],
        };
        Directory.CreateDirectory(Folder);
        var temp = path + ".tmp";
        await writeGate.WaitAsync(cancellationToken);
        try
        {
            await using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 16384, useAsync: true))
            {
                await JsonSerializer.SerializeAsync(stream, new StorySlotFile { Info = info, Save = save }, StoryJson.Options, cancellationToken);
                await stream.FlushAsync(cancellationToken);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            writeGate.Release();
        }

        return info;
    }

    /// <summary>
    /// Runs the save path once on a throwaway file in the temporary folder, off the frame loop, so the
    /// player's first save does not pay for loading the serializer and the file code (some tens of
    /// milliseconds the first time in a process). Runs once per process.
    /// </summary>
    public static Task WarmAsync() => warmUp ??= Task.Run(async () =>
    {
        var temp = Path.Combine(Path.GetTempPath(), "lovestream-warm-" + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            // Every kind of member a real save carries, so every converter is made and compiled here.
            var save = new StorySave
            {
                Position = new StorySavedPosition { Script = "warm", Label = "warm", LineId = "warm", Earlier = ["warm"] },
                CallStack = [new StorySavedPosition { Script = "warm" }],
                Variables = new() { ["i"] = StoryValue.FromInt(1), ["b"] = StoryValue.FromBool(true), ["s"] = StoryValue.FromString("s") },
                ChapterTitle = "warm",
                LastSpeaker = "warm",
                Stage = new StoryStage { Background = "warm", Characters = [new StoryCharacter("warm", "warm", "warm", "center")], Music = "warm" },
                Backlog = [new StoryBacklogEntry("warm", "warm", "warm", 1)],
                Records = new() { ["warm"] = JsonSerializer.SerializeToElement(new { A = 1 }, StoryJson.Options) },
            };
            var file = new StorySlotFile { Info = new StorySlotInfo { Slot = "warm", Thumbnail = [0] }, Save = save };
            await using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 16384, useAsync: true))
            {
                await JsonSerializer.SerializeAsync(stream, file, StoryJson.Options);
                await stream.FlushAsync();
                stream.Flush(flushToDisk: true);
            }

            await using (var stream = new FileStream(temp, FileMode.Open, FileAccess.Read, FileShare.Read, 16384, useAsync: true))
            {
                await JsonSerializer.DeserializeAsync<StorySlotFile>(stream, StoryJson.Options);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Info("story save warm-up skipped: " + e.Message);
        }
        finally
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    });

    /// <summary>Reads a slot; null when it is empty or unreadable (an unreadable one is logged).</summary>
    public async Task<StorySlotFile?> ReadAsync(string slot, CancellationToken cancellationToken = default)
    {
        var path = PathOf(slot);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 16384, useAsync: true);
            return await JsonSerializer.DeserializeAsync<StorySlotFile>(stream, StoryJson.Options, cancellationToken);
        }
        catch (JsonException e)
        {
            Log.Error("save slot " + slot + " is unreadable", e);
            return null;
        }
    }

    /// <summary>The summaries of every filled slot, newest first.</summary>
    public async Task<IReadOnlyList<StorySlotInfo>> ListAsync(CancellationToken cancellationToken = default)
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }

        var infos = new List<StorySlotInfo>();
        foreach (var file in Directory.EnumerateFiles(Folder, "*.json"))
        {
            var slot = Path.GetFileNameWithoutExtension(file);
            if (IsValidSlot(slot) && await ReadAsync(slot, cancellationToken) is { } read)
            {
                infos.Add(read.Info);
            }
        }

        return [.. infos.OrderByDescending(i => i.SavedAt)];
    }

    /// <summary>Empties a slot.</summary>
    public void Delete(string slot) => File.Delete(PathOf(slot));

    /// <summary>The autosave slot to write next: an empty one, else the oldest.</summary>
    public string NextAutosaveSlot()
    {
        var best = AutoSlotPrefix + "1";
        var oldest = DateTime.MaxValue;
        for (var i = 1; i <= Math.Max(1, AutosaveSlots); i++)
        {
            var slot = AutoSlotPrefix + i;
            var path = PathOf(slot);
            if (!File.Exists(path))
            {
                return slot;
            }

            var written = File.GetLastWriteTimeUtc(path);
            if (written < oldest)
            {
                oldest = written;
                best = slot;
            }
        }

        return best;
    }

    /// <summary>True for names made of letters, digits, '-' and '_' (at most 64).</summary>
    public static bool IsValidSlot(string slot) =>
        slot.Length is > 0 and <= 64 && slot.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    private string PathOf(string slot) =>
        IsValidSlot(slot) ? Path.Combine(Folder, slot + ".json") : throw new ArgumentException("invalid slot name '" + slot + "'", nameof(slot));
}
