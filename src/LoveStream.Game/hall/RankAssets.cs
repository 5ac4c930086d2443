namespace LoveStream.Game;

/// <summary>The characters the server ranks, with their head and name pictures.</summary>
public static class RankAssets
{
    private const string Folder = "Assets/Backgrounds/NewHall/Rank/rankAvatarAndName/";

    /// <summary>Codes and names as the server's seed data has them.</summary>
    public static IReadOnlyList<(string Code, string Name)> Characters { get; } =
    [
        ("b001", "林小雨"),
        ("b002", "苏晴"),
        ("b003", "夏沫"),
        ("b004", "唐糖"),
        ("b005", "白露"),
        ("b006", "顾念"),
    ];

    /// <summary>Shown for a code the board has no pictures for.</summary>
    public const string UnknownHead = "Assets/Ui/Rank/head_unknown.png";

    /// <summary>The round head picture of a character.</summary>
    public static string HeadAvatar(string code) => Folder + code + "_headAvatar.png";

    /// <summary>The name plate of a character (the name itself is drawn by the board).</summary>
    public static string NamePlate(string code) => Folder + code + "_name.png";
}
