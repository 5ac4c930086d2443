namespace LoveStream.Game;

/// <summary>The names scenes are registered and loaded by; screens load each other by these.</summary>
public static class SceneNames
{
    /// <summary>The widget gallery.</summary>
    public const string Gallery = "gallery";

    /// <summary>The live room over the hall.</summary>
    public const string LiveRoom = "liveroom";

    /// <summary>The hall over a logged-in throwaway player.</summary>
    public const string Hall = "hall";

    /// <summary>The ranking board over the hall of a logged-in throwaway player.</summary>
    public const string Rank = "rank";

    /// <summary>The main scene with the hall, once a player is logged in.</summary>
    public const string Main = "main";

    /// <summary>The main scene with the ranking board opened on start.</summary>
    public const string MainWithRank = "main-rank";

    /// <summary>The sample story chapter.</summary>
    public const string Story = "story";
}
