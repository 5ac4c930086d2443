using LoveStream.Engine.Audio;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Story;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The story engine's presenter for scripts that only make sound (the live room's voices and music,
/// played while no chapter is on screen). "synth:voice/WHO/LINE" speaks the line as WHO's babble and
/// lasts as long as it; "synth:music/NAME" loops a soft tune. Stage and text requests complete at once.
/// </summary>
public sealed class StorySoundPresenter(World world, Func<string, VoiceProfile?> voiceOf) : IStoryPresenter
{
    public const string VoicePrefix = StoryAssetResolver.SynthScheme + "voice/";
    public const string MusicPrefix = StoryAssetResolver.SynthScheme + "music/";

    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    private IAudioDevice? Device => world.TryGetService<IAudioDevice>();

    /// <inheritdoc />
    public async Task PlaySound(string address, CancellationToken cancellationToken)
    {
        var clip = ClipFor(address);
        var device = Device;
        if (clip == null || device == null)
        {
            return;
        }

        device.PlaySound(clip);
        try
        {
            await FrameDelay.Seconds(world, clip.Duration, cancellationToken);
        }
        catch (OperationCanceledException)
        {
            // A newer play (another line, or the stop script) cuts the voice short.
            device.StopSounds();
        }
    }

    /// <inheritdoc />
    public Task PlayMusic(string address, bool loop, double fadeSeconds, CancellationToken cancellationToken)
    {
        var clip = ClipFor(address);
        if (clip != null)
        {
            Device?.PlayMusic(clip);
        }

        return Task.CompletedTask;
    }

    /// <inheritdoc />
    public Task StopMusic(double fadeSeconds, CancellationToken cancellationToken)
    {
        Device?.StopMusic();
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    public Task ShowLine(StoryLineView line, CancellationToken cancellationToken) => Task.CompletedTask;

    /// <inheritdoc />
    public Task<int> ShowChoices(StoryChoiceView choice, CancellationToken cancellationToken) => Task.FromResult(0);

    /// <inheritdoc />
    public Task SetBackground(string address, double fadeSeconds, CancellationToken cancellationToken) => Task.CompletedTask;

    /// <inheritdoc />
    public Task ShowCharacter(StoryCharacter character, double fadeSeconds, CancellationToken cancellationToken) => Task.CompletedTask;

    /// <inheritdoc />
    public Task HideCharacter(string who, double fadeSeconds, CancellationToken cancellationToken) => Task.CompletedTask;

    /// <inheritdoc />
    public Task SetTitleVisible(bool visible, CancellationToken cancellationToken) => Task.CompletedTask;

    /// <inheritdoc />
    public Task RestoreStage(StoryStage stage, CancellationToken cancellationToken) => Task.CompletedTask;

    // Clips are made once per address: a line always babbles the same way.
    private AudioClip? ClipFor(string address)
    {
        if (clips.TryGetValue(address, out var cached))
        {
            return cached;
        }

        var clip = Make(address);
        if (clip != null)
        {
            clips[address] = clip;
        }

        return clip;
    }

    private AudioClip? Make(string address)
    {
        if (address.StartsWith(VoicePrefix, StringComparison.Ordinal))
        {
            var rest = address[VoicePrefix.Length..];
            var slash = rest.IndexOf('/', StringComparison.Ordinal);
            var voice = slash > 0 ? voiceOf(rest[..slash]) : null;
            if (voice != null)
            {
                return Babble.Synthesize("voice:" + rest, rest[(slash + 1)..], voice.Value);
            }
        }
        else if (address.StartsWith(MusicPrefix, StringComparison.Ordinal))
        {
            var name = address[MusicPrefix.Length..];
            return MusicLoops.Make("music:" + name, name == "LiveRoom" ? 0 : 1);
        }

        Log.Error("no sound for " + address);
        return null;
    }
}
