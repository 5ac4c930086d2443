using LoveStream.Engine.Storage;

namespace LoveStream.Game;

/// <summary>Expression functions for ad-locked choices: a lock is a key of the device's store, 1 meaning unlocked.</summary>
public static class CustomFunctions
{
    /// <summary>The integer stored under <paramref name="choiceName"/>, 0 when there is none.</summary>
    public static int GetChoiceLock(string choiceName) => Store?.GetInt(choiceName) ?? 0;

    /// <summary>Stores 1 under <paramref name="choiceName"/>.</summary>
    public static void SetChoiceUnLock(string choiceName) => Store?.SetInt(choiceName, 1);

    private static IKeyValueStore? Store => GameContext.World?.TryGetService<IKeyValueStore>();
}
