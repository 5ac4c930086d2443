namespace LoveStream.Engine.Story;

/// <summary>
/// The screen as the runner sees it. The player UI implements it; tests use a scripted one. Every
/// call may finish later; the token is cancelled when the runner moves on without waiting
/// (rollback, load, a new play).
/// </summary>
public interface IStoryPresenter
{
    /// <summary>Shows a line; the task completes when the player advances.</summary>
    Task ShowLine(StoryLineView line, CancellationToken cancellationToken);

    /// <summary>Shows a choice menu; the task yields the index of the picked entry of <see cref="StoryChoiceView.Options"/>.</summary>
    Task<int> ShowChoices(StoryChoiceView choice, CancellationToken cancellationToken);

    /// <summary>Changes the background to the art at the address.</summary>
    Task SetBackground(string address, double fadeSeconds, CancellationToken cancellationToken);

    /// <summary>Shows a character, or changes the art, pose or position of one already shown.</summary>
    Task ShowCharacter(StoryCharacter character, double fadeSeconds, CancellationToken cancellationToken);

    /// <summary>Hides a character.</summary>
    Task HideCharacter(string who, double fadeSeconds, CancellationToken cancellationToken);

    /// <summary>Starts music, replacing any playing.</summary>
    Task PlayMusic(string address, bool loop, double fadeSeconds, CancellationToken cancellationToken);

    /// <summary>Stops music.</summary>
    Task StopMusic(double fadeSeconds, CancellationToken cancellationToken);

    /// <summary>Plays a sound; the task completes when it has finished.</summary>
    Task PlaySound(string address, CancellationToken cancellationToken);

    /// <summary>Shows or hides the title screen.</summary>
    Task SetTitleVisible(bool visible, CancellationToken cancellationToken);

    /// <summary>Redraws the whole stage at once, without transitions (after load or rollback).</summary>
    Task RestoreStage(StoryStage stage, CancellationToken cancellationToken);
}
