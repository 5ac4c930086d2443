namespace LoveStream.Engine.Host;

/// <summary>The host platform's share sheet.</summary>
public interface IShareSheet
{
    /// <summary>Raised on the frame loop when the player finished a share (not when they cancelled it).</summary>
    event Action<ShareContent>? ShareCompleted;

    /// <summary>Opens the share sheet with <paramref name="content"/>; returns at once.</summary>
    void Share(ShareContent content);
}
