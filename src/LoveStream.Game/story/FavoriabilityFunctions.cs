namespace LoveStream.Game;

/// <summary>Reads favourability in script conditions (a chapter's ending branches on it).</summary>
public static class FavoriabilityFunctions
{
    /// <summary>The named character's score in the main scene's store, 0 when it has none or there is no store.</summary>
    public static int GetFavoriability(string name) =>
        GameManager.Instance?.clientStorge?.Scores.GetValueOrDefault(name) ?? 0;
}
