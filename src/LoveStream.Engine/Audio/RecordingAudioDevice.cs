namespace LoveStream.Engine.Audio;

/// <summary>An audio device that plays nothing and remembers what it was asked to play.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<AudioClip> sounds = [];

    /// <inheritdoc />
    public float SoundVolume { get; set; } = 1f;

    /// <inheritdoc />
    public float MusicVolume { get; set; } = 1f;

    /// <inheritdoc />
    public AudioClip? Music { get; private set; }

    /// <summary>Every clip played as a sound, in order.</summary>
    public IReadOnlyList<AudioClip> Sounds => sounds;

    /// <summary>How many times the sounds were cut short.</summary>
    public int StopCount { get; private set; }

    /// <inheritdoc />
    public void PlaySound(AudioClip clip) => sounds.Add(clip);

    /// <inheritdoc />
    public void StopSounds() => StopCount++;

    /// <inheritdoc />
    public void PlayMusic(AudioClip loop) => Music = loop;

    /// <inheritdoc />
    public void StopMusic() => Music = null;

    /// <inheritdoc />
    public void Update()
    {
    }
}
