namespace LoveStream.Engine.Audio;

/// <summary>Where sound goes: the desktop's speakers, or a recorder in headless runs and tests.</summary>
public interface IAudioDevice
{
    /// <summary>Volume of sound effects and voices, 0 to 1.</summary>
    float SoundVolume { get; set; }

    /// <summary>Volume of the music loop, 0 to 1.</summary>
    float MusicVolume { get; set; }

    /// <summary>The music loop playing, or null.</summary>
    AudioClip? Music { get; }

    /// <summary>Plays a clip once, over whatever else plays.</summary>
    void PlaySound(AudioClip clip);

    /// <summary>Stops every sound started by <see cref="PlaySound"/> (a voice cut short).</summary>
    void StopSounds();

    /// <summary>Loops a clip as the music, replacing the current one (the same clip keeps playing).</summary>
    void PlayMusic(AudioClip loop);

    /// <summary>Stops the music.</summary>
    void StopMusic();

    /// <summary>Called once a frame so looping and streaming keep going.</summary>
    void Update();
}
