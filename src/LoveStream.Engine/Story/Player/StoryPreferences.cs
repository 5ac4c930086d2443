using LoveStream.Engine.Storage;

namespace LoveStream.Engine.Story.Player;

/// <summary>
/// The player's preferences (text speed, auto delay, volumes, text size, what skip skips), kept in
/// a key-value store so they outlast the session. Every change is written at once.
/// </summary>
public sealed class StoryPreferences
{
    /// <summary>Key prefix of the stored preferences.</summary>
    public const string KeyPrefix = "story.prefs.";

    /// <summary>Smallest dialogue text size.</summary>
    public const int MinTextSize = 28;

    /// <summary>Largest dialogue text size.</summary>
    public const int MaxTextSize = 34;

    /// <summary>Text speed at which lines appear at once.</summary>
    public const int InstantTextSpeed = 100;

    private readonly IKeyValueStore store;

    /// <summary>Reads the preferences from the store (defaults where none are stored).</summary>
    public StoryPreferences(IKeyValueStore store)
    {
        this.store = store;
        TextSpeed = Math.Clamp(store.GetInt(KeyPrefix + "textSpeed", 45), 0, InstantTextSpeed);
        AutoDelayMilliseconds = Math.Clamp(store.GetInt(KeyPrefix + "autoDelay", 1500), 500, 5000);
        MusicVolume = Math.Clamp(store.GetInt(KeyPrefix + "musicVolume", 70), 0, 100);
        SoundVolume = Math.Clamp(store.GetInt(KeyPrefix + "soundVolume", 80), 0, 100);
        TextSize = Math.Clamp(store.GetInt(KeyPrefix + "textSize", 30), MinTextSize, MaxTextSize);
        SkipUnseen = store.GetInt(KeyPrefix + "skipUnseen", 0) == 1;
    }

    /// <summary>Raised after any preference changed.</summary>
    public event Action? Changed;

    /// <summary>Text speed from 0 (slowest) to 100 (lines appear at once).</summary>
    public int TextSpeed { get; private set; }

    /// <summary>How long auto-forward waits after a line has appeared, milliseconds (500 to 5000).</summary>
    public int AutoDelayMilliseconds { get; private set; }

    /// <summary>Music volume in percent.</summary>
    public int MusicVolume { get; private set; }

    /// <summary>Sound volume in percent.</summary>
    public int SoundVolume { get; private set; }

    /// <summary>Dialogue text size in design units (28 to 34).</summary>
    public int TextSize { get; private set; }

    /// <summary>True when skip also skips lines never seen; false skips seen lines only.</summary>
    public bool SkipUnseen { get; private set; }

    /// <summary>Characters per second the typewriter shows, or infinity for at once.</summary>
    public double CharactersPerSecond => TextSpeed >= InstantTextSpeed ? double.PositiveInfinity : 8 + (TextSpeed * 0.92);

    /// <summary>The skip mode the skip button and keys turn on.</summary>
    public StorySkipMode SkipMode => SkipUnseen ? StorySkipMode.All : StorySkipMode.Seen;

    /// <summary>Sets the text speed (0 to 100).</summary>
    public void SetTextSpeed(int value) => Write("textSpeed", TextSpeed = Math.Clamp(value, 0, InstantTextSpeed));

    /// <summary>Sets the auto-forward delay (500 to 5000 ms).</summary>
    public void SetAutoDelay(int milliseconds) => Write("autoDelay", AutoDelayMilliseconds = Math.Clamp(milliseconds, 500, 5000));

    /// <summary>Sets the music volume (0 to 100).</summary>
    public void SetMusicVolume(int percent) => Write("musicVolume", MusicVolume = Math.Clamp(percent, 0, 100));

    /// <summary>Sets the sound volume (0 to 100).</summary>
    public void SetSoundVolume(int percent) => Write("soundVolume", SoundVolume = Math.Clamp(percent, 0, 100));

    /// <summary>Sets the dialogue text size (28 to 34).</summary>
    public void SetTextSize(int size) => Write("textSize", TextSize = Math.Clamp(size, MinTextSize, MaxTextSize));

    /// <summary>Chooses whether skip also skips unseen lines.</summary>
    public void SetSkipUnseen(bool value)
    {
        SkipUnseen = value;
        Write("skipUnseen", value ? 1 : 0);
    }

    private void Write(string key, int value)
    {
        if (store.GetInt(KeyPrefix + key, int.MinValue) == value)
        {
            return;
        }

        store.SetInt(KeyPrefix + key, value);
        Changed?.Invoke();
    }
}
