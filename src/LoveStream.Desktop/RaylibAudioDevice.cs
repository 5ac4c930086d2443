/*
 * Turns clips into raylib sounds on first use, keeps them for reuse, and plays them either as
 * one-off sounds or as a single looping piece of music. Update has to be called regularly: it
 * restarts music that has ended, applies the music volume and forgets finished sounds. Instances
 * come from TryOpen, which returns null when no device is ready, and Dispose releases the sounds
 * and the device.
 */
using System.Runtime.CompilerServices;
using LoveStream.Engine.Audio;
using LoveStream.Engine.Diagnostics;
using Raylib_cs;

namespace LoveStream.Desktop;

/// <summary>Plays clips through raylib's audio device; music loops by restarting when it ends.</summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly ConditionalWeakTable<AudioClip, SoundBox> loaded = new();
    private readonly List<Sound> playing = [];
    private Sound? music;

    private RaylibAudioDevice()
    {
    }

    /// <summary>
    /// Read when a sound starts, so a change does not reach sounds already playing; a new music
    /// volume is picked up by the next Update.
    /// </summary>
    public float SoundVolume { get; set; } = 1f;

    public float MusicVolume { get; set; } = 0.6f;

    public AudioClip? Music { get; private set; }

    /// <summary>Opens the audio device, or returns null when the machine has none (said in one warning line).</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        // The audio library's own complaints about a missing device would fill the console.
        AlsaQuiet.Install();
        // Only errors get through while the device opens; the level returns to warnings before the
        // result is checked.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("no sound device found: sound is off");
            return null;
        }

        return new RaylibAudioDevice();
    }

    public void PlaySound(AudioClip clip)
    {
        var sound = SoundOf(clip);
        Raylib.SetSoundVolume(sound, SoundVolume);
        Raylib.PlaySound(sound);
        playing.Add(sound);
    }

    public void StopSounds()
    {
        foreach (var s in playing)
        {
            Raylib.StopSound(s);
        }

        playing.Clear();
    }

    public void PlayMusic(AudioClip loop)
    {
        // Asking again for the current music lets it run on instead of starting over.
        if (Music == loop)
        {
            return;
        }

        StopMusic();
        Music = loop;
        music = SoundOf(loop);
        Raylib.SetSoundVolume(music.Value, MusicVolume);
        Raylib.PlaySound(music.Value);
    }

    public void StopMusic()
    {
        if (music is { } m)
        {
            Raylib.StopSound(m);
        }

        music = null;
        Music = null;
    }

    public void Update()
    {
        // Finished sounds are dropped here, so the list does not grow with every sound played.
        playing.RemoveAll(s => !Raylib.IsSoundPlaying(s));
        if (music is { } m)
        {
            Raylib.SetSoundVolume(m, MusicVolume);
            // The loop is made by polling, so the gap before a repeat can last as long as the time
            // between two calls.
            if (!Raylib.IsSoundPlaying(m))
            {
                Raylib.PlaySound(m);
            }
        }
    }

    public void Dispose()
    {
        // Playback stops before the sounds are unloaded, and the device closes last because the
        // sounds belong to it.
        StopMusic();
        StopSounds();
        foreach (var (_, box) in loaded)
        {
            Raylib.UnloadSound(box.Sound);
        }

        loaded.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (loaded.TryGetValue(clip, out var box))
        {
            return box.Sound;
        }

        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            // Clamping comes first so that a sample such as 1.5 cannot overflow a short: it
            // becomes 32767, -1 becomes -32767, and 0.5 is cut to 16383.
            pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        }

        Sound sound;
        // The array stays pinned only for the load; raylib copies the samples into its own buffer,
        // so the sound does not depend on it afterwards.
        fixed (short* p = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        loaded.AddOrUpdate(clip, new SoundBox(sound));
        return sound;
    }

    /// <summary>
    /// ConditionalWeakTable takes only reference types as values, and Sound is a struct, hence the
    /// wrapper.
    /// </summary>
    private sealed record SoundBox(Sound Sound);
}
