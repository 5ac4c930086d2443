namespace LoveStream.Engine.Story;

/// <summary>A choice point: a run of consecutive option lines.</summary>
public sealed class StoryChoiceStep : StoryStep
{
    /// <summary>The options in written order.</summary>
    public IReadOnlyList<StoryChoiceOption> Options { get; internal init; } = [];

    /// <inheritdoc />
    public override bool IsInteraction => true;

    /// <summary>The option lines' contents, one a line: the basis of the choice's id.</summary>
    public override string Content
    {
        get
        {
            // Made when read from where the option lines sit: a parsed story keeps no joined copy.
            var builder = new System.Text.StringBuilder();
            foreach (var option in Options)
            {
                if (builder.Length > 0)
                {
                    builder.Append('\n');
                }

                StoryLineIds.AppendNormalised(builder, option.File.AsSpan(option.ContentStart, option.ContentLength));
            }

            return builder.ToString();
        }
    }

    internal override ReadOnlySpan<char> RawContent => Content;
}
