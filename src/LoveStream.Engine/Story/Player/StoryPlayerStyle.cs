using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Story.Player;

/// <summary>The story player's colours, sizes and chrome art addresses (warm pastel plates with white outlines).</summary>
internal static class StoryPlayerStyle
{
    public const string Art = "Assets/Ui/Story/";
    public const string CommonArt = "Assets/Ui/Common/";

    public static readonly Color4 Ink = Color4.Hex("#6E3559");
    public static readonly Color4 SoftInk = Color4.Hex("#9A6A86");
    public static readonly Color4 Pink = Color4.Hex("#FF5E98");
    public static readonly Color4 Violet = Color4.Hex("#7E5CF0");
    public static readonly Color4 LockedInk = Color4.Hex("#8E84A0");
    public static readonly Color4 Dim = Color4.Hex("#3A1A38").WithAlpha(0.55f);
    public static readonly Color4 StageBlank = Color4.Hex("#2B1730");
    public static readonly Color4 TitleCover = Color4.Hex("#FFE4EE");

    /// <summary>Left, centre and right stand points of characters, x in canvas units.</summary>
    public static float CharacterX(string position) => position switch
    {
        "left" => -180f,
        "right" => 180f,
        _ => 0f,
    };

    /// <summary>Where a character's centre stands vertically (the text box covers the cut at the bottom).</summary>
    public const float CharacterY = -90f;
}
