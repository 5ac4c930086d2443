using System.Collections;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Story.Player;

/// <summary>A small banner at the top that shows a message for a few seconds (a load that fell back, a quick save).</summary>
public sealed class StoryNoticeBanner : Component
{
    /// <summary>Seconds a notice stays fully shown.</summary>
    public const double ShowSeconds = 3.5;

    /// <summary>The label the message goes into.</summary>
    public Label? Message { get; set; }

    /// <summary>The message shown last.</summary>
    public string LastMessage { get; private set; } = "";

    /// <summary>Shows a message, replacing any shown.</summary>
    public void Show(string message)
    {
        LastMessage = message;
        if (Message != null)
        {
            Message.Text = message;
        }

        Node.SetActive(true);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        StopAllCoroutines();
        Node.Alpha = 0;
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        yield return StoryTween.Alpha(Time, Node, 1f, 0.2);
        yield return new WaitSeconds(ShowSeconds);
        yield return StoryTween.Alpha(Time, Node, 0f, 0.4);
        Node.SetActive(false);
    }
}
