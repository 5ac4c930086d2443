using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Story.Player;

/// <summary>
/// Shows a line in its label character by character on the frame clock. Rich-text tags and
/// surrogate pairs are never cut in half.
/// </summary>
public sealed class StoryTypewriter : Component
{
    private string full = "";
    private int shown;
    private int visible;
    private double revealed;

    /// <summary>The label the text goes into.</summary>
    public Label? Target { get; set; }

    /// <summary>Characters per second; infinity shows lines at once.</summary>
    public double CharactersPerSecond { get; set; } = 40;

    /// <summary>True while part of the line is still hidden.</summary>
    public bool IsTyping => shown < full.Length;

    /// <summary>The whole line being shown.</summary>
    public string FullText => full;

    /// <summary>Called once when the whole line is visible.</summary>
    public event Action? Completed;

    /// <summary>Starts showing a line; <paramref name="instant"/> shows it whole at once.</summary>
    public void Show(string text, bool instant)
    {
        full = text;
        shown = 0;
        visible = 0;
        revealed = 0;
        if (instant || double.IsPositiveInfinity(CharactersPerSecond) || text.Length == 0)
        {
            Complete();
            return;
        }

        Apply();
    }

    /// <summary>Shows the rest of the line at once.</summary>
    public void Complete()
    {
        var wasTyping = IsTyping || shown == 0;
        shown = full.Length;
        Apply();
        if (wasTyping)
        {
            Completed?.Invoke();
        }
    }

    /// <summary>Empties the label.</summary>
    public void Clear()
    {
        full = "";
        shown = 0;
        Apply();
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (!IsTyping)
        {
            return;
        }

        revealed += Time.DeltaTime * CharactersPerSecond;
        var target = (int)revealed;
        var before = shown;
        while (shown < full.Length && visible < target)
        {
            if (!IsTagAt(shown))
            {
                visible++;
            }

            shown = NextBoundary(shown);
        }

        // Closing tags right after the last shown character go with it.
        while (shown < full.Length && IsTagAt(shown))
        {
            shown = NextBoundary(shown);
        }

        if (shown != before)
        {
            Apply();
            if (!IsTyping)
            {
                Completed?.Invoke();
            }
        }
    }

    private bool IsTagAt(int at) => full[at] == '<' && Target is { RichText: true } && full.IndexOf('>', at) > at;

    private int NextBoundary(int at)
    {
        if (IsTagAt(at))
        {
            return full.IndexOf('>', at) + 1;
        }

        return char.IsHighSurrogate(full[at]) && at + 1 < full.Length ? at + 2 : at + 1;
    }

    private void Apply()
    {
        if (Target != null)
        {
            Target.Text = full[..shown];
        }
    }
}
