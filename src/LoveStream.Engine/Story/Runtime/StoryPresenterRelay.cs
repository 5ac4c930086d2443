namespace LoveStream.Engine.Story;

/// <summary>
/// The one engine's presenter: forwards to the story player of the scene on screen, or to the
/// fallback (sound only) while no scene shows a player. Scenes come and go; the engine stays.
/// Sounds that <paramref name="fallbackSounds"/> claims (voices, say) always go to the fallback.
/// </summary>
public sealed class StoryPresenterRelay(IStoryPresenter fallback, Func<string, bool>? fallbackSounds = null) : IStoryPresenter
{
    /// <summary>The presenter of the scene on screen, or null for the fallback.</summary>
    public IStoryPresenter? Target { get; private set; }

    /// <summary>Where everything goes now.</summary>
    public IStoryPresenter Current => Target ?? fallback;

    /// <summary>Sends everything to <paramref name="target"/> until it is released.</summary>
    public void Attach(IStoryPresenter target) => Target = target;

    /// <summary>Goes back to the fallback, when <paramref name="target"/> is still the one attached.</summary>
    public void Release(IStoryPresenter target)
    {
        if (ReferenceEquals(Target, target))
        {
            Target = null;
        }
    }

    /// <inheritdoc />
    public Task ShowLine(StoryLineView line, CancellationToken cancellationToken) => Current.ShowLine(line, cancellationToken);

    /// <inheritdoc />
    public Task<int> ShowChoices(StoryChoiceView choice, CancellationToken cancellationToken) => Current.ShowChoices(choice, cancellationToken);

    /// <inheritdoc />
    public Task SetBackground(string address, double fadeSeconds, CancellationToken cancellationToken) => Current.SetBackground(address, fadeSeconds, cancellationToken);

    /// <inheritdoc />
    public Task ShowCharacter(StoryCharacter character, double fadeSeconds, CancellationToken cancellationToken) => Current.ShowCharacter(character, fadeSeconds, cancellationToken);

    /// <inheritdoc />
    public Task HideCharacter(string who, double fadeSeconds, CancellationToken cancellationToken) => Current.HideCharacter(who, fadeSeconds, cancellationToken);

    /// <inheritdoc />
    public Task PlayMusic(string address, bool loop, double fadeSeconds, CancellationToken cancellationToken) => Current.PlayMusic(address, loop, fadeSeconds, cancellationToken);

    /// <inheritdoc />
    public Task StopMusic(double fadeSeconds, CancellationToken cancellationToken) => Current.StopMusic(fadeSeconds, cancellationToken);

    /// <inheritdoc />
    public Task PlaySound(string address, CancellationToken cancellationToken) =>
        Target != null && fallbackSounds?.Invoke(address) != true ? Target.PlaySound(address, cancellationToken) : fallback.PlaySound(address, cancellationToken);

    /// <inheritdoc />
    public Task SetTitleVisible(bool visible, CancellationToken cancellationToken) => Current.SetTitleVisible(visible, cancellationToken);

    /// <inheritdoc />
    public Task RestoreStage(StoryStage stage, CancellationToken cancellationToken) => Current.RestoreStage(stage, cancellationToken);
}
