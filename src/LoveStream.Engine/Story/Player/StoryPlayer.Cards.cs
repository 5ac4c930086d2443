using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;
using static LoveStream.Engine.Story.Player.StoryPlayerStyle;

namespace LoveStream.Engine.Story.Player;

/// <summary>
/// What the player shows around the lines: the chapter card when a chapter starts and the chapter
/// line at the top, the busy dots while the script works on its own (a wait, a video, a fade), and the
/// end card when a play ends without a command leading elsewhere.
/// </summary>
public sealed partial class StoryPlayer
{
    /// <summary>Seconds the chapter card fades in, stays and fades out.</summary>
    public const double CardIn = 0.4, CardHold = 1.8, CardOut = 0.5;

    /// <summary>Seconds the script must have been busy before the busy dots show (so they never flicker between lines).</summary>
    public const double BusyAfter = 0.3;

    private Node? chapterCard;
    private Label? cardNumber;
    private Label? cardName;
    private double cardAge = double.MaxValue;
    private string? cardTitle;
    private Node? cardCover;
    private Label? chapterLine;
    private Node? busyIndicator;
    private Node[] busyDots = [];
    private double busyFor;
    private Node? endCard;
    private Label? endTitle;
    private Label? endLine;
    private Node? endBack;
    private string? lastTarget;
    private volatile bool endPending;

    /// <summary>True while the chapter card is on screen.</summary>
    public bool IsChapterCardShown => chapterCard is { ActiveSelf: true };

    /// <summary>True while the busy dots stand in for the next-line heart.</summary>
    public bool IsBusyShown => busyIndicator is { ActiveSelf: true };

    /// <summary>True while the end card is on screen.</summary>
    public bool IsEndCardShown => endCard is { ActiveSelf: true };

    /// <summary>
    /// Whether a play that ends by itself shows the end card with the way back. Hosts whose commands
    /// lead elsewhere at the end (a chapter map, an ending screen) turn it off.
    /// </summary>
    public bool ShowsEndCard { get; set; } = true;

    /// <summary>Splits "第一章 · 下播之后" into its number and its name (no number when there is no separator).</summary>
    public static (string Number, string Name) SplitTitle(string title)
    {
        var dot = title.IndexOf('·');
        return dot < 0 ? ("", title.Trim()) : (title[..dot].Trim(), title[(dot + 1)..].Trim());
    }

    /// <summary>The end card's way back: the host's way out of the story.</summary>
    public void OnClickEndBack()
    {
        endCard?.SetActive(false);
        OnLeave.Invoke();
    }

    /// <summary>The end card's replay: the play starts again from its beginning.</summary>
    public void OnClickEndReplay()
    {
        endCard?.SetActive(false);
        if (lastTarget != null)
        {
            Begin(lastTarget);
        }
    }

    private static void BuildCards(Node root, StoryPlayer player)
    {
        // Top of the screen, between a host's back and home buttons (left, x < -178) and the mode badge (right, x > 190).
        var line = UiBuild.Image(player.ui!, "chapterLine", Art + "chapter_line.svg", 20, 620, 340, 52, takesTaps: false).Node;
        player.chapterLine = UiBuild.Text(line, "textChapterLine", "", 16, 2, 264, 40, 22, Ink, HorizontalAlignment.Left);
        player.chapterLine.Bold = true;
        player.chapterLine.Wrap = false;
        line.SetActive(false);

        var busy = player.busyIndicator = UiBuild.Group(player.nextIndicator!.Parent!, "busyIndicator", 300, -112, 80, 30);
        player.busyDots = [.. Enumerable.Range(0, 3).Select(i => UiBuild.Image(busy, "dot" + i, Art + "busy_dot.svg", -22 + (i * 22), 0, 20, 20, takesTaps: false).Node)];
        busy.SetActive(false);

        // Over the stage, clear of the text box, and taking no taps: the story goes on under it.
        var card = player.chapterCard = UiBuild.Group(root, "chapterCard", 0, 120, 750, 300);
        // The pastel page behind the card, only for a save taken while nothing is on stage (a plain
        // fill: the save comes in the chapter's first frames, before a large picture could load).
        player.cardCover = UiBuild.Fill(card, "chapterCover", 0, -120, World.CanvasWidth, World.CanvasHeight, TitleCover).Node;
        player.cardCover.SetActive(false);
        var band = UiBuild.Image(card, "chapterCardPlate", Art + "chapter_card.svg", 0, 0, 750, 300, takesTaps: false).Node;
        player.cardNumber = UiBuild.Text(band, "textChapterNumber", "", 0, 52, 600, 50, 30, Violet);
        player.cardNumber.Bold = true;
        player.cardName = UiBuild.Text(band, "textChapterName", "", 0, -34, 640, 100, 52, Ink);
        player.cardName.Bold = true;
        player.cardName.Wrap = false;
        card.SetActive(false);

        var end = player.endCard = UiBuild.Group(root, "storyEndCard", 0, 0, World.CanvasWidth, World.CanvasHeight);
        UiBuild.Fill(end, "dim", 0, 0, World.CanvasWidth, World.CanvasHeight, Dim, takesTaps: true);
        var panel = UiBuild.Image(end, "endPanel", Art + "end_card.svg", 0, 40, 620, 700, takesTaps: false).Node;
        var fin = UiBuild.Text(panel, "textEndMark", "完", 0, 150, 300, 100, 80, Pink);
        fin.Bold = true;
        player.endTitle = UiBuild.Text(panel, "textEndTitle", "", 0, 50, 520, 60, 32, Ink);
        player.endTitle.Bold = true;
        player.endLine = UiBuild.Text(panel, "textEndLine", "", 0, -45, 500, 100, 24, SoftInk);
        player.endBack = UiBuild.Button(panel, nameof(OnClickEndBack), Art + "menu_button.svg", 0, -160, 440, 92, player.OnClickEndBack, "返回", 32, boldCaption: true).Node;
        UiBuild.Button(panel, nameof(OnClickEndReplay), Art + "menu_button.svg", 0, -266, 440, 92, player.OnClickEndReplay, "重新开始", 32, boldCaption: true);
        end.SetActive(false);
    }

    // Once a frame: the chapter card and line follow the runner's chapter, the busy dots its work.
    private void UpdateCards()
    {
        if (endPending)
        {
            endPending = false;
            ShowEnd();
        }

        var runner = Runner;
        SyncChapter(runner?.ChapterTitle);
        if (chapterCard != null && chapterCard.ActiveSelf)
        {
            cardAge += Time.DeltaTime;
            var alpha = cardAge < CardIn ? cardAge / CardIn : cardAge < CardIn + CardHold ? 1 : 1 - ((cardAge - CardIn - CardHold) / CardOut);
            chapterCard.Alpha = (float)Math.Clamp(alpha, 0, 1);
            if (cardAge >= CardIn + CardHold + CardOut || runner is { Skip: not StorySkipMode.Off })
            {
                chapterCard.SetActive(false);
            }
        }

        var busy = runner is { IsPlaying: true } && lineShown == null && choiceMenu is not { IsOpen: true } && openScreens.Count == 0 && !IsEndCardShown;
        busyFor = busy ? busyFor + Time.DeltaTime : 0;
        var showBusy = busyFor >= BusyAfter;
        if (busyIndicator != null && busyIndicator.ActiveSelf != showBusy)
        {
            busyIndicator.SetActive(showBusy);
        }

        if (showBusy)
        {
            nextIndicator?.SetActive(false);
            for (var i = 0; i < busyDots.Length; i++)
            {
                var pulse = 0.5 + (0.5 * Math.Sin((Time.Time * 6) - (i * 0.9)));
                busyDots[i].Alpha = (float)(0.35 + (0.65 * pulse));
                busyDots[i].LocalScale = new System.Numerics.Vector3((float)(0.8 + (0.3 * pulse)), (float)(0.8 + (0.3 * pulse)), 1);
            }
        }
    }

    // A new chapter title brings the card up (a blank title takes the line away).
    private void SyncChapter(string? title)
    {
        if (title == cardTitle)
        {
            return;
        }

        cardTitle = title;
        chapterLine?.Text = title ?? "";
        chapterLine?.Node.Parent?.SetActive(!string.IsNullOrEmpty(title));
        if (string.IsNullOrEmpty(title) || chapterCard == null)
        {
            chapterCard?.SetActive(false);
            return;
        }

        var (number, name) = SplitTitle(title);
        cardNumber!.Text = number;
        cardName!.Text = name;
        cardAge = 0;
        chapterCard.Alpha = 0;
        chapterCard.SetActive(true);
        chapterCard.SetSiblingIndex(ui!.SiblingIndex + 1);
    }

    // The play ended by itself: the end card offers the way back and a replay.
    private void ShowEnd()
    {
        if (!ShowsEndCard || endCard == null || Runner is { IsPlaying: true })
        {
            return;
        }

        typewriter?.Complete();
        nextIndicator?.SetActive(false);
        endTitle!.Text = cardTitle ?? "";
        endLine!.Text = ShownLine?.Text ?? "";
        endBack!.SetActive(OnLeave.Count > 0);
        endCard.SetActive(true);
        endCard.SetSiblingIndex(ui!.SiblingIndex + 1);
    }

    /// <summary>Where the name plate sits on the text box's top edge: over the left or the right half.</summary>
    public const float NamePlateX = 215;

    /// <summary>The side the name plate is on for a speaker: "right" when her character stands on the right, else "left".</summary>
    public string NamePlateSide(string? speaker)
    {
        if (speaker == null || characters == null)
        {
            return "left";
        }

        var id = World?.TryGetService<StoryCast>()?.IdOf(speaker) ?? speaker;
        var view = characters.Children.Select(c => c.GetComponent<StoryCharacterView>()).FirstOrDefault(v => v is { IsLeaving: false, Current: not null } && v.Current.Who == id);
        return view?.Current?.Position == "right" ? "right" : "left";
    }

    private void PlaceNamePlate(string? speaker) =>
        namePlate?.SetLocalPosition(NamePlateSide(speaker) == "right" ? NamePlateX : -NamePlateX, namePlate.LocalPosition.Y);

    // A chapter-start save is taken before anything is on stage: the chapter card on its page stands
    // in for the stage. True when the cover is up (put it away after the capture).
    private bool PrepareThumbnailCover()
    {
        SyncChapter(Runner?.ChapterTitle);
        if (chapterCard == null || !chapterCard.ActiveSelf || background?.Address != null || characters?.Children.Count > 0)
        {
            return false;
        }

        chapterCard.Alpha = 1;
        cardCover?.SetActive(true);
        return true;
    }

    private void EndThumbnailCover() => cardCover?.SetActive(false);
}
