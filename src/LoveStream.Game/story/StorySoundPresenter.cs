using LoveStream.Engine.Audio;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Story;
using LoveStream.Engine.Story.Player;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The story engine's presenter for scripts that only make sound (the live room's voices and music,
/// played while no chapter is on screen). "synth:voice/WHO/LINE" speaks the line as WHO's babble on the
/// audio device and lasts as long as it; music and other sounds go to the story sound layer
/// (<see cref="IStoryAudio"/>). Stage and text requests complete at once.
/// </summary>
public sealed class StorySoundPresenter(World world, Func<string, VoiceProfile?> voiceOf) : IStoryPresenter
{
    public const string VoicePrefix = StoryAssetResolver.SynthScheme + "voice/";

    private readonly Dictionary<string, AudioClip> voices = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public async Task PlaySound(string address, CancellationToken cancellationToken)
    {
        if (!address.StartsWith(VoicePrefix, StringComparison.Ordinal))
        {
            await (world.TryGetService<IStoryAudio>()?.PlaySound(address, cancellationToken) ?? Task.CompletedTask);
            return;
        }

        var device = world.TryGetService<IAudioDevice>();
        if (device == null || VoiceFor(address) is not { } clip)
        {
            return;
        }

        device.PlaySound(clip);
        try
        {
            await world.Delays.Delay(clip.Duration, cancellationToken);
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
        world.TryGetService<IStoryAudio>()?.PlayMusic(address, loop, fadeSeconds);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    public Task StopMusic(double fadeSeconds, CancellationToken cancellationToken)
    {
        world.TryGetService<IStoryAudio>()?.StopMusic(fadeSeconds);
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

    // A voice is made once per address, so a line always babbles the same way.
    private AudioClip? VoiceFor(string address)
    {
        if (voices.TryGetValue(address, out var cached))
        {
            return cached;
        }

        var rest = address[VoicePrefix.Length..];
        var slash = rest.IndexOf('/', StringComparison.Ordinal);
        if (slash <= 0 || voiceOf(rest[..slash]) is not { } voice)
        {
            Log.Error("no voice for " + address);
            return null;
        }

        var clip = Babble.Synthesize("voice:" + rest, rest[(slash + 1)..], voice);
        voices[address] = clip;
        return clip;
    }
}
