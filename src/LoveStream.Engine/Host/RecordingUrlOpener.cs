namespace LoveStream.Engine.Host;

/// <summary>A URL opener for tests: remembers every link it was asked to open.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = [];

    /// <summary>Every link asked for, oldest first.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <summary>What <see cref="Open"/> answers.</summary>
    public bool Accept { get; set; } = true;

    /// <inheritdoc />
    public bool Open(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        opened.Add(url);
        return Accept;
    }
}
