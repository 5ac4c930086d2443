namespace LoveStream.Game;

/// <summary>The album photos' states, photo i at position i: 1 unlocked, 0 locked. Filled by the album replies.</summary>
public static class AlbumData
{
    /// <summary>Number of photos the album shows.</summary>
    public const int PhotoCount = 6;

    /// <summary>The states as the backend last sent them (or as an unlock has just set them).</summary>
    public static List<int> data = [0, 0, 0, 0, 0, 0];
}
