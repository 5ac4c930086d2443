namespace LoveStream.Engine.Host;

/// <summary>Opens a link in the external browser (or the system's viewer for a local file).</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/>; false when it was refused or nothing could open it (the link is then logged).</summary>
    bool Open(string url);
}
