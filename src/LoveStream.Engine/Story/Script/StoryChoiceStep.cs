namespace LoveStream.Engine.Story;

/// <summary>A choice point: a run of consecutive option lines.</summary>
public sealed class StoryChoiceStep : StoryStep
{
    /// <summary>The options in written order.</summary>
    public IReadOnlyList<StoryChoiceOption> Options { get; internal init; } = [];

    /// <inheritdoc />
    public override bool IsInteraction => true;

    /// <summary>The option lines' contents, one a line: the basis of the choice's id.</summary>
    // Made when read from where the option lines sit: a parsed story keeps no joined copy.
    public override string Content => AppendContent(new System.Text.StringBuilder()).ToString();

    /// <summary>Appends <see cref="Content"/>.</summary>
    internal System.Text.StringBuilder AppendContent(System.Text.StringBuilder builder)
    {
        for (var i = 0; i < Options.Count; i++)
        {
            if (i > 0)
            {
                builder.Append('\n');
            }

            var option = Options[i];
            StoryLineIds.AppendNormalised(builder, option.File.AsSpan(option.ContentStart, option.ContentLength));
        }

        return builder;
    }

    internal override ReadOnlySpan<char> RawContent => Content;
}
