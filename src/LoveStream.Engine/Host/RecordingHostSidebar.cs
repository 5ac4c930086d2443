namespace LoveStream.Engine.Host;

/// <summary>A sidebar for tests: counts the trips to it; the test reports a visit.</summary>
public sealed class RecordingHostSidebar : IHostSidebar
{
    /// <inheritdoc />
    public event Action? Visited;

    /// <summary>How often the player was sent to the sidebar.</summary>
    public int Navigations { get; private set; }

    /// <summary>Whether the session counts as opened from the sidebar.</summary>
    public bool EnteredFromSidebar { get; set; }

    /// <inheritdoc />
    public void NavigateToSidebar() => Navigations++;

    /// <inheritdoc />
    public void CheckEnteredFromSidebar(Action enteredFromSidebar)
    {
        ArgumentNullException.ThrowIfNull(enteredFromSidebar);
        if (EnteredFromSidebar)
        {
            enteredFromSidebar();
        }
    }

    /// <summary>Reports that the player came back from the sidebar.</summary>
    public void ReportVisit() => Visited?.Invoke();
}
