/*
 * Carries a script's favourability change to the `ClientStorge` held by `GameManager`, whose
 * scores `FavoriabilityFunctions` reads back for script conditions, then logs it; everything
 * finishes synchronously.
 */
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Story;

namespace LoveStream.Game;

/// <summary>"changefavoriability": adds to a character's favourability in the main scene's store.</summary>
public sealed class ChangeFavoriability : StoryCommand
{
    /// <inheritdoc />
    public override IReadOnlyList<StoryParameter> Parameters { get; } = StoryCommandSignatures.ParametersOf("changefavoriability");

    /// <inheritdoc />
    public override Task ExecuteAsync(StoryCommandArguments arguments, CancellationToken cancellationToken)
    {
        if (arguments.GetString("name") is not { } name)
        {
            Log.Info("Hello World!");
            return Task.CompletedTask;
        }

        var favorability = arguments.GetInt("favorability");
        // The amount is a signed delta with no clamping: a score of 3 changed by -5 becomes -2.
        // Without a manager or store the change is dropped, yet the message below is still logged.
        GameManager.Instance?.clientStorge?.ChangeFavoriability(name, favorability);
        // Zero takes the second wording, as negatives do.
        var template = favorability >= 1 ? "Hello, {0}! 你的好感度加了{1}" : "Hello, {0}! 你的好感度降了{1}";
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, template, arguments.Text("name"), arguments.Text("favorability")));
        return Task.CompletedTask;
    }
}
