using System.Globalization;
using LoveStream.Engine.Host;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The recording overlay laid over a chapter: "ready", "start" with a running "hh:mm:ss" timer
/// counted from the overlay's showing, and "end", which removes it. "start" also asks the host's
/// screen recorder to record and "end" to stop (the host's reports go to its own callbacks).
/// </summary>
public partial class UIRecording : Component
{
    public Node? bg1;
    public Node? bg2;
    public Label? timeText;
    public string recordState = "ready";
    public float startTime;
    public string? timeString;
    private bool hostRecording;

    /// <summary>The timer text of an elapsed time: hours, minutes, seconds; days are not shown.</summary>
    public static string Format(double seconds) =>
        TimeSpan.FromSeconds(Math.Max(0, seconds)).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>Shows the overlay (hides it for "end"), keeps the state and switches the backgrounds.</summary>
    public void ShowUIRecording(string recordtype)
    {
        Node.SetActive(recordtype != "end");
        recordState = recordtype;
        updateBg();
        DriveHostRecorder(recordtype);
    }

    /// <summary>"ready" shows <see cref="bg1"/>, "start" shows <see cref="bg2"/>; anything else neither.</summary>
    public void updateBg()
    {
        bg1?.SetActive(recordState == "ready");
        bg2?.SetActive(recordState == "start");
    }

    /// <summary>The timer text becomes the time since the overlay was shown.</summary>
    public void updateRecordTime()
    {
        timeString = Format(Time.Time - startTime);
        if (timeText != null)
        {
            timeText.Text = timeString;
        }
    }

    // One host recording per "start" up to its "end"; a repeated "start" or a stray "end" asks nothing.
    private void DriveHostRecorder(string recordtype)
    {
        if (World?.TryGetService<IScreenRecorder>() is not { } recorder)
        {
            return;
        }

        if (recordtype == "start" && !hostRecording)
        {
            hostRecording = true;
            recorder.StartRecording();
        }
        else if (recordtype == "end" && hostRecording)
        {
            hostRecording = false;
            recorder.StopRecording();
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        startTime = (float)Time.Time;
        if (timeText != null)
        {
            timeText.Text = Format(0);
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (bg2 is { ActiveInHierarchy: true })
        {
            updateRecordTime();
        }
    }
}
