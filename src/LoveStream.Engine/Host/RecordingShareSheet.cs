namespace LoveStream.Engine.Host;

/// <summary>A share sheet for tests: remembers what was shared; the test reports a share as completed.</summary>
public sealed class RecordingShareSheet : IShareSheet
{
    private readonly List<ShareContent> shares = [];

    /// <inheritdoc />
    public event Action<ShareContent>? ShareCompleted;

    /// <summary>Every share sheet opened, oldest first.</summary>
    public IReadOnlyList<ShareContent> Shares => shares;

    /// <inheritdoc />
    public void Share(ShareContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        shares.Add(content);
    }

    /// <summary>Reports the last share (or <paramref name="content"/>) as completed.</summary>
    public void CompleteShare(ShareContent? content = null) =>
        ShareCompleted?.Invoke(content ?? (shares.Count > 0 ? shares[^1] : throw new InvalidOperationException("nothing was shared")));
}
