using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// A screen component found, not created: the first active one of its type among the loaded
/// scenes, remembered until it is destroyed.
/// </summary>
public class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    private static T? s_Instance;

    /// <summary>The component, or null while none of its type is active.</summary>
    public static T? Instance
    {
        get
        {
            // A component of a world that is no longer running (a finished test) does not count.
            if (s_Instance == null || s_Instance.IsDestroyed || s_Instance.World != GameContext.World)
            {
                s_Instance = GameContext.World?.FindFirstActive<T>();
            }

            return s_Instance;
        }
    }

    /// <summary>Forgets the component when it goes, so a left scene is not kept alive through it.</summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_Instance, this))
        {
            s_Instance = null;
        }

        base.OnDestroy();
    }
}
