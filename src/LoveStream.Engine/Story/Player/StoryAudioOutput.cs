using System.Collections;
using LoveStream.Engine.Audio;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Story.Player;

/// <summary>
/// Plays a story's music and sounds on the world's audio device. "synth:" addresses are made on
/// the spot: the story's themes and effects by name (<see cref="StoryMusic"/>, <see cref="StorySounds"/>);
/// other music names pick one of the soft loops, other sound names a short chime.
/// </summary>
public sealed class StoryAudioOutput(World world, IAudioDevice device) : IStoryAudio
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public void PlayMusic(string address, bool loop, double fadeSeconds)
    {
        if (Clip(address, music: true) is { } clip)
        {
            device.PlayMusic(clip);
        }
    }

    /// <inheritdoc />
    public void StopMusic(double fadeSeconds) => device.StopMusic();

    /// <inheritdoc />
    public Task PlaySound(string address, CancellationToken cancellationToken)
    {
        if (Clip(address, music: false) is not { } clip)
        {
            return Task.CompletedTask;
        }

        device.PlaySound(clip);
        var done = new TaskCompletionSource();
        var end = world.Clock.Time + clip.Duration;
        world.Sequences.Start(FinishWhen(() => cancellationToken.IsCancellationRequested || world.Clock.Time >= end, done), world.Clock.Time, this);
        return done.Task;
    }

    /// <inheritdoc />
    public void SetVolumes(float music, float sound)
    {
        device.MusicVolume = music;
        device.SoundVolume = sound;
    }

    private static IEnumerator FinishWhen(Func<bool> over, TaskCompletionSource done)
    {
        yield return new WaitUntil(over);
        done.TrySetResult();
    }

    private AudioClip? Clip(string address, bool music)
    {
        if (clips.TryGetValue(address, out var cached))
        {
            return cached;
        }

        if (!address.StartsWith(StoryAssetResolver.SynthScheme, StringComparison.Ordinal))
        {
            if (reported.Add(address))
            {
                Log.Error("story audio not playable: " + address);
            }

            return null;
        }

        var name = address[StoryAssetResolver.SynthScheme.Length..];
        var clip = music
            ? StoryMusic.Make(name) ?? MusicLoops.Make(address, name.Contains("lullaby", StringComparison.Ordinal) || name.Contains("calm", StringComparison.Ordinal) ? 1 : 0)
            : StorySounds.Make(name) ?? Chime(address, name);
        clips[address] = clip;
        return clip;
    }

    // Two bell notes whose pitch comes from the name, so each sound keeps its own ring.
    private static AudioClip Chime(string address, string name)
    {
        const int rate = AudioClip.DefaultRate;
        var seed = name.Aggregate(17, (h, c) => (h * 31) + c);
        var f1 = 660f + (Math.Abs(seed) % 5 * 55f);
        var f2 = f1 * 1.25f;
        var samples = new float[(int)(0.5 * rate)];
        for (var n = 0; n < samples.Length; n++)
        {
            var t = (float)n / rate;
            var first = MathF.Sin(MathF.Tau * f1 * t) * MathF.Exp(-t * 9f);
            var second = t > 0.12f ? MathF.Sin(MathF.Tau * f2 * (t - 0.12f)) * MathF.Exp(-(t - 0.12f) * 7f) : 0f;
            samples[n] = 0.3f * (first + second);
        }

        return new AudioClip(address, samples, rate);
    }
}
