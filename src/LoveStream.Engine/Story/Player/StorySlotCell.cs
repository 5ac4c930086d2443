using System.Globalization;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;
using static LoveStream.Engine.Story.Player.StoryPlayerStyle;

namespace LoveStream.Engine.Story.Player;

/// <summary>One slot's plate: thumbnail, slot name, chapter title, last line, time.</summary>
internal sealed class StorySlotCell
{
    private Button button = null!;
    private Image thumbnail = null!;
    private Label name = null!;
    private Label chapter = null!;
    private Label line = null!;
    private Label time = null!;

    public static StorySlotCell Build(Button button)
    {
        var node = button.Node;
        var cell = new StorySlotCell { button = button };
        cell.thumbnail = UiBuild.Image(node, "imgThumb", null, -93, 35, 116, 206, takesTaps: false);
        cell.thumbnail.Node.SetActive(false);
        cell.name = UiBuild.Text(node, "textSlotName", "", -70, -112, 150, 40, 22, Pink, HorizontalAlignment.Left);
        cell.name.Bold = true;
        cell.name.Wrap = false;
        // Left of the frame's heart (x 288..312, y 18..37), two short lines.
        cell.chapter = UiBuild.Text(node, "textSlotTitle", "", 47, 98, 140, 64, 21, Ink, HorizontalAlignment.Left);
        cell.chapter.Bold = true;
        cell.chapter.VerticalAlignment = VerticalAlignment.Top;
        cell.line = UiBuild.Text(node, "textSlotLine", "", 64, 0, 170, 130, 20, SoftInk, HorizontalAlignment.Left);
        cell.line.VerticalAlignment = VerticalAlignment.Top;
        cell.time = UiBuild.Text(node, "textSlotTime", "", 70, -112, 170, 40, 18, SoftInk, HorizontalAlignment.Right);
        cell.time.Wrap = false;
        cell.chapter.Text = "……";
        return cell;
    }

    public void Show(string? slot, StorySlotInfo? info, bool canSave)
    {
        button.Node.SetActive(slot != null);
        if (slot == null)
        {
            return;
        }

        name.Text = StorySlotScreen.SlotTitle(slot);
        button.Interactable = info != null || canSave;
        var sprite = info != null ? ThumbnailSprite(info.Thumbnail) : null;
        thumbnail.Sprite = sprite;
        thumbnail.Node.SetActive(sprite != null);
        thumbnail.Color = Color4.White;
        chapter.Text = info == null ? "空存档位" : TitleLines(info.ChapterTitle ?? "");
        line.Text = info == null ? "" : info.LastLine.Length == 0 ? ChapterStartLine : Clip((info.LastSpeaker != null ? info.LastSpeaker + "：" : "") + info.LastLine, 30);
        time.Text = info?.SavedAt.ToString("MM-dd HH:mm", CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>What a slot saved before the chapter's first line says in place of the line.</summary>
    public const string ChapterStartLine = "（章节开头）";

    /// <summary>Characters of a chapter's name that fit one line of the slot.</summary>
    public const int TitleLineLength = 6;

    /// <summary>A chapter title as the slot shows it: the number on one line, the name (clipped) on the next.</summary>
    public static string TitleLines(string title)
    {
        var (number, chapterName) = StoryPlayer.SplitTitle(title);
        return number.Length == 0 ? Clip(chapterName, TitleLineLength * 2) : Clip(number, TitleLineLength) + "\n" + Clip(chapterName, TitleLineLength);
    }

    private static string Clip(string text, int length) => text.Length <= length ? text : text[..(length - 1)] + "…";

    private static Sprite? ThumbnailSprite(byte[] png) => StoryPlayer.ThumbnailSprite(png);
}
