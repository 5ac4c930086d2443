namespace LoveStream.Engine.Story;

/// <summary>
/// Where a save points into the scripts, apart from the runner: a position is captured as a line id
/// with the ids of the lines that ran just before it, and resolved against a (possibly edited)
/// program to the line itself, just after the nearest earlier line still there, or the start of its
/// label or script.
/// </summary>
internal static class StorySavedPositions
{
    /// <summary>How many earlier line ids a saved position carries.</summary>
    private const int EarlierContext = 64;

    /// <summary>The notice of a load that resumed before the saved line.</summary>
    public static StoryNotice Earlier() =>
        new(StoryNoticeKind.ResumedEarlier, "剧本更新后，存档所在的台词已不存在，已从它之前最近的一句继续。");

    /// <summary>Where a saved position resumes: the line itself, else just after the nearest earlier line still there.</summary>
    public static (StoryScript Script, int Index)? Resolve(StoryProgram program, StorySavedPosition position, out StoryTextStep? recap, out StoryNotice? notice)
    {
        recap = null;
        notice = null;
        if (program.FindStep(position.LineId) is { } exact)
        {
            return (exact.Script, exact.Index);
        }

        foreach (var id in position.Earlier)
        {
            if (program.FindStep(id) is { } earlier)
            {
                recap = NearestText(earlier, position);
                notice = Earlier();
                return (earlier.Script, earlier.Index + 1);
            }
        }

        notice = new StoryNotice(StoryNoticeKind.ResumedAtStart, "剧本更新后，存档所在的段落已改动，已从这一段的开头继续。");
        if (position.Label != null && program.Labels.TryGetValue(position.Label, out var label))
        {
            return (label.Script, label.StepIndex);
        }

        return program.Scripts.TryGetValue(position.Script, out var whole) ? (whole, 0) : null;
    }

    /// <summary>The nearest text line at or before <paramref name="from"/> among the saved earlier lines, to show again.</summary>
    private static StoryTextStep? NearestText(StoryStep from, StorySavedPosition position)
    {
        var candidates = new HashSet<string>(position.Earlier);
        for (var i = from.Index; i >= 0; i--)
        {
            var step = from.Script.Steps[i];
            if (!candidates.Contains(step.Id) || step is StoryChoiceStep)
            {
                return null;
            }

            if (step is StoryTextStep text)
            {
                return text;
            }
        }

        return null;
    }

    /// <summary>A position with the ids of the lines that ran straight before it, nearest first.</summary>
    public static StorySavedPosition Capture(StoryScript at, int stepIndex)
    {
        var label = stepIndex < at.Steps.Count ? at.Steps[stepIndex].Label : at.Steps.LastOrDefault()?.Label;
        var position = new StorySavedPosition
        {
            Script = at.Name,
            Label = label,
            LineId = stepIndex < at.Steps.Count ? at.Steps[stepIndex].Id : "",
        };
        for (var i = stepIndex - 1; i >= 0 && position.Earlier.Count < EarlierContext; i--)
        {
            var step = at.Steps[i];
            if (step.Label != label || step is StoryChoiceStep || step is StoryReturnStep || step is StoryJumpStep { Condition: null, IsCall: false })
            {
                break;
            }

            position.Earlier.Add(step.Id);
        }

        return position;
    }
}
