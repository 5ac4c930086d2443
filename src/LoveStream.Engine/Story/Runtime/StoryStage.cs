namespace LoveStream.Engine.Story;

/// <summary>What is on stage: kept by the runner so a load or rollback can redraw it.</summary>
public sealed class StoryStage
{
    /// <summary>The background address, or null for none.</summary>
    public string? Background { get; set; }

    /// <summary>The characters shown, in the order they came on stage.</summary>
    public List<StoryCharacter> Characters { get; set; } = [];

    /// <summary>The music address, or null for silence.</summary>
    public string? Music { get; set; }

    /// <summary>True when the music loops.</summary>
    public bool MusicLoops { get; set; }

    /// <summary>True while the title screen is shown.</summary>
    public bool TitleVisible { get; set; }

    /// <summary>A deep copy.</summary>
    public StoryStage Clone() => new()
    {
        Background = Background,
        Characters = [.. Characters],
        Music = Music,
        MusicLoops = MusicLoops,
        TitleVisible = TitleVisible,
    };
}
