using LoveStream.Engine.Story;

namespace LoveStream.Game;

/// <summary>
/// The chapter map's rules without nodes: the default state list, archive codes, what a state
/// shows, chapter numbers from item names, labels and titles of a role's chapters.
/// </summary>
public static class ChapterStates
{
    /// <summary>A locked chapter.</summary>
    public const int Locked = -1;

    /// <summary>An unlocked chapter (the watch badge).</summary>
    public const int Unlocked = 0;

    /// <summary>Chapters per role on the map.</summary>
    public const int ChapterCount = 8;

    /// <summary>The roles with chapters.</summary>
    public const int RoleCount = 3;

    /// <summary>Chapter 1 unlocked, the others locked.</summary>
    public static List<int> Defaults()
    {
        var list = new List<int>(ChapterCount) { Unlocked };
        for (var k = 2; k <= ChapterCount; k++)
        {
            list.Add(Locked);
        }

        return list;
    }

    /// <summary>The archive code of a role: "b00" followed by the role index.</summary>
    public static string ArchiveCode(int levelindex) => "b00" + levelindex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The chapter number of an item name: the text between its first and second underscore.</summary>
    public static int ChapterNumber(string itemName) =>
        int.Parse(itemName.Split('_')[1], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The state of chapter k (from 1), or null when the list has no entry for it.</summary>
    public static int? StateOf(IReadOnlyList<int> states, int k) => k >= 1 && k <= states.Count ? states[k - 1] : null;

    /// <summary>The label that plays chapter k of role n.</summary>
    public static string Label(int role, int chapter) => FormattableString.Invariant($"role{role}_ch{chapter}");

    /// <summary>The title a chapter's script gives with its first "chapter" command, or null.</summary>
    public static string? Title(StoryProgram program, int role, int chapter)
    {
        if (!program.TryResolve(Label(role, chapter), out var script, out var index))
        {
            return null;
        }

        for (var i = index; i < script.Steps.Count; i++)
        {
            if (script.Steps[i] is StoryCommandStep { Identifier: StoryBuiltInCommands.Chapter } step)
            {
                var title = step.Arguments.FirstOrDefault(a => a.Name == "title");
                return title?.Value is StoryLiteralExpression literal ? literal.Value.AsString : null;
            }
        }

        return null;
    }
}
