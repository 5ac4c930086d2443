namespace LoveStream.Game;

/// <summary>A plain object created on first access; it lives until the process ends.</summary>
public class Singleton<T>
    where T : Singleton<T>, new()
{
    private static T? m_Instance;

    /// <summary>The instance, created on first access.</summary>
    public static T Instance
    {
        get
        {
            if (m_Instance == null)
            {
                CreateInstance();
            }

            return m_Instance!;
        }
    }

    /// <summary>Creates the instance when absent, then runs <see cref="Init"/> on it.</summary>
    public static T CreateInstance()
    {
        m_Instance ??= new T();
        m_Instance.Init();
        return m_Instance;
    }

    /// <summary>Drops the instance; the next access creates a fresh one (tests use this).</summary>
    public static void DestoryInstance()
    {
        if (m_Instance != null)
        {
            m_Instance.UnInit();
            m_Instance = null;
        }
    }

    public virtual void Init()
    {
    }

    public virtual void UnInit()
    {
    }
}
